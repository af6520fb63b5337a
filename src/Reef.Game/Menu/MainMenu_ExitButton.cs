using Reef.Engine.Objects;

namespace MainMenu;

/// <summary>The menu's exit: it asks the same question as the back key, and leaving is prompt once the player says yes.</summary>
public class MainMenu_ExitButton : MonoBehaviour
{
    /// <summary>The level string of the menu's exit in adverts and analytics.</summary>
    public const string ExitLevel = "Level_0";

    public MainMenu_ExitPanel exitPanel = null!;

    public void ExitGame() => exitPanel.Ask();
}
