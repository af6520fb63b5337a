using System.Diagnostics;
using System.Numerics;
using Frame.Autoplay;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game;
using Reef.Game.Content;
using Reef.Game.Content.Art;
using Reef.Game.Levels;
using Reef.Services;

namespace Reef.Probe;

/// <summary>
/// A seeded hostile player. It starts the game headless the way the desktop does (first scene, desktop
/// stand-ins of the services, on to the menu) on a data folder of its own, and sends a stream of taps
/// (anywhere, on live controls, on board pieces), drags, holds, the back key, waits, clock jumps, pauses
/// and quits followed by a restart on the same folder. It reaches the mini-games only through the menu,
/// so each level is covered once the catalogue builds it. It counts logged exceptions, stretches of
/// 30 s with no scene change and no live control, taps on the topmost live control that did not click,
/// and ring changes the ledger cannot explain. Now and then a level reached is played out by its own bot,
/// so the paths only a good player takes (the boss at the end of Level 1's board and its doubling) are
/// walked too; the monkey takes over again when the bot's run is over.
/// </summary>
public sealed class Monkey
{
    public const float StuckSeconds = 30f;
    /// <summary>Kinds of problem kept for the report; a ring mismatch names its totals, so each one is a kind of its own.</summary>
    const int ProblemsKept = 20;

    /// <summary>How often the monkey sets out from the menu for one of the built levels, and how long it tries.</summary>
    const int ErrandEvery = 100;
    const int ErrandEvents = 60;

    /// <summary>The share of level visits played out by the level's bot, the longest such run, and the step of its events.</summary>
    const int GuidedPercent = 35;
    const float GuidedSeconds = 150f;
    const float GuidedStepSeconds = 0.5f;

    /// <summary>A bot that has not tapped for this long has played its run out (it waits on the game-over display).</summary>
    const float GuidedIdleSeconds = 12f;

    // The menu's controls on the way to a level: the play button, then the level's card (its play face, or
    // its price face while it is still to be bought).
    const string MenuPlayButton = "PlayButton";
    const string CardPlayFace = "Play";
    const string CardPriceFace = "Price";

    /// <summary>
    /// The settings' start-over answer: two taps away in the menu, it would wipe every few hundred events the
    /// rings a run needs to reach the bought level; its own tests press it, the monkey leaves it alone.
    /// </summary>
    const string StartOverControl = "Reset";

    readonly int seed;
    readonly Random random;
    readonly string folder;
    readonly RingAudit audit;
    /// <summary>Each kind of problem once, where it first showed, with how often it showed.</summary>
    readonly Dictionary<string, (string First, int Count)> problems = new(StringComparer.Ordinal);
    readonly List<RaycastResult> hits = new();
    readonly HashSet<Button> seenLive = new();
    readonly Dictionary<string, int> visits;
    HeadlessHost host = null!;
    DateTime clock = HeadlessHost.DefaultStart;
    long frames;
    int exceptions;
    int stuck;
    int deadTaps;
    int eventIndex;
    string scene = "";
    double lastProgress;
    string? errand;
    int errandLeft;
    /// <summary>The level whose bot plays now, and until when (unscaled time).</summary>
    string? guided;
    double guidedUntil;
    TapBot? guide;
    int guideTaps;
    double guideTappedAt;

    Monkey(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        folder = Path.Combine(Path.GetTempPath(), $"reef-monkey-{seed}-{Guid.NewGuid():N}");
        audit = new RingAudit(Problem);
        visits = BuiltLevels.ToDictionary(level => level, _ => 0);
    }

    /// <summary>The levels the menu can start in this build: each must be reached.</summary>
    public static IReadOnlyList<string> BuiltLevels => LevelCatalog.All.Where(l => l.Build is not null).Select(l => l.SceneName).ToArray();

    /// <summary>Runs <paramref name="events"/> events of seed <paramref name="seed"/> on a fresh data folder, deleted afterwards.</summary>
    public static MonkeyReport Run(int seed, int events)
    {
        var monkey = new Monkey(seed);
        var watch = Stopwatch.StartNew();
        try
        {
            monkey.Prepare();
            monkey.Boot();
            for (monkey.eventIndex = 0; monkey.eventIndex < events; monkey.eventIndex++)
                monkey.Next();
            monkey.Quit();
        }
        finally
        {
            Directory.Delete(monkey.folder, recursive: true);
        }
        return new MonkeyReport([seed], events, monkey.frames, monkey.exceptions, monkey.stuck, monkey.deadTaps, monkey.audit.Unexplained,
            watch.Elapsed.TotalSeconds, monkey.visits, monkey.audit.Heard,
            monkey.problems.Values.Select(p => $"{p.First} ({p.Count}×)").ToArray());
    }

