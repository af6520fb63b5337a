using Reef.Engine.Objects;

namespace MainMenu;

/// <summary>
/// A panel that covers the menu's main buttons and zooms out through the panel animation below it; its
/// close button brings the main buttons back once the press has played.
/// </summary>
public abstract class MenuPanel : MonoBehaviour
{
    protected const float PressTime = 0.4f;

    public void OnCloseButtonClick()
    {
        Singleton.SoundManager.ButtonTap();
        ClosePanel();
        Invoke(ShowButtons, PressTime);
    }

    public void ShowButtons() => Singleton.EventManager.ShowButtons();

    protected void ClosePanel() => GetComponentInChildren<PanelAnimation>()!.ClosePanel();
}
