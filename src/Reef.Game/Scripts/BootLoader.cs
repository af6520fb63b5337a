using Reef.Engine.Objects;

/// <summary>The first scene's only job once the root stands: fade over to the menu.</summary>
public class BootLoader : MonoBehaviour
{
    protected override void Start() => Singleton.LevelManager.LoadLevel(Singleton.TextManager.MainMenuLevel);
}
