using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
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

    ReplaySession(Replay replay, ReplayKind kind, bool paced, string? title = null, Action? demoEnded = null, IInputDriver? bot = null)
    {
        Replay = replay;
        Kind = kind;
        Paced = paced;
        Title = title;
        DemoEnded = demoEnded;
        Bot = bot;
        folder = Path.Combine(Path.GetTempPath(), "reef-replay-" + Guid.NewGuid().ToString("N"));
    }

    public Replay Replay { get; }

    public ReplayKind Kind { get; }

    public bool Paced { get; }

    /// <summary>The level's name, shown with a demo's tag.</summary>
    public string? Title { get; }

    /// <summary>What ends a demo, when the player touches anything or its run is over (back to the menu).</summary>
    public Action? DemoEnded { get; }

    /// <summary>For a demo of a level with no kept run: the bot whose play becomes the replay's frames as it goes.</summary>
    public IInputDriver? Bot { get; }

    public ReplayPlayer? Player { get; private set; }

    /// <summary>The score the playback reached at its game-over display; null until it shows.</summary>
    public int? Reached { get; internal set; }

    /// <summary>The frame of the playback its game-over display showed on.</summary>
    public int ReachedAtFrame { get; internal set; }

    /// <summary>The playback reached the score and the frame its recording ended on.</summary>
    public bool Matches => Reached == Replay.Score && ReachedAtFrame == Replay.Frames.Count;

    public static ReplaySession For(Replay replay, ReplayKind kind, bool paced = true) => new(replay, kind, paced);

    /// <summary>A demo of <paramref name="replay"/>'s kept run, with the level's name; <paramref name="ended"/> brings the menu back.</summary>
    public static ReplaySession Demo(Replay replay, string title, Action ended) => new(replay, ReplayKind.Demo, paced: true, title, ended);

    /// <summary>A demo of <paramref name="run"/> (its facts and seed, no frames yet) that <paramref name="bot"/> plays frame by frame.</summary>
    public static ReplaySession ForBot(Replay run, IInputDriver bot, string title, Action ended) => new(run, ReplayKind.Demo, paced: true, title, ended, bot);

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
        if (Replay.Facts.TryGetValue(ReplayFacts.InputAtLoad, out var before) && ReplayFacts.TryInput(before, out var input))
            engine.Input.Resume(input);
        engine.Reseed(Replay.Seed);
        // A bot's demo starts on a still frame: the scene's first frame runs before the bot has a scene to look at.
        if (Bot is not null && Replay.Frames.Count == 0)
            Replay.Frames.Add(new ReplayFrame(1f / 60f, default));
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind is the system's to clear.
        }
    }

    const string SoundKey = "soundState";
}
