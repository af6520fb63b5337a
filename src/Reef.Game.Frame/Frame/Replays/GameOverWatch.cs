using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Frame.Replays;

/// <summary>
/// Sees the level's game-over display come up (its card with a control to go on showing) and tells the
/// replays once a run; shows the card's WATCH control while there is a run of this scene to watch again.
/// </summary>
public sealed class GameOverWatch : MonoBehaviour
{
    public GameObject card = null!;
    public GameObject[] controls = [];
    public GameObject watchButton = null!;

    /// <summary>"NEW BEST!" on the card, for a run that beat the player's best.</summary>
    public GameObject newBest = null!;

    protected override void LateUpdate()
    {
        var up = card.activeInHierarchy && Array.Exists(controls, c => c.activeInHierarchy);
        var replays = RunReplays.Current;
        if (up)
            replays.GameOverShown();
        var playing = replays.Session?.Player is { } player && GameEngine.Current.Playback == player;
        var show = up && replays.LastRun is not null && !playing;
        if (watchButton.activeSelf != show)
            watchButton.SetActive(show);
        var beat = up && replays.RunBeatBest;
        if (newBest.activeSelf != beat)
            newBest.SetActive(beat);
    }

    /// <summary>The WATCH control: the run just played, again, at its own pace.</summary>
    public void Watch()
    {
        var replays = RunReplays.Current;
        if (replays.LastRun is { } run && GameEngine.Current.Playback is null)
            replays.Play(ReplaySession.For(run, ReplayKind.Watch));
    }
}
