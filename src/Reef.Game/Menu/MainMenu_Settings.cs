using System.Collections;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Game.Levels;

namespace MainMenu;

/// <summary>
/// The settings panel behind the menu's gear (and the S key): the two volumes, full screen, pausing while the
/// window is away, reduced motion, and starting the progress over behind a question of its own.
/// </summary>
public class MainMenu_Settings : MenuPanel
{
    public const string ResetDone = "Your progress starts over.";

    public GameObject content = null!;
    public GameObject confirm = null!;

    /// <summary>Shown while no panel covers the menu: only then do the gear and S open the settings.</summary>
    public GameObject playButton = null!;

    /// <summary>The gear on the top bar: it shows while the settings are open (but not their question) or could be.</summary>
    public GameObject gear = null!;

    /// <summary>The progress is being started over; the menu is on its way out.</summary>
    public bool startingOver;

    protected override void Update()
    {
        var gearShown = (content.activeSelf && !confirm.activeSelf) || playButton.activeInHierarchy;
        if (gear.activeSelf != gearShown)
            gear.SetActive(gearShown);
        if (!Input.GetKeyDown(KeyCode.S))
            return;
        if (content.activeSelf)
        {
            if (!confirm.activeSelf)
                OnCloseButtonClick();
        }
        else if (playButton.activeInHierarchy)
            Open();
    }

    /// <summary>The gear: opens the panel, or closes it when it is open.</summary>
    public void OnGearClick()
    {
        if (content.activeSelf)
            OnCloseButtonClick();
        else
            Open();
    }

    void Open()
    {
        content.SetActive(true);
        Singleton.EventManager.HideButtons();
    }

    public void OnResetProgressClick()
    {
        Singleton.SoundManager.ButtonTap();
        confirm.SetActive(true);
    }

    public void OnKeepProgressClick()
    {
        Singleton.SoundManager.ButtonTap();
        confirm.GetComponentInChildren<PanelAnimation>()!.ClosePanel();
    }

    /// <summary>Starts over and loads the menu again, so every panel shows the fresh start; the main buttons show first, as at a first start.</summary>
    public void OnConfirmResetClick()
    {
        if (startingOver)
            return;
        startingOver = true;
        StartCoroutine(StartOver());
    }

    IEnumerator StartOver()
    {
        Singleton.SoundManager.ButtonTap();
        var data = Singleton.DataManager;
        data.ResetProgress(LevelCatalog.All.SelectMany(static level => level.ResetKeys));
        data.SetShowLevelsPanel(false);
        yield return new WaitForSeconds(PressTime);
        Singleton.ToastManager.ShowToastMessage(ResetDone, warning: false);
        Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
    }
}
