namespace Reef.Game.Scenes;

/// <summary>The menu hub. Until the hub is built it is a title screen on the water.</summary>
internal static class MainMenuScene
{
    public static void Build() => SceneObject.Create("Main Camera").With<Reef.Engine.Rendering.Camera>();
}
