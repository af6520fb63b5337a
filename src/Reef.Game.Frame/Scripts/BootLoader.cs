using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

/// <summary>
/// The first scene's only job once the root stands: fade over to the menu, or to the scene asked for at
/// start. When the pictures and sounds are still being made on other threads, it waits for them first (the
/// screen stays navy), so the next scene shows complete; a slow machine gets it after
/// <see cref="MaxContentWaitSeconds"/> anyway and finishes whatever is missing as it is drawn.
/// </summary>
public class BootLoader : MonoBehaviour
{
    const float MaxContentWaitSeconds = 4f;

    /// <summary>Where the fade goes; the menu unless set.</summary>
    public string? firstScene;

    /// <summary>Starts making the content in the background, or null when it is made on first use.</summary>
    public Func<Task>? makeContent;

    protected override void Start() => StartCoroutine(FadeToFirstScene());

    IEnumerator FadeToFirstScene()
    {
        if (makeContent is not null)
        {
            // The first frame goes up before the other cores get busy, so opening the window has the machine to itself.
            yield return null;
            var pending = makeContent();
            var giveUpAt = Time.realtimeSinceStartup + MaxContentWaitSeconds;
            yield return new WaitUntil(() => pending.IsCompleted || Time.realtimeSinceStartup >= giveUpAt);
        }
        Singleton.LevelManager.LoadLevel(firstScene ?? Singleton.TextManager.MainMenuLevel);
    }
}
