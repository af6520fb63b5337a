namespace Reef.Engine.Rendering;

/// <summary>
/// One element of the immediate overlay as it was asked for this frame, with the style resolved:
/// <see cref="rect"/> is in virtual-screen pixels from the top left, colours already carry GUI.color.
/// </summary>
public readonly record struct GuiCommand(
    GuiCommandKind kind,
    Rect rect,
    string text,
    int fontSize,
    FontStyle fontStyle,
    TextAnchor alignment,
    bool wordWrap,
    Color textColor,
    Color fillColor);
