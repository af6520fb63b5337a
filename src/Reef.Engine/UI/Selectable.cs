using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>
/// A control the pointer can press. It shows its state at once: while pressed, its target graphic takes
/// the pressed tint and the control's whole branch is drawn shrunk by <see cref="pressedScale"/> about its
/// centre (a drawing effect only: transforms and hits stay as they are).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public enum Transition
    {
        None,
        ColorTint,
    }

    Graphic? target;
    bool pointerDown;

    public RectTransform rectTransform { get; private set; } = null!;

    public bool interactable { get; set; } = true;

    public Transition transition { get; set; } = Transition.ColorTint;

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>Drawn size of the control's branch while pressed (1 = no change).</summary>
    public float pressedScale { get; set; } = 1f;

    /// <summary>The graphic that shows the tints; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => target;
        set
        {
            if (target is not null && target.tintSource == this)
                target.tintSource = null;
            target = value;
            if (value is not null)
                value.tintSource = this;
        }
    }

    /// <summary>The screen's main action: the focus starts here when the screen shows.</summary>
    public bool focusFirst { get; set; }

    /// <summary>Until when a press by a key or the pad shows, in unscaled seconds.</summary>
    internal double shownPressedUntil = double.MinValue;

    /// <summary>The keys or the pad have the focus on it, and the focus shows.</summary>
    public bool isFocused => gameObject.engine.UI.focused == this;

    /// <summary>Pressed (by the pointer still over it, or just now by a key), while interactable.</summary>
    public bool IsPressed =>
        isActiveAndEnabled && IsInteractable()
        && (pointerDown && gameObject.engine.UI.IsPointerInside(gameObject) || gameObject.engine.Time.UnscaledTime < shownPressedUntil);

    /// <summary>Its own flag and every enabled canvas group above allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
            return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group is { enabled: true, interactable: false })
                return false;
        }
        return true;
    }

    internal Color CurrentTint =>
        transition == Transition.None ? Color.white
        : !IsInteractable() ? colors.disabledColor
        : IsPressed ? colors.pressedColor
        : colors.normalColor;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable())
            pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    internal override void OnAdded()
    {
        rectTransform = RectTransform.Require(gameObject);
        targetGraphic ??= GetComponent<Graphic>();
    }

    internal override void OnActiveChanged(bool active)
    {
        if (!active)
            pointerDown = false;
    }

    private protected override void OnEnabledChanged(bool value)
    {
        if (!value)
            pointerDown = false;
    }
}
