using System.Globalization;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Replays;
using Reef.Engine.Scenes;

namespace Frame.Replays;

/// <summary>
/// Every run kept as a replay, and replays played: a level scene loaded live starts from a fresh seed with a
/// recorder on, keeping the stored values its run reads; its game-over display ends the recording and puts
/// the file on the shelf. A replay asked for loads its scene on a sandbox of its facts with its seed and frames.
/// </summary>
public sealed class RunReplays
{
    /// <summary>Stored values every level's run reads: the chosen character.</summary>
    public static readonly IReadOnlyList<string> SharedKeys = ["activePlayer"];

    Replay? recording;
    Dictionary<string, string>? facts;
    RunResult? run;
    ReplaySession? pending;
    bool overShown;

    public static RunReplays Current => GameEngine.Current.Global<RunReplays>();

    /// <summary>
    /// A replay or a demo is on: nothing it does reaches the player's store, the analytics, the adverts or the
    /// store's review prompt. The managers ask this before they act.
    /// </summary>
    public static bool Watching => GameEngine.CurrentOrNull is { IsSandboxed: true };

    /// <summary>The session playing, or played and still on its game-over card; null in live play.</summary>
    public ReplaySession? Session { get; private set; }

    /// <summary>The run of the scene on screen, recorded to its game-over display (or the replay just watched of it); null before.</summary>
    public Replay? LastRun { get; private set; }

    /// <summary>The path of the last run kept on the shelf.</summary>
    public string? LastPath { get; private set; }

    /// <summary>Raised when a playback reaches its game-over display, with its session.</summary>
    public event Action<ReplaySession>? PlaybackEnded;

    public static ReplayShelf Shelf(GameEngine engine) => new(engine.DataFolder, engine.Log);

    /// <summary>The builder of a scene, wrapped so that every load of it goes through here first; <paramref name="level"/> is null for a scene that is no level.</summary>
    public static Action Around(LevelId? level, IReadOnlyList<string> keys, Action build) => () =>
    {
        var replays = Current;
        replays.BeforeBuild(level, keys);
        build();
        if (level is not null && replays.Session is { Player: { } player } session && GameEngine.Current.Playback == player)
            ReplayOverlayUi.Build(session, session.Title, session.DemoEnded);
    };

    /// <summary>
    /// Plays <paramref name="session"/>'s replay from its scene's next load, which this asks for: behind a fade
    /// of its own if its run began behind one, or if <paramref name="fade"/>, else at once. A fade still under
    /// way is ended first: its cover would take the taps of the run's first frames, which its run had.
    /// </summary>
    public void Play(ReplaySession session, bool fade = false)
    {
        pending = session;
        if (Singleton.LevelManager is not { } levels)
        {
            SceneManager.LoadScene(session.Replay.Scene);
            return;
        }
        levels.Uncover();
        if (fade || ReplayFacts.Flag(session.Replay.Facts, ReplayFacts.Faded))
            levels.LoadLevel(session.Replay.Scene);
        else
            SceneManager.LoadScene(session.Replay.Scene);
    }

    void BeforeBuild(LevelId? level, IReadOnlyList<string> keys)
    {
        var engine = GameEngine.Current;
        engine.Recorder = null;
        recording = null;
        facts = null;
        run = null;
        overShown = false;
        var scene = level?.SceneName;
        if (pending is { } next && next.Replay.Scene == scene)
        {
            pending = null;
            Session?.End(engine);
            Session = next;
            LastRun = next.Replay;
            next.Begin(engine);
            return;
        }
        pending = null;
        Session?.End(engine);
        Session = null;
        LastRun = null;
        if (level is null)
            return;
        var seed = engine.Random.Next();
        engine.Reseed(seed);
        facts = ReplayFacts.Read(engine.Prefs, SharedKeys.Concat(keys));
        if (Singleton.DataManager is { } data)
        {
            facts[ReplayFacts.Tutorial] = ReplayFacts.Of(data.showTutorial);
            facts[ReplayFacts.RewardCount] = data.rewardCount.ToString(CultureInfo.InvariantCulture);
        }
        facts[ReplayFacts.InputAtLoad] = ReplayFacts.Of(engine.Input.Current);
        facts[ReplayFacts.TimeScale] = engine.Time.TimeScale.ToString("R", CultureInfo.InvariantCulture);
        facts[ReplayFacts.Faded] = ReplayFacts.Of(Singleton.LevelManager is { fadePanel.activeSelf: true });
        recording = new Replay { GameVersion = ReplayShelf.GameVersion, Scene = scene!, Seed = seed, Facts = facts };
        engine.Recorder = new ReplayRecorder(recording);
    }

