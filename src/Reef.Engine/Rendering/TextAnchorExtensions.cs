namespace Reef.Engine.Rendering;

public static class TextAnchorExtensions
{
    /// <summary>0 for the left column of anchors, 0.5 for the centre, 1 for the right.</summary>
    public static float HorizontalFraction(this TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    /// <summary>0 for the upper row of anchors, 0.5 for the middle, 1 for the lower (measured from the top).</summary>
    public static float VerticalFractionFromTop(this TextAnchor anchor) => (int)anchor / 3 * 0.5f;
}
