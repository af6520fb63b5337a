using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Frame;

/// <summary>A key pressing a control on the screen exactly as a tap on it would: its bounce, its sound and its action.</summary>
public static class ControlPress
{
    /// <summary>Presses <paramref name="control"/> when it shows; false when it does not, so nothing happened.</summary>
    public static bool Tap(GameObject control)
    {
        if (!control.activeInHierarchy || control.GetComponent<Selectable>() is { } s && !s.IsInteractable())
            return false;
        var data = new PointerEventData(EventSystem.current);
        foreach (var handler in control.GetComponents<IPointerClickHandler>())
            handler.OnPointerClick(data);
        return true;
    }
}
