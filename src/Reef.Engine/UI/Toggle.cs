/*
 * Clicks and property writes all go through Set, which drops repeats, stores the state, updates
 * the check mark and only then tells listeners, so a listener reads the new state everywhere.
 */
namespace Reef.Engine.UI;

/// <summary>An on/off control: a click flips <see cref="isOn"/>; <see cref="graphic"/> (the check mark) shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool on = true;
    Graphic? checkMark;

    public ValueChangedEvent<bool> onValueChanged { get; } = new();

    public Graphic? graphic
    {
        get => checkMark;
        set
        {
            checkMark = value;
            // Synced at once, since the new graphic's own enabled flag may disagree with the
            // state.
            ShowState();
        }
    }

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable())
            isOn = !on;
    }

    void Set(bool value, bool notify)
    {
        // Also ends the recursion when a listener writes the same value back.
        if (on == value)
            return;
        on = value;
        ShowState();
        if (notify)
            onValueChanged.Invoke(value);
    }

    void ShowState()
    {
        if (checkMark is not null)
            checkMark.enabled = on;
    }
}
