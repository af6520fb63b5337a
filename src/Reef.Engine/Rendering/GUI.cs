using Reef.Engine.Hosting;

namespace Reef.Engine.Rendering;

/// <summary>
/// The immediate overlay, drawn above the world and the canvases. Calls made in OnGUI are recorded for
/// this frame only; rectangles are virtual-screen pixels from the top left.
/// </summary>
public static class GUI
{
    static RenderWorld World => GameEngine.Current.Render;

    /// <summary>Tints everything drawn after it this frame; white again at the start of every frame.</summary>
    public static Color color
    {
        get => World.GuiColor;
        set => World.GuiColor = value;
    }

    public static void Label(Rect position, string text) => Label(position, text, World.DefaultLabelStyle);

    public static void Label(Rect position, string text, GUIStyle style) =>
        World.RecordGui(GuiCommandKind.Label, position, text, style);

    public static void Box(Rect position, string text) => Box(position, text, World.DefaultBoxStyle);

    public static void Box(Rect position, string text, GUIStyle style) =>
        World.RecordGui(GuiCommandKind.Box, position, text, style);
}
