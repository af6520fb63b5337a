namespace Reef.Engine.Rendering;

/// <summary>How an overlay label or box draws its text.</summary>
public sealed class GUIStyle
{
    /// <summary>The size a style of font size 0 draws at, in virtual-screen pixels.</summary>
    public const int DefaultFontSize = 32;

    public GUIStyle()
    {
    }

    public GUIStyle(GUIStyle other)
    {
        fontSize = other.fontSize;
        fontStyle = other.fontStyle;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        normal = new GUIStyleState { textColor = other.normal.textColor };
    }

    /// <summary>Virtual-screen pixels; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int fontSize { get; set; }

    public FontStyle fontStyle { get; set; }

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public bool wordWrap { get; set; }

    public GUIStyleState normal { get; set; } = new();
}
