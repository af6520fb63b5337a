using Reef.Engine.Animation;
using Reef.Engine.Objects;

namespace Level5;

/// <summary>A flash over the screen: shows, and half a second later hides again; none while motion is reduced.</summary>
public sealed class GameOverlay : MonoBehaviour
{
    const float ShowSeconds = 0.5f;

    public void PlayOverlay()
    {
        if (Frame.ReducedMotion.On)
            return;
        GetComponent<Animator>()!.Play("GameOverlayShow");
        Invoke(HideOverlay, ShowSeconds);
    }

    public void HideOverlay() => GetComponent<Animator>()!.Play("GameOverlayHide");
}
