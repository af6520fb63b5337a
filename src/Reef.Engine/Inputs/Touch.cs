using System.Numerics;

namespace Reef.Engine.Inputs;

/// <summary>One finger on the screen; positions are virtual-screen pixels, origin at the bottom left.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
