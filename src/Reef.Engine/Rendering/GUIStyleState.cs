namespace Reef.Engine.Rendering;

/// <summary>The look of an overlay style in one state (only the normal state is drawn).</summary>
public sealed class GUIStyleState
{
    public Color textColor { get; set; } = Color.black;
}
