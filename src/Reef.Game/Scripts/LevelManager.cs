using Reef.Engine.Objects;
using Reef.Engine.Scenes;

/// <summary>Scene loading, with a fade or without.</summary>
public class LevelManager : MonoBehaviour
{
    public void LoadLevelNoFade(string level) => SceneManager.LoadScene(level);
}
