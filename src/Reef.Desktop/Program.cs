using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Raylib;
using Reef.Game;
using Reef.Game.Content;
using Reef.Game.Content.Art;
using Reef.Services;

namespace Reef.Desktop;

public static class Program
{
    public const int BadCommandLine = 2;

    /// <summary>The game cannot start here: no display, no usable data folder, or another copy on it.</summary>
    public const int CannotStart = 1;

    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        Debug.Unhosted = Console.Error.WriteLine;
        var parsed = CommandLine.Parse(args);
        if (parsed.HelpRequested)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"reef-arcade: {parsed.Error}. See reef-arcade --help.");
            return BadCommandLine;
        }
        if (options.WriteIcons is { } iconFolder)
            return WriteIcons(iconFolder);
        if (options.Scene is { } scene && !GameSetup.HasScene(scene))
            return NoSuchScene(scene);
        // Before the data folder is taken, so a start that cannot be leaves the log and the launch count alone.
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable, out var display) is { } problem)
        {
            Console.Error.WriteLine($"No display: {problem}.");
            return CannotStart;
        }
        using (display)
            return Run(options);
    }

    static int NoSuchScene(string scene)
    {
        Console.Error.WriteLine($"reef-arcade: there is no scene named {LogText.Value(scene)}.");
        return BadCommandLine;
    }

    static int WriteIcons(string folder)
    {
        try
        {
            foreach (var path in IconFiles.Write(folder))
                Console.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"reef-arcade: could not write the icons into {folder}: {LogText.Reason(e)}.");
            return CannotStart;
        }
    }

    /// <summary>Runs the game in a window; <paramref name="opened"/> sees the host before the first frame.</summary>
    public static int Run(DesktopOptions options, Action<RaylibHost>? opened = null)
    {
        if (options.Scene is { } scene && !GameSetup.HasScene(scene))
            return NoSuchScene(scene);
        using var session = DesktopSession.Open(options, Environment.GetEnvironmentVariable, new SystemClock(), out var cannotStart);
        if (session is null)
        {
            Console.Error.WriteLine($"reef-arcade: {cannotStart}.");
            return CannotStart;
        }
        var engine = session.Engine;

        // raylib opens its window on this thread; meanwhile a worker wires the game and builds its first
        // scene. The engine runs on one thread at a time: the worker until it is done, then this one.
        var last = WindowFile.Load(engine.DataFolder, engine.Log);
        var wiring = Task.Run(() => Wire(engine, options));
        var icons = Task.Run(static () => (IReadOnlyList<byte[]>)GameIcon.Sizes.Select(GameIcon.Png).ToArray());
        var window = new WindowOptions
        {
            Width = options.SizeGiven || last is null ? options.Width : last.Value.Width,
            Height = options.SizeGiven || last is null ? options.Height : last.Value.Height,
            Fullscreen = options.Fullscreen,
            Placement = last,
            Icons = icons,
            Mute = options.Mute,
            FrameLimit = options.Frames,
            ScreenshotPath = options.Screenshot,
            UnlimitedFrameRate = options.UnlimitedFrameRate,
            // No home for a cache is no reason not to play: the pictures are painted every launch then.
            PictureCache = DataFolder.Cache.Resolve(options.CacheDir, Environment.GetEnvironmentVariable, out _),
        };
        using var host = RaylibHost.Open(engine, window, out var problem);
        wiring.GetAwaiter().GetResult();
        engine.MakeCurrent();
        if (host is null)
        {
            Console.Error.WriteLine($"No display: {problem}.");
            return CannotStart;
        }

        if (options.Autoplay)
            host.Driver = GameSetup.Autoplay();
        opened?.Invoke(host);
        host.Run();
        WindowFile.Save(engine.DataFolder, host.Placement, engine.Log);
        return 0;
    }

    /// <summary>Installs the services and the game and builds the first scene.</summary>
    static void Wire(GameEngine engine, DesktopOptions options)
    {
        engine.MakeCurrent();
        var settings = ServiceSettings.Load(engine.DataFolder, engine.Log);
        if (options.Ads is { } ads)
            settings = settings with { Ads = ads };
        DesktopServices.Install(engine, settings, GameSetup.HouseAdverts(ArtKit.Shared), ServiceContent.Look(ArtKit.Shared));
        GameSetup.Install(engine, frameTimeOverlay: options.ShowFps, startScene: options.Scene, makeContentAhead: true, reducedMotion: options.ReducedMotion);
        if (options.Replay is { } file)
            GameSetup.PlayOnceInMenu(engine, file);
        engine.Scenes.LoadNow(GameSetup.FirstScene);
    }
}
