using Reef.Engine.Hosting;
using Reef.Engine.Replays;
using Reef.Engine.Storage;

namespace Frame.Replays;

/// <summary>
/// One replay being watched: the throwaway store it runs on, filled with the facts its run read, and the
/// game's in-memory state it set aside, given back when the session ends so the player's next run is as if
/// nothing had been watched.
/// </summary>
public sealed class ReplaySession
{
    readonly string folder;
    bool setAside;
    bool tutorialBefore;
    int rewardCountBefore;

    ReplaySession(Replay replay, ReplayKind kind, bool paced)
    {
        Replay = replay;
        Kind = kind;
        Paced = paced;
        folder = Path.Combine(Path.GetTempPath(), "reef-replay-" + Guid.NewGuid().ToString("N"));
    }

    public Replay Replay { get; }

    public ReplayKind Kind { get; }

    public bool Paced { get; }

    /// <summary>The level's name, shown with a demo's tag.</summary>
    public string? Title { get; init; }

    /// <summary>What ends a demo when the player touches anything (back to the menu).</summary>
    public Action? DemoEnded { get; init; }

    public ReplayPlayer? Player { get; private set; }

    /// <summary>The score the playback reached at its game-over display; null until it shows.</summary>
    public int? Reached { get; internal set; }

    /// <summary>The frame of the playback its game-over display showed on.</summary>
    public int ReachedAtFrame { get; internal set; }

    /// <summary>The playback reached the score and the frame its recording ended on.</summary>
    public bool Matches => Reached == Replay.Score && ReachedAtFrame == Replay.Frames.Count;

    public static ReplaySession For(Replay replay, ReplayKind kind, bool paced = true) => new(replay, kind, paced);

    /// <summary>Runs the replay's run from the scene being built: its store, its seed, its in-memory state, its frames.</summary>
    internal void Begin(GameEngine engine)
    {
        var sandbox = new PreferencesStore(folder, engine.Log);
        ReplayFacts.Write(sandbox, Replay.Facts);
        // The player's own sound setting rules what a replay sounds like, not the recorded one.
        sandbox.SetString(SoundKey, engine.Prefs.GetString(SoundKey, "true"));
        engine.BeginSandbox(sandbox);
        if (Singleton.DataManager is { } data)
        {
            setAside = true;
            tutorialBefore = data.showTutorial;
            rewardCountBefore = data.rewardCount;
            data.showTutorial = ReplayFacts.Flag(Replay.Facts, ReplayFacts.Tutorial);
            if (Replay.Facts.TryGetValue(ReplayFacts.RewardCount, out var count) && int.TryParse(count, out var n))
                data.rewardCount = n;
        }
        if (Replay.Facts.TryGetValue(ReplayFacts.TimeScale, out var scale) && float.TryParse(scale, System.Globalization.CultureInfo.InvariantCulture, out var s))
            engine.Time.TimeScale = s;
        engine.Reseed(Replay.Seed);
        Player = new ReplayPlayer(Replay, Paced);
        engine.Playback = Player;
    }

    /// <summary>Stops the frames; the store stays the replay's until the scene is left (its game-over card is still the replay's).</summary>
    internal void StopPlaying(GameEngine engine)
    {
        if (engine.Playback == Player)
            engine.Playback = null;
    }

    /// <summary>Gives the player's store and in-memory state back and throws the replay's store away.</summary>
    internal void End(GameEngine engine)
    {
        StopPlaying(engine);
        engine.EndSandbox();
        if (setAside && Singleton.DataManager is { } data)
        {
            data.showTutorial = tutorialBefore;
            data.rewardCount = rewardCountBefore;
        }
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is the system's to clear.
        }
    }

    const string SoundKey = "soundState";
}
