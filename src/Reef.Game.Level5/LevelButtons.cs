using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level5;

/// <summary>
/// The level's controls that leave it or switch its sound: try again reloads the level, the menu control
/// goes back to the menu; whichever is pressed first is the only one that acts.
/// </summary>
public sealed class LevelButtons
{
    const float MenuDelay = 0.5f;

    static string SceneName => Level5Entry.Entry.SceneName;

    /// <summary>The sound-off mark, shown while the sound is off.</summary>
    public GameObject soundOff = null!;

    /// <summary>Set by the first restart or leave control, so a second press loads nothing more.</summary>
    bool leaving;

    public void OnTryAgainClick()
    {
        if (!Leave())
            return;
        Singleton.FirebaseManager.PlayedLevel(SceneName);
        Singleton.LevelManager.LoadLevel(SceneName);
    }

    /// <summary>Claims the one leave of this load; false when a restart or the menu was already asked for.</summary>
    public bool Leave()
    {
        if (leaving)
            return false;
        leaving = true;
        return true;
    }

    // Real time: the menu control also sits on the pause screen, where scaled time stands still.
    public static IEnumerator LeaveForMenu()
    {
        yield return new WaitForSecondsRealtime(MenuDelay);
        if (Singleton.AdsManager.IsInterstitialReady())
            Singleton.AdsManager.ShowInterstitial(SceneName);
        Singleton.DataManager.showTutorial = true;
        Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
    }

    public void SoundButton()
    {
        Singleton.DataManager.ChangeSoundState();
        ShowSoundState();
    }

    public void ShowSoundState() => soundOff.SetActive(!Singleton.DataManager.GetSoundState());
}
