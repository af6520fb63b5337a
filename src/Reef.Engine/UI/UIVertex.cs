using System.Numerics;

namespace Reef.Engine.UI;

/// <summary>
/// One corner of a triangle the window draws for an image: <see cref="position"/> in virtual-screen pixels
/// (origin bottom left, y up) and <see cref="uv"/> as the graphics card reads a texture (u to the right,
/// v down from the texture's top row, 1 = the full size; a raw image may go past 0..1, sampled by the texture's wrap mode).
/// </summary>
public readonly record struct UIVertex(Vector2 position, Vector2 uv);
