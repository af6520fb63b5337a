using Reef.Engine.Objects;

/// <summary>The first scene's only job once the root stands: fade over to the menu, or to the scene asked for at start.</summary>
public class BootLoader : MonoBehaviour
{
    /// <summary>Where the fade goes; the menu unless set.</summary>
    public string? firstScene;

    protected override void Start() => Singleton.LevelManager.LoadLevel(firstScene ?? Singleton.TextManager.MainMenuLevel);
}
