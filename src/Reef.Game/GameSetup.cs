using Reef.Engine.Hosting;
using Reef.Game.Scenes;

namespace Reef.Game;

/// <summary>Wires the game into an engine: its scenes, content and services.</summary>
public static class GameSetup
{
    /// <summary>The first scene of the build: it holds the service root and goes on to the menu.</summary>
    public const string FirstScene = "Boot";

    public const string MainMenu = "MainMenu";

    public static void Install(GameEngine engine)
    {
        engine.Scenes.Register(FirstScene, 0, BootScene.Build);
        engine.Scenes.Register(MainMenu, 1, MainMenuScene.Build);
    }
}
