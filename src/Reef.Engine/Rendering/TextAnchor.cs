namespace Reef.Engine.Rendering;

/// <summary>Which point of a block of text sits at its position (or in its rectangle).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
