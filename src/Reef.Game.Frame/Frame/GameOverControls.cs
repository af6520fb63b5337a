using Reef.Engine.Objects;

namespace Frame;

/// <summary>
/// The top row while a game-over card shows: there is no run to pause, so the pause control goes, and the
/// sound control comes in front of the card's shade, where a tap reaches it as on every menu card. Both
/// go back as they were when the card goes (a level that shows its own screens again after it).
/// </summary>
public sealed class GameOverControls : MonoBehaviour
{
    public GameObject pauseButton = null!;
    public GameObject soundButton = null!;

    bool pauseWasShown;
    int soundPlace = -1;

    protected override void OnEnable()
    {
        pauseWasShown = pauseButton.activeSelf;
        pauseButton.SetActive(false);
        if (soundButton.transform.parent != transform.parent || soundButton.transform.GetSiblingIndex() > transform.GetSiblingIndex())
            return;
        soundPlace = soundButton.transform.GetSiblingIndex();
        soundButton.transform.SetSiblingIndex(transform.GetSiblingIndex());
    }

    protected override void OnDisable()
    {
        if (pauseWasShown && pauseButton.IsAlive)
            pauseButton.SetActive(true);
        pauseWasShown = false;
        if (soundPlace >= 0 && soundButton.IsAlive)
            soundButton.transform.SetSiblingIndex(soundPlace);
        soundPlace = -1;
    }
}
