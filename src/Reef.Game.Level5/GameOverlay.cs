using System.Collections;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level5;

/// <summary>
/// A flash over the screen as a run starts: shows, and half a second later hides again; none while motion is
/// reduced. It runs on the wall clock, so a pause straight after the start does not hold the flash over the
/// pause screen.
/// </summary>
public sealed class GameOverlay : MonoBehaviour
{
    const float ShowSeconds = 0.5f;

    public void PlayOverlay()
    {
        if (Frame.ReducedMotion.On)
            return;
        StopAllCoroutines();
        GetComponent<Animator>()!.Play("GameOverlayShow");
        StartCoroutine(HideLater());
    }

    IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        HideOverlay();
    }

    public void HideOverlay() => GetComponent<Animator>()!.Play("GameOverlayHide");
}
