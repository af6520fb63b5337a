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
    bool focusSeen;
    WindowPlacement normal;
    bool closing;
    bool finishing;
    string? recordingFolder;
    bool screenshotTaken;
    bool disposed;

    RaylibHost(GameEngine engine, WindowOptions options, FontAtlas font, PictureStore? store)
    {
        Engine = engine;
        this.options = options;
        renderer = new RaylibRenderer(font, store, engine.Log);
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
        // On a scaled display the framebuffer has the display's own pixels and the picture is drawn into them.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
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
        var host = new RaylibHost(engine, options, font, OpenPictureCache(engine, options));
        host.Start();
        return host;
    }

    /// <summary>The store of painted pictures the options name, or null (a folder that cannot be made is one line).</summary>
    static PictureStore? OpenPictureCache(GameEngine engine, WindowOptions options)
    {
        if (options.PictureCache is not { } folder)
            return null;
        var store = PictureStore.Open(folder, out var problem);
        if (problem is not null)
            engine.Log.Write(LogLevel.Warning, problem);
        return store;
    }

    void Start()
    {
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(Screen.VirtualWidth / 10, Screen.VirtualHeight / 10);
        SetTargetFPS(options.UnlimitedFrameRate ? 0 : 60);
        normal = new WindowPlacement((int)GetWindowPosition().X, (int)GetWindowPosition().Y, GetScreenWidth(), GetScreenHeight(), false, false);
        if (options.Placement is { } last)
            Restore(last);
        Engine.Window.FullScreen |= options.Fullscreen;
        FollowFullScreen();
        FollowSize();
    }

    /// <summary>The window's place to keep for the next start: its last place and size while it was neither maximised nor full screen.</summary>
    public WindowPlacement Placement => normal with
    {
        Maximised = IsWindowState(ConfigFlags.MaximizedWindow),
        FullScreen = IsWindowState(ConfigFlags.BorderlessWindowMode),
    };

    void Restore(WindowPlacement last)
    {
        var monitors = new List<(int, int, int, int)>();
        for (var i = 0; i < GetMonitorCount(); i++)
        {
            var at = GetMonitorPosition(i);
            monitors.Add(((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        if (last.IsOnScreen(monitors))
        {
            SetWindowPosition(last.X, last.Y);
            normal = normal with { X = last.X, Y = last.Y };
        }
        else
            Engine.Log.Write(LogLevel.Info, $"The window's last place ({last.X}, {last.Y}) is on no screen now; it opens where the desktop puts it.");
        if (last.Maximised)
            MaximizeWindow();
        Engine.Window.FullScreen |= last.FullScreen;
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
        renderer.BeginFrame();
        FollowFullScreen();
        FollowWindow();
        FollowSize();
        ReadInput();

        BeginDrawing();
        // raylib scales its points up to the framebuffer on a scaled display; the picture is laid out in pixels already.
        Rlgl.LoadIdentity();
        if (recordingFolder is not null)
            FrameRecording.Start(recordingFolder);
        Engine.RunFrame(delta, input);
        if (recordingFolder is not null)
        {
            FrameRecording.Finish();
            recordingFolder = null;
        }
        Frames++;
        while (Engine.Window.TryTakeCapture(out var path, out var done))
            done?.Invoke(SaveScreenshot(path));
        if (options.ScreenshotPath is not null && !screenshotTaken && IsLastFrame)
        {
            SaveScreenshot(options.ScreenshotPath);
            screenshotTaken = true;
        }
        // Before the swap: what the frame has left of its sixtieth goes to the uploads, not to waiting.
        renderer.FrameDone();
        EndDrawing();

        if (Frames == 1)
        {
            Engine.Log.Write(LogLevel.Info, $"{FirstFrameShown} ({GetScreenWidth()}x{GetScreenHeight()})");
            OpenAudio();
            if (options.Icons is { } icons)
                SetIcons(icons.GetAwaiter().GetResult());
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

    /// <summary>
    /// Fits the picture to the framebuffer's pixels. raylib reads the pointer in points and scales it by the
    /// points-per-pixel it found at start, which a resize on a scaled display leaves behind; the scale is set
    /// again from this frame's sizes so the pointer and the picture always agree.
    /// </summary>
    void FollowSize()
    {
        var pixels = (Width: GetRenderWidth(), Height: GetRenderHeight());
        var points = (Width: Math.Max(1, GetScreenWidth()), Height: Math.Max(1, GetScreenHeight()));
        var ratio = new System.Numerics.Vector2(pixels.Width / (float)points.Width, pixels.Height / (float)points.Height);
        SetMouseScale(1f / ratio.X, 1f / ratio.Y);
        renderer.Fit = ScreenFit.For(pixels.Width, pixels.Height, ratio);
    }

    static unsafe void SetIcons(IReadOnlyList<byte[]> pngs)
    {
        var images = new Image[pngs.Count];
        for (var i = 0; i < images.Length; i++)
            images[i] = LoadImageFromMemory(".png", pngs[i]);
        fixed (Image* first = images)
            SetWindowIcons(first, images.Length);
        foreach (var image in images)
            UnloadImage(image);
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

    /// <summary>
    /// Tells the engine whether the window is minimised or out of focus. A window that never had the focus
    /// (a display with no window manager to give it) has not lost it.
    /// </summary>
    void FollowWindow()
    {
        var focused = IsWindowFocused();
        focusSeen |= focused;
        var state = Engine.Application;
        if (state.Focused != (focused || !focusSeen))
            state.SetFocused(focused || !focusSeen);
        if (state.Minimised != IsWindowMinimized())
            state.SetMinimised(IsWindowMinimized());
        if (!state.Minimised && !IsWindowState(ConfigFlags.MaximizedWindow) && !IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            var at = GetWindowPosition();
            normal = new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), false, false);
        }
    }

    /// <summary>Fullscreen as a borderless window over the monitor: the monitor keeps its own mode.</summary>
    void FollowFullScreen()
    {
        if (Engine.Window.FullScreen != IsWindowState(ConfigFlags.BorderlessWindowMode))
            ToggleBorderlessWindowed();
    }

    /// <summary>Saves what was drawn this frame (before the swap) as PNG, window-sized; a path that cannot take it is one error line.</summary>
    bool SaveScreenshot(string path)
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
            return false;
        }
        var image = LoadImageFromScreen();
        var saved = ExportImage(image, full);
        UnloadImage(image);
        Engine.Log.Write(saved ? LogLevel.Info : LogLevel.Error, saved ? $"Screenshot saved to {full}" : $"Could not save the screenshot to {full}");
        return saved;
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
