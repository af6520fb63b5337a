using System.Numerics;

namespace Reef.Engine.UI;

/// <summary>
/// A bar with a handle that slides along its parent (the sliding area). <see cref="value"/> 0..1 places the
/// handle from the start of <see cref="direction"/> to its end; <see cref="size"/> is the handle's share of
/// the length. Dragging the handle moves it with the pointer; pressing beside it brings its centre there.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    RectTransform? handle;
    Direction dir;
    float valueField;
    float sizeField = 0.2f;
    int steps;
    Vector2 grabOffset;

    public ValueChangedEvent<float> onValueChanged { get; } = new();

    /// <summary>The handle; its anchors are set from value and size. Its parent is the sliding area.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            UpdateHandle();
        }
    }

    public Direction direction
    {
        get => dir;
        set
        {
            dir = value;
            UpdateHandle();
        }
    }

    /// <summary>Position of the handle, 0..1 (clamped, and snapped when <see cref="numberOfSteps"/> &gt; 1).</summary>
    public float value
    {
        get => valueField;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the bar, 0..1 (clamped).</summary>
    public float size
    {
        get => sizeField;
        set
        {
            sizeField = Math.Clamp(value, 0f, 1f);
            UpdateHandle();
        }
    }

    /// <summary>Positions the value snaps to (0 or 1: any).</summary>
    public int numberOfSteps
    {
        get => steps;
        set
        {
            steps = Math.Max(0, value);
            Set(valueField, notify: true);
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        var area = Area();
        if (!isActiveAndEnabled || !IsInteractable() || handle is null || area is null)
            return;
        grabOffset = Vector2.Zero;
        if (RectTransformUtility.RectangleContainsScreenPoint(handle, eventData.position)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, out var pointer)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(area, handle.GetScreenQuad().center, out var centre))
            grabOffset = pointer - centre;
        else
            FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable())
            FollowPointer(eventData.position);
    }

    bool Vertical => dir is Direction.BottomToTop or Direction.TopToBottom;

    bool Reversed => dir is Direction.RightToLeft or Direction.TopToBottom;

    RectTransform? Area() => handle?.transform.parent?.gameObject.GetComponent<RectTransform>();

    void FollowPointer(Vector2 screen)
    {
        var area = Area();
        if (area is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, out var local))
            return;
        var r = area.rect;
        var axis = Vertical ? 1 : 0;
        var length = r.size[axis];
        var remaining = length * (1f - sizeField);
        if (remaining <= 0f)
            return;
        var handleStart = (local - grabOffset)[axis] - length * sizeField * 0.5f - r.min[axis];
        var v = handleStart / remaining;
        value = Reversed ? 1f - v : v;
    }

    void Set(float input, bool notify)
    {
        var next = Math.Clamp(input, 0f, 1f);
        if (steps > 1)
            next = MathF.Round(next * (steps - 1)) / (steps - 1);
        if (next == valueField)
            return;
        valueField = next;
        UpdateHandle();
        if (notify)
            onValueChanged.Invoke(next);
    }

    void UpdateHandle()
    {
        if (handle is null)
            return;
        var start = (Reversed ? 1f - valueField : valueField) * (1f - sizeField);
        var (min, max) = Vertical
            ? (new Vector2(0f, start), new Vector2(1f, start + sizeField))
            : (new Vector2(start, 0f), new Vector2(start + sizeField, 1f));
        handle.SetLayout(min, max, handle.pivot, handle.sizeDelta);
    }
}
