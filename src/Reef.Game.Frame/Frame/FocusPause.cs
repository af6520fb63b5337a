using Frame.Scene;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Frame;

/// <summary>
/// A level in play pauses when the player leaves the window, exactly as its pause button would: the level's
/// own pause panel shows and its sound stops. Coming back resumes nothing; the player presses resume. Where
/// the level shows no pause button (its tutorial, the end of a run, the reward dial) there is nothing to pause,
/// and a replay plays on: it only shows a run that was. A pad pulled out (or gone flat) mid-run pauses the same
/// way, the player's hands having just lost the game; a replay pauses there too, as the run it shows did.
/// </summary>
public sealed class FocusPause : MonoBehaviour
{
    public LevelHudActions actions = null!;
    public GameObject pauseButton = null!;
    public GameObject pausePanel = null!;

    bool started;

    /// <summary>The player left while the level was still being set up: it pauses once it has started.</summary>
    bool leftBeforeStart;

    protected override void Start() => started = true;

    protected override void OnApplicationPause(bool paused)
    {
        if (Reef.Engine.Hosting.GameEngine.Current.Playback is not null)
            return;
        // Leaving the window is no part of a recording's frames: its replay says so.
        if (paused)
            Replays.RunReplays.Current.FromOutside("focus");
        // Before its first frame the level's controller is not set up, and its pause would find nothing to pause.
        if (!started)
            leftBeforeStart = paused;
        else if (paused)
            PauseRun();
    }

    protected override void Update()
    {
        if (Input.padUnplugged || leftBeforeStart)
            PauseRun();
        leftBeforeStart = false;
    }

    void PauseRun()
    {
        if (!pausePanel.activeInHierarchy && pauseButton.activeInHierarchy)
            actions.Pause();
    }
}
