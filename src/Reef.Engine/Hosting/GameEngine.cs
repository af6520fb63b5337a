using Reef.Engine.Animation;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Replays;
using Reef.Engine.Rendering;
using Reef.Engine.Scenes;
using Reef.Engine.Storage;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Reef.Engine.Hosting;

/// <summary>
/// One running game: its objects, clocks, scenes, input, physics, audio and preferences, and the frame
/// loop that drives them. The engine in use is per thread, so tests can run engines side by side.
/// </summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic] static GameEngine? current;

    readonly List<EngineSystem> systems = new();
    PreferencesStore? playerPrefs;

    public GameEngine(EngineOptions options)
    {
        current = this;
        Log = options.Log ?? new GameLog();
        DataFolder = options.DataFolder;
        Directory.CreateDirectory(DataFolder);
        Clock = options.Clock;
        Random = new System.Random(options.Seed);
        ApplicationPlatform = options.ApplicationPlatform;
        Platform = options.Platform;
        Identifier = options.Identifier;
        Time = new TimeState();
        Input = new InputState();
        Objects = new ObjectRegistry(this);
        Coroutines = new CoroutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Scenes = new SceneRegistry(this);
        Content = new SceneContent(this);
        Prefs = new PreferencesStore(DataFolder, Log, () => Time.UnscaledTime);
        UI = Add(new EventSystem(this));
        Physics = Add(new PhysicsWorld2D(this));
        Animation = Add(new AnimationSystem(this));
        Render = Add(new RenderWorld(this));
        Audio = Add(new AudioSystem(this));
        Application = new ApplicationState(this);
    }

    /// <summary>The engine running on this thread.</summary>
    public static GameEngine Current => current ?? throw new InvalidOperationException("No engine runs on this thread.");

    public static GameEngine? CurrentOrNull => current;

    public GameLog Log { get; }
    public string DataFolder { get; }
    public IClock Clock { get; set; }
    public System.Random Random { get; private set; }
    public IApplicationPlatform ApplicationPlatform { get; }
    public RuntimePlatform Platform { get; }
    public string Identifier { get; }
    public TimeState Time { get; }
    public InputState Input { get; }
    public ObjectRegistry Objects { get; }
    public CoroutineScheduler Coroutines { get; }
    public InvokeScheduler Invokes { get; }
    public SceneRegistry Scenes { get; }

    /// <summary>Whether the loaded scene's pictures and sounds are made (a fade waits for it).</summary>
    public SceneContent Content { get; }
    public PreferencesStore Prefs { get; private set; }
    public EventSystem UI { get; }
    public PhysicsWorld2D Physics { get; }
    public AnimationSystem Animation { get; }
    public RenderWorld Render { get; }
    public AudioSystem Audio { get; }
    public ApplicationState Application { get; }
    public WindowState Window { get; } = new();
    public bool QuitRequested { get; set; }

    /// <summary>
    /// State the game keeps for the life of the process (its service root, once-per-run flags). It lives on
    /// the engine rather than in statics so that tests can run several games side by side in one process.
    /// </summary>
    public Dictionary<Type, object> Globals { get; } = new();

    /// <summary>The process-wide instance of <typeparamref name="T"/> for this game, made on first use.</summary>
    public T Global<T>() where T : class, new()
    {
        if (!Globals.TryGetValue(typeof(T), out var value))
            Globals[typeof(T)] = value = new T();
        return (T)value;
    }

    /// <summary>Keeps every frame run from now on, with its input; null keeps nothing.</summary>
    public ReplayRecorder? Recorder { get; set; }

    /// <summary>A replay whose frames run in place of the host's; null runs the host's.</summary>
    public ReplayPlayer? Playback { get; set; }

    /// <summary>
    /// Runs on <paramref name="sandbox"/> in place of the player's preferences until <see cref="EndSandbox"/>, so a
    /// replay reads the values its run read and whatever it writes is thrown away.
    /// </summary>
    public void BeginSandbox(PreferencesStore sandbox)
    {
        if (!IsSandboxed)
            playerPrefs = Prefs;
        Prefs = sandbox;
    }

    public void EndSandbox()
    {
        if (playerPrefs is null)
            return;
        Prefs = playerPrefs;
        playerPrefs = null;
    }

    /// <summary>The preferences in use are a replay's, not the player's.</summary>
    public bool IsSandboxed => playerPrefs is not null;

    /// <summary>Starts the random numbers again from <paramref name="seed"/>, as a recorded run did.</summary>
    public void Reseed(int seed) => Random = new System.Random(seed);

    /// <summary>Draws each frame; null draws nothing.</summary>
    public IFramePresenter? Presenter { get; set; }

    /// <summary>Physics steps one frame may run at most, so a slow frame does not snowball.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    T Add<T>(T system) where T : EngineSystem
    {
        systems.Add(system);
        return system;
    }

    /// <summary>Makes this the engine of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds with the host's input; while a replay plays, runs
    /// its recorded frames instead, as many as the time and the replay's speed allow, and shows the last.
    /// </summary>
    public void RunFrame(float realDelta, in InputFrame input)
    {
        current = this;
        if (Playback is not { } playback)
        {
            Step(realDelta, input, present: true);
            return;
        }
        playback.Live = input;
        var ran = false;
        while (playback.TryNext(realDelta, out var frame))
        {
            realDelta = 0f;
            Step(frame.Delta, frame.Input, present: !playback.HasDue);
            ran = true;
        }
        if (!ran)
            Present();
    }

    void Step(float realDelta, in InputFrame input, bool present)
    {
        Recorder?.Record(realDelta, input);
        Time.BeginFrame(realDelta);

        Input.BeginFrame(input);
        foreach (var s in systems)
            s.OnInput();

        Objects.RunStarts();

        var fixedSteps = 0;
        while (Time.FixedAccumulator >= Time.FixedDeltaTime - 1e-7 && Time.TimeScale > 0f)
        {
            Time.FixedAccumulator -= Time.FixedDeltaTime;
            if (++fixedSteps > MaxFixedStepsPerFrame)
                continue;
            Time.InFixedStep = true;
            Objects.RunUpdates(Phase.FixedUpdate);
            foreach (var s in systems)
                s.OnFixedStep(Time.FixedDeltaTime);
            Coroutines.Resume(WaitKind.FixedStep);
            Time.InFixedStep = false;
        }

        Objects.RunUpdates(Phase.Update);

        Coroutines.Resume(WaitKind.NextFrame);
        Invokes.RunDue();

        Objects.RunUpdates(Phase.LateUpdate);
        foreach (var s in systems)
            s.OnLateFrame();

        if (present)
            Present();

        Coroutines.Resume(WaitKind.EndOfFrame);

        Objects.FlushDestroys();
        if (Prefs.IsDirty)
            Prefs.Save();
        if (Scenes.HasPending)
            Scenes.ApplyPending();
    }

    void Present()
    {
        Render.BeginGui();
        Objects.RunUpdates(Phase.Gui);
        Presenter?.Present(this);
    }

    /// <summary>Pauses or resumes the application (see <see cref="ApplicationState.SetPaused"/>).</summary>
    public void SetApplicationPaused(bool paused) => Application.SetPaused(paused);

    /// <summary>Tells every behaviour the application was paused or resumed.</summary>
    internal void BroadcastApplicationPause(bool paused)
    {
        current = this;
        Objects.Broadcast(paused ? static b => b.CallOnApplicationPause(true) : static b => b.CallOnApplicationPause(false));
    }

    internal void NotifySceneUnloaded()
    {
        foreach (var s in systems)
            s.OnSceneUnloaded();
    }

    /// <summary>Logs a behaviour's exception with its object's name; the frame goes on.</summary>
    internal void ReportException(Component source, Exception e)
    {
        var name = source.IsAlive ? source.gameObject.name : "(destroyed)";
        Log.Write(LogLevel.Error, $"Exception in {source.GetType().Name} on '{name}': {e.GetType().Name}: {e.Message}");
    }

    public void Dispose()
    {
        EndSandbox();
        Prefs.Flush();
        if (current == this)
            current = null;
    }
}