    /// <summary>Seeds differ in the player and the machine: a fresh or a rich player, consent asked or not, a slow or a fast frame.</summary>
    void Prepare()
    {
        Directory.CreateDirectory(folder);
        var settings = (seed % 3) switch
        {
            0 => """{ "region": "DE" }""",
            1 => """{ "ads": "always", "interstitial": { "loadSeconds": 0.5, "closeAfterSeconds": 2 } }""",
            _ => """{ "ads": "none" }""",
        };
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), settings);
        if (seed % 2 == 1)
            File.WriteAllText(Path.Combine(folder, Reef.Engine.Storage.PreferencesStore.FileName), """{ "totalrings": 30000 }""");
    }

    float FrameTime => seed % 4 == 3 ? 1f / 20f : 1f / 60f;

    void Boot()
    {
        host = HeadlessHost.Create(folder, seed + eventIndex, clock);
        host.FrameTime = FrameTime;
        host.Engine.Log.AddSink(Heard);
        var engine = host.Engine;
        var settings = ServiceSettings.Load(folder, engine.Log);
        DesktopServices.Install(engine, settings, GameSetup.HouseAdverts(ArtKit.Shared), ServiceContent.Look(ArtKit.Shared));
        GameSetup.Install(engine);
        host.LoadScene(GameSetup.FirstScene);
        audit.Attach(Singleton.DataManager);
        guided = null;
        scene = "";
        lastProgress = host.Engine.Time.UnscaledTime;
    }

    void Quit()
    {
        host.Engine.MakeCurrent();
        frames += host.Engine.Time.FrameCount;
        clock = host.Clock.Now;
        host.Dispose();
    }

    void Restart()
    {
        Quit();
        Boot();
    }

    void Heard(LogLevel level, string line)
    {
        if (level != LogLevel.Error || !line.StartsWith("Exception in ", StringComparison.Ordinal))
            return;
        exceptions++;
        Problem(line);
    }

    void Problem(string what)
    {
        var kind = $"in '{scene}': {what}";
        if (problems.TryGetValue(kind, out var seen))
            problems[kind] = (seen.First, seen.Count + 1);
        else if (problems.Count < ProblemsKept)
            problems[kind] = ($"seed {seed} event {eventIndex} {kind}", 1);
    }

    void Next()
    {
        host.Engine.MakeCurrent();
        if (eventIndex % ErrandEvery == ErrandEvery - 1 && visits.Count > 0)
        {
            // In turn, so a level this player cannot open yet (one still to be bought) does not take every errand.
            errand = visits.Keys.ElementAt(eventIndex / ErrandEvery % visits.Count);
            errandLeft = ErrandEvents;
        }
        try
        {
            if (guided is not null)
                Guide();
            // A replay plays on its own recorded input: the monkey leaves it, as an impatient player would.
            else if (host.Engine.Playback is not null)
                host.Key(KeyCode.Escape);
            else if (errand is not null && scene == GameSetup.MainMenu && errandLeft-- > 0)
                RunErrand(errand);
            else
                Act(random.Next(100));
        }
        catch (Exception e)
        {
            exceptions++;
            Problem($"{e.GetType().Name} escaped the frame: {e.Message}");
            Restart();
            return;
        }
        if (host.Engine.QuitRequested)
        {
            Restart();
            return;
        }
        Observe();
    }

    void Act(int roll)
    {
        switch (roll)
        {
            case < 30:
                TapLiveControl();
                break;
            case < 42:
                TapBoardPiece();
                break;
            case < 54:
                host.Tap(AnyPoint());
                break;
            case < 60:
                host.Drag(AnyPoint(), AnyPoint(), random.Next(2, 20));
                break;
            case < 64:
                host.Press(AnyPoint());
                host.Advance(0.2f + 2f * random.NextSingle());
                host.Release();
                break;
            case < 68:
                host.Key(KeyCode.Escape);
                break;
            case < 84:
                host.Advance(0.05f + 2.5f * random.NextSingle());
                break;
            case < 88:
                // Mostly forward, sometimes back: a player changing the clock to cheat the daily reward.
                host.Clock.Advance(TimeSpan.FromHours(random.Next(-48, 96)) + TimeSpan.FromMinutes(random.Next(60)));
                host.Step();
                break;
            case < 91:
                host.Engine.SetApplicationPaused(true);
                host.Advance(random.NextSingle() * 3f);
                host.Engine.MakeCurrent();
                host.Engine.SetApplicationPaused(false);
                host.Step();
                break;
            case < 92:
                Restart();
                break;
            case < 95:
                KeyOrPad();
                break;
            default:
                host.Step(random.Next(1, 6));
                break;
        }
    }

    /// <summary>Lets the level's bot play on, until it leaves the level or its time is up; then the monkey has the game back.</summary>
    void Guide()
    {
        var now = host.Engine.Time.UnscaledTime;
        if (guide is not null && guide.Taps != guideTaps)
        {
            guideTaps = guide.Taps;
            guideTappedAt = now;
        }
        if (scene != guided || now > guidedUntil || now - guideTappedAt > GuidedIdleSeconds)
        {
            guided = null;
            host.Driver = null;
            // A frame of no input, so a press the bot was holding is let go before the monkey's own taps.
            host.Step();
            return;
        }
        host.Advance(GuidedStepSeconds);
    }

    /// <summary>Hands a level just reached to its own bot, now and then.</summary>
    void MaybeGuide(string level)
    {
        if (random.Next(100) >= GuidedPercent || LevelCatalog.ForScene(level)?.Bot is not { } bot)
            return;
        guided = level;
        guidedUntil = host.Engine.Time.UnscaledTime + GuidedSeconds;
        guideTappedAt = host.Engine.Time.UnscaledTime;
        host.Driver = bot();
        guide = host.Driver as TapBot;
        guideTaps = guide?.Taps ?? 0;
    }

    static readonly KeyCode[] Keys = [KeyCode.Left, KeyCode.Right, KeyCode.Up, KeyCode.Down, KeyCode.Space, KeyCode.Return, KeyCode.Tab, KeyCode.P, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3];

    /// <summary>A key or a pad button held a few frames, the stick leant a while, or the pad pulled out or plugged in.</summary>
    void KeyOrPad()
    {
        var frames = random.Next(1, 12);
        switch (random.Next(10))
        {
            case < 4:
                var key = Keys[random.Next(Keys.Length)];
                host.HoldKey(key, true);
                host.Step(frames);
                host.HoldKey(key, false);
                break;
            case < 8:
                var button = (PadButton)random.Next(Enum.GetValues<PadButton>().Length);
                host.HoldPad(button, true);
                host.Step(frames);
                host.HoldPad(button, false);
                break;
            case < 9:
                host.PadStick(new Vector2(2f * random.NextSingle() - 1f, 2f * random.NextSingle() - 1f));
                host.Step(frames * 4);
                host.PadStick(Vector2.Zero);
                break;
            default:
                host.PlugPad(random.Next(2) == 0);
                break;
        }
        host.Step();
    }

    /// <summary>One step through the menu towards <paramref name="level"/>'s scene: its card when it shows, else the play button.</summary>
    void RunErrand(string level)
    {
        var card = "Level " + LevelCatalog.ForScene(level)!.Number;
        var controls = LiveControls();
        var next = controls.FirstOrDefault(c => c.gameObject.name == CardPlayFace && c.transform.parent?.gameObject.name == card)
            ?? controls.FirstOrDefault(c => c.gameObject.name == CardPriceFace && c.transform.parent?.gameObject.name == card)
            ?? controls.FirstOrDefault(c => c.gameObject.name == MenuPlayButton);
        // Something covers the way (a panel, an advert, a dialog): wait for it, or try the controls it offers.
        if (next is not null)
            TapControl(next);
        else if (controls.Count == 0 || random.Next(2) == 0)
            host.Advance(0.5f);
        else
            TapControl(controls[random.Next(controls.Count)]);
    }

    Vector2 AnyPoint() => new(random.NextSingle() * Screen.VirtualWidth, random.NextSingle() * Screen.VirtualHeight);

    /// <summary>A tap on the middle of a live control; if the control is still the topmost thing there once pressed, the release must click it.</summary>
    void TapLiveControl()
    {
        var controls = LiveControls();
        if (controls.Count == 0)
        {
            host.Tap(AnyPoint());
            return;
        }
        // Mostly a control that just appeared (a panel that opened), so the monkey goes deeper than the first screen.
        var fresh = controls.Where(c => !seenLive.Contains(c)).ToList();
        TapControl(fresh.Count > 0 && random.Next(100) < 70 ? fresh[random.Next(fresh.Count)] : controls[random.Next(controls.Count)]);
    }

    /// <summary>Taps <paramref name="button"/>, and now and then taps the same spot again a moment later, as an impatient player does.</summary>
    void TapControl(Button button)
    {
        var point = Centre(button);
        TapChecked(button, point);
        if (random.Next(100) >= 25)
            return;
        host.Advance(0.05f + random.NextSingle());
        if (IsLive(button, point))
            TapChecked(button, point);
    }

    void TapChecked(Button button, Vector2 point)
    {
        var clicks = 0;
        void Count() => clicks++;
        button.onClick.AddListener(Count);
        host.Press(point);
        var stillThere = IsLive(button, point);
        host.Release();
        button.onClick.RemoveListener(Count);
        if (stillThere && clicks == 0)
        {
            deadTaps++;
            Problem($"a tap on '{button.gameObject.name}' did not click");
        }
    }

    void TapBoardPiece()
    {
        var camera = Camera.main;
        var pieces = host.All<Collider2D>().Where(c => c.isActiveAndEnabled).ToList();
        if (camera is null || pieces.Count == 0)
        {
            host.Tap(AnyPoint());
            return;
        }
        var world = pieces[random.Next(pieces.Count)].bounds.center;
        var screen = camera.WorldToScreenPoint(world);
        host.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Buttons a player could press now: shown, interactable, of a size to hit, and the topmost thing under their middle.</summary>
    List<Button> LiveControls()
    {
        var live = new List<Button>();
        foreach (var button in host.All<Button>())
            if (button.gameObject.name != StartOverControl && IsLive(button))
                live.Add(button);
        return live;
    }

    bool IsLive(Button button) => IsLive(button, Centre(button));

    /// <summary>Whether a press at <paramref name="point"/> goes to <paramref name="button"/> and may click it.</summary>
    bool IsLive(Button button, Vector2 point)
    {
        if (!button.isActiveAndEnabled || !button.IsInteractable())
            return false;
        var rect = button.rectTransform.ScreenRect;
        if (rect.width < 4f || rect.height < 4f)
            return false;
        if (point.X < 0f || point.Y < 0f || point.X > Screen.VirtualWidth || point.Y > Screen.VirtualHeight)
            return false;
        var data = new PointerEventData(EventSystem.current) { position = point };
        EventSystem.current.RaycastAll(data, hits);
        return hits.Count > 0 && ClickHandler(hits[0].gameObject) == button.gameObject;
    }

    /// <summary>The object a click on <paramref name="hit"/> goes to: itself or its nearest parent that takes clicks.</summary>
    static GameObject? ClickHandler(GameObject? hit)
    {
        for (var t = hit?.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<IPointerClickHandler>() is not null)
                return t.gameObject;
        return null;
    }

    static Vector2 Centre(Button button)
    {
        var rect = button.rectTransform.ScreenRect;
        return new Vector2(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
    }

    /// <summary>After each event: the ledger, the scene reached, and whether the game has been stuck for too long.</summary>
    void Observe()
    {
        // A replay's rings are its own store's, never the player's.
        if (!Frame.Replays.RunReplays.Watching)
            audit.Check();
        var now = host.Engine.Time.UnscaledTime;
        var active = host.Engine.Scenes.Active.name;
        if (active != scene)
        {
            scene = active;
            if (active == errand)
                errand = null;
            lastProgress = now;
            if (visits.ContainsKey(active))
            {
                visits[active]++;
                MaybeGuide(active);
            }
            return;
        }
        var live = LiveControls();
        if (guided is not null)
            lastProgress = now; // the bot plays: a run without controls on the screen is not stuck
        seenLive.Clear();
        seenLive.UnionWith(live);
        if (live.Count > 0)
        {
            lastProgress = now;
            return;
        }
        if (now - lastProgress < StuckSeconds)
            return;
        stuck++;
        Problem($"no scene change and no live control for {now - lastProgress:0} s");
        Restart();
    }
}
