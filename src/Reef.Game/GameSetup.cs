using System.Globalization;
using Frame;
using Frame.Replays;
using MainMenu.Scene;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Storage;
using Reef.Game.Content.Art;
using Reef.Game.Content.Sound;
using Reef.Game.Levels;
using Reef.Game.Scenes;
using Reef.Services.Ads;

namespace Reef.Game;

/// <summary>Wires the game into an engine: its scenes, content and services.</summary>
public static class GameSetup
{
    /// <summary>The first scene of the build: it holds the service root and goes on to the menu.</summary>
    public const string FirstScene = "Boot";

    public const string MainMenu = "MainMenu";

    /// <summary>
    /// Every shared clip of the process, made on the spare cores from the first install on; each level's
    /// music is made when the fade into that level starts (<see cref="LevelManager.MakeMusicAhead"/>).
    /// </summary>
    static readonly Lazy<Task> SoundsMade = new(() => Task.WhenAll(
        SoundBank.Recipes.Keys.Select(static path => ContentWorkers.Run(() => _ = (ResourceRegistry.Get(path) as AudioClip)?.Samples))));

    /// <param name="frameTimeOverlay">Shows the frame-time overlay over every scene (a developer's switch).</param>
    /// <param name="startScene">The scene the start fades over to instead of the menu (a developer's switch).</param>
    /// <param name="makeContentAhead">
    /// Makes the shared sounds on the content workers once the first frame is up, and lets the fade into the menu
    /// wait for them (the window's start-up: nothing competes with opening the window); without it
    /// sounds are made from the start. Pictures are painted when a scene that shows them loads (the window
    /// makes them ready on worker threads), never ahead for scenes not shown, so memory holds only what is in use.
    /// </param>
    /// <param name="reducedMotion">Less movement on the screen for this launch, whatever the stored setting says.</param>
    public static void Install(GameEngine engine, bool frameTimeOverlay = false, string? startScene = null, bool makeContentAhead = false, bool reducedMotion = false)
    {
        engine.Global<MotionPreference>().forced = reducedMotion;
        Install(engine, LevelCatalog.All, frameTimeOverlay, startScene, makeContentAhead);
    }

    /// <param name="levels">
    /// The catalogue of mini-games, in menu order: the menu shows them all (those without a scene builder as coming
    /// soon), the managers know their ids, and each brings its pictures and its music.
    /// </param>
    internal static void Install(GameEngine engine, IEnumerable<LevelEntry> levels, bool frameTimeOverlay = false, string? startScene = null, bool makeContentAhead = false)
    {
        IReadOnlyList<LevelEntry> catalogue = [.. levels];
        LaunchCount.CountLaunch(engine.Prefs);
        RegisterContent(catalogue);
        engine.Global<KnownLevels>().Know(catalogue.Select(level => level.Id));
        ReplayShelf.Know([typeof(GameSetup).Assembly, .. catalogue.Select(level => level.Build?.Method.DeclaringType?.Assembly).OfType<System.Reflection.Assembly>()]);
        NumberTexts.MakeAhead();
        engine.Input.PadBindings = PadControls.Bindings;
        Func<Task>? makeContent = makeContentAhead ? static () => SoundsMade.Value : null;
        if (makeContent is null)
            _ = SoundsMade.Value;
        engine.Scenes.Register(FirstScene, 0, RunReplays.Around(null, [], () => BootScene.Build(frameTimeOverlay, startScene, makeContent)));
        engine.Scenes.Register(MainMenu, 1, RunReplays.Around(null, [], () => MainMenuScene.Build(catalogue)));
        foreach (var level in catalogue)
            if (level.Build is { } build)
                engine.Scenes.Register(level.SceneName, level.Id.BuildIndex, RunReplays.Around(level.Id, level.ReplayKeysWithBest, build));
    }

    /// <summary>One house advert per mini-game with a line of its own, with its menu picture.</summary>
    public static IReadOnlyList<HouseAdvert> HouseAdverts(ArtKit art)
    {
        // The adverts may be wanted before the game is installed; the pictures they show go to the kit first.
        RegisterContent(LevelCatalog.All);
        return [.. LevelCatalog.All.Where(level => level.Tagline is not null).Select(level => new HouseAdvert(
            "level" + level.Number.ToString(CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture.TextInfo.ToTitleCase(level.Title.ToLowerInvariant()),
            level.Tagline!,
            art.Get(LevelButtonArt.Name(level.Number)),
            level.SceneName))];
    }

    /// <summary>Whether <paramref name="name"/> is a scene of the build, known before anything is installed.</summary>
    public static bool HasScene(string name) =>
        name is FirstScene or MainMenu || LevelCatalog.All.Any(level => level.Build is not null && level.SceneName == name);

    /// <summary>Plays the kept run in <paramref name="path"/> once the menu first shows; a file that cannot be played is one line in the log.</summary>
    public static void PlayOnceInMenu(GameEngine engine, string path)
    {
        if (ReplayShelf.Read(Path.GetFullPath(path), engine.Log) is not { } replay)
            return;
        void Play(Reef.Engine.Scenes.Scene scene)
        {
            if (scene.name != MainMenu)
                return;
            engine.Scenes.Loaded -= Play;
            RunReplays.Current.Play(ReplaySession.For(replay, ReplayKind.Watch));
        }
        engine.Scenes.Loaded += Play;
    }

    /// <summary>Demo mode's player: each level's own bot while that level shows.</summary>
    public static IInputDriver Autoplay() => new LevelBots();

    /// <summary>
    /// Puts every clip under its resource path, handed out at once and synthesized once per process. Making
    /// them all takes most of a second on one core, so they are made on the other cores (<see cref="SoundsMade"/>)
    /// and a clip only waits for its own samples when it is played before they are done. The levels' pictures and
    /// the menu's pictures of them go to the art kit, painted when first shown.
    /// </summary>
    internal static void RegisterContent(IReadOnlyList<LevelEntry> levels)
    {
        foreach (var (path, recipe) in ClipRecipes(levels))
            ResourceRegistry.Register(path, () => AudioClip.Deferred(path, recipe));
        ArtKit.Add(levels.SelectMany(level => level.Art?.Invoke() ?? []));
        ArtKit.Add(LevelButtonArt.Entries(levels));
    }

    /// <summary>The recipe of every clip of a game with <paramref name="levels"/>: the shared ones and each level's music.</summary>
    internal static IEnumerable<KeyValuePair<string, Func<AudioClip>>> ClipRecipes(IEnumerable<LevelEntry> levels)
    {
        foreach (var shared in SoundBank.Recipes)
            yield return shared;
        foreach (var level in levels)
        {
            if (level.Music is not { } music)
                continue;
            var path = level.Id.MusicPath;
            yield return new(path, () => music(path));
        }
    }
}
