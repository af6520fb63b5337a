using Frame;
using MainMenu;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>The exit confirmation, opened by the back key: leave the reef, or stay.</summary>
internal static class ExitPanel
{
    /// <summary>Low enough that its ribbon sits under the dimmed menu title, not on the title's own ribbon.</summary>
    const float WindowY = -140f;
    const float Width = 800f;
    const float Height = 600f;
    const float QuestionY = 40f;
    const float ButtonsY = -150f;
    const float ButtonX = 180f;
    const float ButtonWidth = 300f;
    const float ButtonHeight = 130f;

    public static MainMenu_ExitPanel Build(SceneObject canvas)
    {
        var holder = canvas.Cover("ExitPanel").With<MainMenu_ExitPanel>(out var exit);
        var content = holder.Cover("Content");
        var window = MenuLook.Window(content, WindowY, Width, Height, "LEAVING?");
        MenuLook.PanelLabel(window, "Question", 0f, QuestionY, Width - 120f, "Leave the reef for now?", Look.Body);
        MenuLook.TextButton(window, "Yes", -ButtonX, ButtonsY, ButtonWidth, ButtonHeight, ButtonColour.Danger, "YES", Look.ButtonText, exit.OnYesButtonClick);
        MenuLook.TextButton(window, "No", ButtonX, ButtonsY, ButtonWidth, ButtonHeight, ButtonColour.Secondary, "NO", Look.ButtonText, exit.OnNoButtonClick, bounce: false).FocusFirst();
        exit.content = content.Inactive().gameObject;
        return exit;
    }
}
