using System.Collections;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

/// <summary>
/// The first scene's only job once the root stands: go over to the menu, or to the scene asked for at
/// start, under the cover, which fades off it. When the sounds are made on other threads, they are started once the first frame is up and the
/// fade's cover waits for them before it lifts off the next scene, as it waits for that scene's pictures.
/// </summary>
public class BootLoader : MonoBehaviour
{
    /// <summary>Where the fade goes; the menu unless set.</summary>
    public string? firstScene;

    /// <summary>Starts making the content in the background, or null when it is made on first use.</summary>
    public Func<Task>? makeContent;

    protected override void Start() => StartCoroutine(FadeToFirstScene());

    IEnumerator FadeToFirstScene()
    {
        if (makeContent is not null)
        {
            // The first frame goes up before the workers get busy, so opening the window has the machine to itself.
            yield return null;
            GameEngine.Current.Content.Needs(makeContent());
        }
        // The start's screen is the cover's own plain water: the cover goes up at once, not faded over it.
        Singleton.LevelManager.LoadLevelCovered(firstScene ?? Singleton.TextManager.MainMenuLevel);
    }
}
