using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Reef.Engine.Hosting;

/// <summary>
/// Runs the engine with no window at a fixed frame time: a temporary data folder, a manual clock that
/// moves with the frames, a seed, and scripted input. Every game test drives the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public static readonly DateTime DefaultStart = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    readonly bool ownsFolder;
    InputFrame input;

    HeadlessHost(string folder, bool ownsFolder, int seed, DateTime start)
    {
        this.ownsFolder = ownsFolder;
        Clock = new ManualClock(start);
        Platform = new RecordingApplicationPlatform();
        Engine = new GameEngine(new EngineOptions
        {
            DataFolder = folder,
            Seed = seed,
            Clock = Clock,
            ApplicationPlatform = Platform,
            Platform = RuntimePlatform.Headless,
        });
    }

    /// <summary>A host on <paramref name="dataFolder"/>, or on a fresh temporary folder deleted on dispose.</summary>
    public static HeadlessHost Create(string? dataFolder = null, int seed = 1, DateTime? start = null)
    {
        var owns = dataFolder is null;
        var folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "reef-headless-" + Guid.NewGuid().ToString("N"));
        return new HeadlessHost(folder, owns, seed, start ?? DefaultStart);
    }

    public GameEngine Engine { get; }

    public ManualClock Clock { get; }

    public RecordingApplicationPlatform Platform { get; }

    /// <summary>Seconds one frame lasts (1/60 unless changed).</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public IReadOnlyCollection<string> Log => Engine.Log.Lines;

    /// <summary>Takes the screen pictures the game asks for, once the frame ran; none is saved when unset.</summary>
    public Func<string, bool>? Capture { get; set; }

    /// <summary>When set, plays through the scripted input before every frame (see <see cref="IInputDriver"/>).</summary>
    public IInputDriver? Driver { get; set; }

    /// <summary>Loads a scene at once (as the end of a frame would) so its objects can be read before the first step.</summary>
    public void LoadScene(string name)
    {
        Engine.MakeCurrent();
        if (!Engine.Scenes.Contains(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        Engine.Scenes.LoadNow(name);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            var frame = input;
            if (Driver is not null)
            {
                Engine.MakeCurrent();
                Driver.Drive(ref frame);
            }
            Engine.RunFrame(FrameTime, frame);
            while (Engine.Window.TryTakeCapture(out var path, out var done))
                done?.Invoke(Capture?.Invoke(path) ?? false);
        }
    }

    /// <summary>Steps as many frames as <paramref name="seconds"/> of real time take.</summary>
    public void Advance(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Press and release at a virtual-screen point (origin bottom left), one frame each.</summary>
    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    public void Press(Vector2 screenPoint)
    {
        input.PointerPosition = screenPoint;
        input.PointerDown = true;
        Step();
    }

    public void Release()
    {
        input.PointerDown = false;
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            input.PointerPosition = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
        Release();
    }

    /// <summary>Holds a key for one frame, then lets go.</summary>
    public void Key(KeyCode key)
    {
        input.SetKey(key, true);
        Step();
        input.SetKey(key, false);
        Step();
    }

    /// <summary>Holds a key down, or lets it go, from the next frame on.</summary>
    public void HoldKey(KeyCode key, bool down) => input.SetKey(key, down);

    /// <summary>Plugs a gamepad in, or pulls it out, from the next frame on.</summary>
    public void PlugPad(bool connected)
    {
        input.PadConnected = connected;
        if (!connected)
        {
            input.PadButtonsDown = 0;
            input.PadStick = Vector2.Zero;
        }
    }

    /// <summary>Presses a pad button for one frame, then lets go; plugs the pad in first if it is out.</summary>
    public void Pad(PadButton button)
    {
        HoldPad(button, true);
        Step();
        HoldPad(button, false);
        Step();
    }

    public void HoldPad(PadButton button, bool down)
    {
        input.PadConnected = true;
        input.SetPad(button, down);
    }

    /// <summary>Leans the left stick, each axis from −1 to 1, from the next frame on.</summary>
    public void PadStick(Vector2 stick)
    {
        input.PadConnected = true;
        input.PadStick = stick;
    }

    public GameObject? Find(string name)
    {
        Engine.MakeCurrent();
        return Engine.Objects.All.FirstOrDefault(o => o.IsAlive && o.name == name);
    }

    /// <summary>The first component of this type in the scene, active or not.</summary>
    public T Get<T>() where T : Component =>
        Engine.Objects.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public List<T> All<T>() where T : Component => Engine.Objects.FindObjectsOfType<T>(includeInactive: true);

    public void Dispose()
    {
        Engine.Dispose();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(Engine.DataFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
