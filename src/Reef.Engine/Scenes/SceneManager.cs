using Reef.Engine.Hosting;

namespace Reef.Engine.Scenes;

/// <summary>Loads scenes by name or build index; a load takes effect at the end of the frame.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => GameEngine.Current.Scenes.RequestLoad(name);

    public static void LoadScene(int buildIndex) => GameEngine.Current.Scenes.RequestLoad(buildIndex);

    public static Scene GetActiveScene() => GameEngine.Current.Scenes.Active;

    /// <summary>Whether the loaded scene's pictures and sounds are made, so it can show without a frame waiting for them.</summary>
    public static bool isContentReady => GameEngine.Current.Content.IsReady;

    public static int sceneCountInBuildSettings => GameEngine.Current.Scenes.Count;
}
