namespace Level2;

/// <summary>
/// The level's two self-registering controllers. They hang off the running engine rather than living in
/// statics, so games running side by side (the tests) each keep their own.
/// </summary>
internal sealed class SceneInstances
{
    public GameManager? gameManager;
    public ScoreManager? scoreManager;

    public static SceneInstances Current => Reef.Engine.Hosting.GameEngine.Current.Global<SceneInstances>();
}
