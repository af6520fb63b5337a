using Reef.Engine.Objects;

namespace Level5;

/// <summary>
/// The three tutorial slides of Level 5. The sound control waits until the tutorial has gone; when the
/// tutorial was already seen, the panel is taken away at once.
/// </summary>
public sealed class TutorialButton() : Frame.TutorialButtonBase(slideCount: 3)
{
    const float SoundButtonDelay = 0.5f;

    public GameObject panel = null!;
    public GameObject soundButton = null!;

    protected override void OnEnable()
    {
        if (Singleton.DataManager is { showTutorial: false })
        {
            soundButton.SetActive(true);
            panel.SetActive(false);
        }
    }

    protected override GameObject ClosingPanel => panel;

    // Delayed calls rather than one timed sequence: this control sits on the panel it closes, and the
    // sequence would end with the panel before it showed the sound control.
    protected override void Close()
    {
        base.Close();
        Invoke(() => soundButton.SetActive(true), CloseDelay + SoundButtonDelay);
    }
}
