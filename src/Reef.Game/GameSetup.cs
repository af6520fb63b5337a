using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Storage;
using Reef.Game.Content.Sound;
using Reef.Game.Scenes;

namespace Reef.Game;

/// <summary>Wires the game into an engine: its scenes, content and services.</summary>
public static class GameSetup
{
    /// <summary>The first scene of the build: it holds the service root and goes on to the menu.</summary>
    public const string FirstScene = "Boot";

    public const string MainMenu = "MainMenu";

    /// <param name="frameTimeOverlay">Shows the frame-time overlay over every scene (a developer's switch).</param>
    public static void Install(GameEngine engine, bool frameTimeOverlay = false)
    {
        LaunchCount.CountLaunch(engine.Prefs);
        RegisterContent();
        engine.Scenes.Register(FirstScene, 0, () => BootScene.Build(frameTimeOverlay));
        engine.Scenes.Register(MainMenu, 1, MainMenuScene.Build);
    }

    /// <summary>
    /// Puts every clip under its resource path; each is synthesized on its first load, once per process.
    /// The sound manager loads the music at start-up, which takes most of a second on one core, so the
    /// clips are made on the other cores meanwhile and the first load only waits for what is not done yet.
    /// </summary>
    static void RegisterContent()
    {
        var fresh = SoundBank.Recipes.Where(static r => ResourceRegistry.Register(r.Key, r.Value)).Select(static r => r.Key).ToList();
        if (fresh.Count > 0)
            _ = Task.Run(() => Parallel.ForEach(fresh, static path => ResourceRegistry.Get(path)));
    }
}
