namespace Reef.Engine.Raylib;

/// <summary>The desktop's clipboard, reached through the window.</summary>
public static class Clipboard
{
    public static void Copy(string text) => Raylib_cs.Raylib.SetClipboardText(text);
}
