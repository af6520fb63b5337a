using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level4;

/// <summary>The tap sound of a control, once per click.</summary>
public sealed class OnClickAnimation : MonoBehaviour, IPointerClickHandler
{
    public bool wait;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (wait)
            return;
        wait = true;
        Singleton.SoundManager.ButtonTap();
        wait = false;
    }
}
