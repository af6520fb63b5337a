namespace Reef.Engine.Rendering;

public enum GuiCommandKind
{
    /// <summary>Text only.</summary>
    Label,

    /// <summary>A filled rectangle in <see cref="GuiCommand.fillColor"/>, then its text.</summary>
    Box,
}
