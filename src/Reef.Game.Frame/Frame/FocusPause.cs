using Frame.Scene;
using Reef.Engine.Objects;

namespace Frame;

/// <summary>
/// A level in play pauses when the player leaves the window, exactly as its pause button would: the level's
/// own pause panel shows and its sound stops. Coming back resumes nothing; the player presses resume. Where
/// the level shows no pause button (its tutorial, the end of a run, the reward dial) there is nothing to pause,
/// and a replay plays on: it only shows a run that was.
/// </summary>
public sealed class FocusPause : MonoBehaviour
{
    public LevelHudActions actions = null!;
    public GameObject pauseButton = null!;
    public GameObject pausePanel = null!;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Reef.Engine.Hosting.GameEngine.Current.Playback is null && !pausePanel.activeInHierarchy && pauseButton.activeInHierarchy)
            actions.Pause();
    }
}
