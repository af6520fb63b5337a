using System.Diagnostics;
using Raylib_cs;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// The desktop window around an engine: opens it, runs the frame loop (input, one engine frame, drawing)
/// until the window is closed, the game quits or the frame limit is reached, and closes it cleanly.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>Longest frame the engine is told about, so a stall (a dragged window) is not one huge step.</summary>
    const float MaxFrameDelta = 1f / 3f;

    /// <summary>How the log line that follows the first frame on screen starts (the window benchmark waits for it).</summary>
    internal const string FirstFrameShown = "First frame shown";

    readonly WindowOptions options;
    readonly RaylibRenderer renderer;
    readonly Stopwatch sinceStart = Stopwatch.StartNew();
    RaylibAudio? audio;
    InputFrame input;
    bool minimized;
    bool closing;
    bool finishing;
    string? recordingFolder;
    bool screenshotTaken;
    bool disposed;

    RaylibHost(GameEngine engine, WindowOptions options, FontAtlas font)
    {
        Engine = engine;
        this.options = options;
        renderer = new RaylibRenderer(font);
    }

    public GameEngine Engine { get; }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Textures on the card now.</summary>
    internal int TexturesOnCard => renderer.TexturesOnCard;

    /// <summary>Where the virtual screen sits in the window this frame.</summary>
    public ScreenFit Fit => renderer.Fit;

    /// <summary>When set, plays in place of the mouse and keys before every frame (a bot's demo).</summary>
    public IInputDriver? Driver { get; set; }

    /// <summary>Raised after each frame was shown, with the seconds the frame took from input to swap.</summary>
    public event Action<RaylibHost, double>? FrameShown;

    /// <summary>Opens the window for <paramref name="engine"/>, or returns null with the reason there is none.</summary>
    public static RaylibHost? Open(GameEngine engine, WindowOptions options, out string? problem)
    {
        problem = DisplayCheck.Problem(Environment.GetEnvironmentVariable, out var connection);
        if (problem is not null)
            return null;
        using var heldUntilTheWindowIsOpen = connection;
        NativeHeap.Configure();
        // The font is found and rasterised on a worker while the window opens.
        var font = FontAtlas.Start();
        RaylibLog.RouteTo(engine.Log);
        var flags = ConfigFlags.ResizableWindow;
        if (!options.UnlimitedFrameRate)
            flags |= ConfigFlags.VSyncHint;
        SetConfigFlags(flags);
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            problem = "the window could not be opened (is the display server running?)";
            font.Dispose();
            return null;
        }
        var host = new RaylibHost(engine, options, font);
        host.Start();
        return host;
    }

    void Start()
    {
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(Screen.VirtualWidth / 10, Screen.VirtualHeight / 10);
        SetTargetFPS(options.UnlimitedFrameRate ? 0 : 60);
        if (options.Fullscreen)
            ToggleFullscreenWindow();
        renderer.Fit = ScreenFit.For(GetScreenWidth(), GetScreenHeight());
    }

    /// <summary>Builds a scene at once, before the next frame (as the end of a frame would).</summary>
    public void LoadScene(string name) => Engine.Scenes.LoadNow(name);

    bool FrameLimitReached => options.FrameLimit > 0 && Frames >= options.FrameLimit;

    /// <summary>Whether the loop ends after the frame being drawn: the limit is reached or the game asked to quit.</summary>
    bool IsLastFrame => FrameLimitReached || Engine.QuitRequested || closing || finishing;

    /// <summary>Writes down what the next frame draws into <paramref name="folder"/> (see <see cref="FrameRecording"/>).</summary>
    internal void RecordNextFrame(string folder) => recordingFolder = folder;

    /// <summary>Ends the loop after one more frame, which is the last (a screenshot is taken of it).</summary>
    public void Finish() => finishing = true;

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        // Attached here rather than when the window opens: the game may still be wired on another thread then.
        Engine.MakeCurrent();
        Engine.Presenter = renderer;
        if (options.Mute)
            Engine.Audio.ListenerVolume = 0f;
        var last = sinceStart.Elapsed.TotalSeconds;
        var delta = 1f / 60f;
        while (!Engine.QuitRequested && !FrameLimitReached)
        {
            if (WindowShouldClose())
            {
                // Closed from outside: one more frame so a screenshot still shows the last picture.
                closing = true;
                if (options.ScreenshotPath is not null && !screenshotTaken)
                    RunOneFrame(delta);
                break;
            }
            var ending = finishing;
            var frameStart = sinceStart.Elapsed.TotalSeconds;
            RunOneFrame(delta);
            var now = sinceStart.Elapsed.TotalSeconds;
            FrameShown?.Invoke(this, now - frameStart);
            if (ending)
                break;
            delta = (float)Math.Min(now - last, MaxFrameDelta);
            last = now;
        }
    }

    void RunOneFrame(float delta)
    {
        if (IsKeyPressed(KeyboardKey.F11))
            ToggleFullscreenWindow();
        FollowMinimized();
        renderer.Fit = ScreenFit.For(GetScreenWidth(), GetScreenHeight());
        ReadInput();

        BeginDrawing();
        if (recordingFolder is not null)
            FrameRecording.Start(recordingFolder);
        Engine.RunFrame(delta, input);
        if (recordingFolder is not null)
        {
            FrameRecording.Finish();
            recordingFolder = null;
        }
        Frames++;
        if (options.ScreenshotPath is not null && !screenshotTaken && IsLastFrame)
        {
            SaveScreenshot(options.ScreenshotPath);
            screenshotTaken = true;
        }
        EndDrawing();
        renderer.FrameDone();

        if (Frames == 1)
        {
            Engine.Log.Write(LogLevel.Info, $"{FirstFrameShown} ({GetScreenWidth()}x{GetScreenHeight()})");
            OpenAudio();
        }
    }

    /// <summary>
    /// After the first frame, so the window shows sooner: the engine keeps the voices itself and the
    /// backend picks up those already playing.
    /// </summary>
    void OpenAudio()
    {
        audio = RaylibAudio.Open(Engine.Log);
        if (audio is null)
            return;
        if (options.Mute)
            SetMasterVolume(0f);
        Engine.Audio.Backend = audio;
    }

    void ReadInput()
    {
        input.PointerDown = IsMouseButtonDown(MouseButton.Left);
        input.PointerPosition = renderer.Fit.ToVirtual(GetMousePosition());
        KeyMap.Read(ref input);
        PadMap.Read(ref input);
        if (Driver is not null)
        {
            Engine.MakeCurrent();
            Driver.Drive(ref input);
        }
    }

    /// <summary>A minimised window counts as the application being paused.</summary>
    void FollowMinimized()
    {
        var now = IsWindowMinimized();
        if (now == minimized)
            return;
        minimized = now;
        Engine.SetApplicationPaused(now);
    }

    /// <summary>Fullscreen as a borderless window over the monitor: the monitor keeps its own mode.</summary>
    static void ToggleFullscreenWindow() => ToggleBorderlessWindowed();

    /// <summary>Saves what was drawn this frame (before the swap) as PNG, window-sized; a path that cannot take it is one error line.</summary>
    void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Write(LogLevel.Error, $"Could not save the screenshot to {full}: {e.Message}");
            return;
        }
        var image = LoadImageFromScreen();
        var saved = ExportImage(image, full);
        UnloadImage(image);
        Engine.Log.Write(saved ? LogLevel.Info : LogLevel.Error, saved ? $"Screenshot saved to {full}" : $"Could not save the screenshot to {full}");
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Engine.Presenter = null;
        if (audio is not null)
        {
            Engine.Audio.Backend = null;
            audio.Dispose();
        }
        renderer.Dispose();
        CloseWindow();
        RaylibLog.Unroute();
    }
}
