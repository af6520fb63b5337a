using Reef.Engine.Objects;

namespace MainMenu;

/// <summary>Starts the menu music from its beginning when the menu loads; starting a level stops it.</summary>
public class BackgroundMusic : MonoBehaviour
{
    protected override void Start() => Singleton.SoundManager.Play_SceneMusic_Menu();
}
