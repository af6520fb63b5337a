using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>
/// A window (<see cref="viewport"/>) onto larger <see cref="content"/>, a direct child of the viewport, that
/// the pointer drags. The content never leaves a gap inside the window; content smaller than the window
/// stays put at the side its pivot names. Linked scroll bars show the position and move it.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    readonly Action<float> followHorizontalBar;
    readonly Action<float> followVerticalBar;
    RectTransform? viewportRect;
    RectTransform? contentRect;
    Scrollbar? horizontalBar;
    Scrollbar? verticalBar;
    Vector2 pointerStart;
    Vector2 contentStart;
    bool dragging;

    public ScrollRect()
    {
        followHorizontalBar = v => SetNormalized(0, v);
        followVerticalBar = v => SetNormalized(1, v);
    }

    public RectTransform rectTransform { get; private set; } = null!;

    public RectTransform? content
    {
        get => contentRect;
        set
        {
            contentRect = value;
            UpdateScrollbars();
        }
    }

    /// <summary>The visible window; this object's own rectangle unless set.</summary>
    public RectTransform viewport
    {
        get => viewportRect ?? rectTransform;
        set => viewportRect = value;
    }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public Scrollbar? horizontalScrollbar
    {
        get => horizontalBar;
        set => Link(ref horizontalBar, value, followHorizontalBar);
    }

    public Scrollbar? verticalScrollbar
    {
        get => verticalBar;
        set => Link(ref verticalBar, value, followVerticalBar);
    }

    /// <summary>Raised with <see cref="normalizedPosition"/> whenever the content moved.</summary>
    public ValueChangedEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>0 shows the content's left (bottom) end, 1 its right (top) end.</summary>
    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press point, so the content stays under the finger however far it moved before the drag began.
        dragging = isActiveAndEnabled && contentRect is not null && ToContentParent(eventData.pressPosition, out pointerStart);
        if (dragging)
            contentStart = contentRect!.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || contentRect is null || !ToContentParent(eventData.position, out var pointer))
            return;
        var d = pointer - pointerStart;
        contentRect.anchoredPosition = contentStart + new Vector2(horizontal ? d.X : 0f, vertical ? d.Y : 0f);
        KeepInside();
        Moved();
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    internal override void OnAdded() => rectTransform = RectTransform.Require(gameObject);

    void Link(ref Scrollbar? slot, Scrollbar? bar, Action<float> follow)
    {
        slot?.onValueChanged.RemoveListener(follow);
        slot = bar;
        bar?.onValueChanged.AddListener(follow);
        UpdateScrollbars();
    }

    float GetNormalized(int axis)
    {
        if (!TryGetBounds(out var view, out var bounds))
            return 0f;
        var hidden = bounds.size[axis] - view.size[axis];
        if (hidden <= 0f)
            return view.min[axis] > bounds.min[axis] ? 1f : 0f;
        return (view.min[axis] - bounds.min[axis]) / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (!TryGetBounds(out var view, out var bounds))
            return;
        var hidden = bounds.size[axis] - view.size[axis];
        if (hidden <= 0f)
            return;
        var offset = view.min[axis] - Math.Clamp(value, 0f, 1f) * hidden - bounds.min[axis];
        if (MathF.Abs(offset) < 1e-4f)
            return;
        MoveContent(axis == 0 ? new Vector2(offset, 0f) : new Vector2(0f, offset));
        Moved();
    }

    /// <summary>Moves the content back so that it covers the window.</summary>
    void KeepInside()
    {
        if (!TryGetBounds(out var view, out var bounds))
            return;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var shift = bounds.min[axis] > view.min[axis] ? view.min[axis] - bounds.min[axis]
                : bounds.max[axis] < view.max[axis] ? view.max[axis] - bounds.max[axis]
                : 0f;
            offset += axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift);
        }
        if (offset != Vector2.Zero)
            MoveContent(offset);
    }

    void Moved()
    {
        UpdateScrollbars();
        onValueChanged.Invoke(normalizedPosition);
    }

    void UpdateScrollbars()
    {
        if (!TryGetBounds(out var view, out var bounds))
            return;
        if (horizontalBar is not null)
        {
            horizontalBar.size = bounds.width > 0f ? view.width / bounds.width : 1f;
            horizontalBar.SetValueWithoutNotify(GetNormalized(0));
        }
        if (verticalBar is not null)
        {
            verticalBar.size = bounds.height > 0f ? view.height / bounds.height : 1f;
            verticalBar.SetValueWithoutNotify(GetNormalized(1));
        }
    }

    /// <summary>
    /// The window and the content in the viewport's own space; content smaller than the window is counted
    /// as the window's size, grown away from its pivot.
    /// </summary>
    bool TryGetBounds(out Rect view, out Rect bounds)
    {
        view = viewport.rect;
        bounds = default;
        if (contentRect is null)
            return false;
        var q = contentRect.GetScreenQuad();
        if (!ToViewport(q.bottomLeft, out var a) || !ToViewport(q.topLeft, out var b)
            || !ToViewport(q.topRight, out var c) || !ToViewport(q.bottomRight, out var d))
            return false;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var excess = Vector2.Max(view.size - (max - min), Vector2.Zero);
        var pivot = contentRect.pivot;
        min -= excess * pivot;
        max += excess * (Vector2.One - pivot);
        bounds = Rect.MinMaxRect(min.X, min.Y, max.X, max.Y);
        return true;
    }

    bool ToViewport(Vector2 screen, out Vector2 local) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, screen, out local);

    bool ToContentParent(Vector2 screen, out Vector2 local)
    {
        local = default;
        var parent = contentRect?.transform.parent?.gameObject.GetComponent<RectTransform>();
        return parent is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, out local);
    }

    /// <summary>Moves the content by an offset measured in the viewport's space.</summary>
    void MoveContent(Vector2 viewportOffset)
    {
        var from = RectTransformUtility.LocalPointToScreenPoint(viewport, Vector2.Zero);
        var to = RectTransformUtility.LocalPointToScreenPoint(viewport, viewportOffset);
        if (ToContentParent(from, out var a) && ToContentParent(to, out var b))
            contentRect!.anchoredPosition += b - a;
    }
}
