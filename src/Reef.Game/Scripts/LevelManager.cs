using Reef.Engine.Objects;
using Reef.Engine.Scenes;

/// <summary>Scene loading, with a fade or without.</summary>
public class LevelManager : MonoBehaviour
{
    /// <summary>Stops the sounds and loads <paramref name="level"/> at once, leaving the time scale as it is.</summary>
    public void LoadLevelNoFade(string level)
    {
        Singleton.SoundManager.KillAllSounds();
        SceneManager.LoadScene(level);
    }
}