    /// <summary>The run of the scene on screen has ended and beaten the player's best.</summary>
    public bool RunBeatBest => run?.BeatBest == true;

    /// <summary>The run of the scene has ended (see <see cref="RunResult.End"/>): its score is the replay's.</summary>
    internal void Ended(RunResult result) => run = result;

    /// <summary>
    /// Whether an advert for the reward panel is ready: asked of the adverts in live play and kept with the
    /// run, read back from the run in a replay, so the replay opens the panel exactly when its run did.
    /// </summary>
    internal bool RewardReady(Func<bool> ask)
    {
        if (Session?.Player is not null && Session.Replay.Facts.TryGetValue(ReplayFacts.RewardReady, out var kept))
            return kept == "true";
        var ready = ask();
        if (facts is not null)
            facts[ReplayFacts.RewardReady] = ReplayFacts.Of(ready);
        return ready;
    }

    /// <summary>
    /// The recorded session whose frames the scene being loaded, or the one on screen, plays; null in live play
    /// and for a bot's demo, which plays live behind its tag.
    /// </summary>
    ReplaySession? Replaying
    {
        get
        {
            var engine = GameEngine.Current;
            var session = engine.Scenes.HasPending ? pending : Session is { Player: { } player } s && engine.Playback == player ? s : null;
            return session is { Bot: null } ? session : null;
        }
    }

    /// <summary>
    /// Whether the cover over a scene just loaded may lift after <paramref name="held"/> frames: once its content is
    /// <paramref name="ready"/> in live play, after as many frames as its run's cover stayed in a replay.
    /// </summary>
    internal bool CoverMayLift(int held, bool ready) =>
        Replaying is { } replaying ? held >= ReplayFacts.Count(replaying.Replay.Facts, ReplayFacts.CoverHeld) : ready;

    /// <summary>The cover over the scene just loaded lifts after <paramref name="held"/> frames; a run being recorded keeps the number.</summary>
    internal void CoverLifted(int held)
    {
        // Lifting on the frame of the load itself, before the scene is built, is what a missing number says.
        if (Replaying is null && facts is { } kept && recording is not null && !GameEngine.Current.Scenes.HasPending)
            kept[ReplayFacts.CoverHeld] = held.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Something from outside the frames (see <see cref="ReplayFacts.Outside"/>) came into the run being recorded.</summary>
    internal void FromOutside(string what)
    {
        if (facts is null)
            return;
        var known = facts.TryGetValue(ReplayFacts.Outside, out var list) ? list.Split(',') : [];
        if (!known.Contains(what))
            facts[ReplayFacts.Outside] = string.Join(',', [.. known, what]);
    }

    /// <summary>The level's game-over display is up: a recording ends and is kept; a playback ends and says how it came out.</summary>
    internal void GameOverShown()
    {
        if (overShown)
            return;
        overShown = true;
        var engine = GameEngine.Current;
        if (recording is { } replay && engine.Recorder?.Replay == replay)
        {
            engine.Recorder = null;
            replay.Score = run?.Final ?? 0;
            recording = null;
            LastRun = replay;
            LastPath = Shelf(engine).Keep(replay);
            return;
        }
        if (Session is { Player: { } player } session && engine.Playback == player)
        {
            session.Reached = run?.Final ?? 0;
            session.ReachedAtFrame = player.Position;
            session.StopPlaying(engine);
            engine.Log.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture,
                $"Replay of {session.Replay.Scene} reached {session.Reached} on frame {session.ReachedAtFrame}; its run ended with {session.Replay.Score} on frame {session.Replay.Frames.Count}."));
            PlaybackEnded?.Invoke(session);
            if (session.Kind == ReplayKind.Demo)
                session.DemoEnded?.Invoke();
        }
    }
}
