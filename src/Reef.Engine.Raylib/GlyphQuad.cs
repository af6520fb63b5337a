using System.Numerics;

namespace Reef.Engine.Raylib;

/// <summary>
/// One laid-out glyph: where it goes in its label's box (y down) and where it is in the atlas;
/// <paramref name="Middle"/> is the height of its line's middle, which a slanted (italic) glyph leans about.
/// </summary>
readonly record struct GlyphQuad(Vector2 TopLeft, Vector2 Size, Vector2 UvMin, Vector2 UvMax, float Middle);
