using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>
/// The layout of an interface element: a rectangle placed in its parent's rectangle by anchors, a pivot,
/// an anchored position and a size delta. It sits next to the object's <see cref="Transform"/> and keeps
/// no position of its own: the transform's local position is the pivot's place in the parent's rectangle
/// (canvas pixels), so <c>anchoredPosition</c>, <c>transform.localPosition</c> and <c>transform.position</c>
/// always agree, whichever the game moves. Scale and z rotation of the transform turn and zoom the
/// rectangle about its pivot.
/// </summary>
/// <remarks>
/// When a parent's rectangle changes (size, anchors, pivot) or the object gets a new parent without keeping
/// its world position, children keep their anchored positions, as anchors promise. Every object between a
/// canvas and an element that anchors to its parent needs a RectTransform: a parent without one counts as an
/// empty rectangle at its origin. A RectTransform added to an object keeps the object where it is; build an
/// element first and then put it under its parent with <c>SetParent(parent, false)</c> to keep its anchored
/// position (a new element's is zero: the anchor point itself).
/// </remarks>
public sealed class RectTransform : Component
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    Vector2 anchorMinValue = Half;
    Vector2 anchorMaxValue = Half;
    Vector2 pivotValue = Half;
    Vector2 sizeDeltaValue = new(100f, 100f);

    // The anchor reference point in the parent's rectangle as last laid out; the local position minus it
    // is the anchored position.
    Vector2 reference;

    // The parent's RectTransform, looked up again whenever the parent or its layout changes.
    RectTransform? parentRect;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => SetLayout(value, anchorMaxValue, pivotValue, sizeDeltaValue);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => SetLayout(anchorMinValue, value, pivotValue, sizeDeltaValue);
    }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its size ((0, 0) bottom left).</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => SetLayout(anchorMinValue, anchorMaxValue, value, sizeDeltaValue);
    }

    /// <summary>The size beyond the distance between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => SetLayout(anchorMinValue, anchorMaxValue, pivotValue, value);
    }

    /// <summary>The pivot's offset from the anchor reference point, in parent pixels.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var p = transform.localPosition;
            return new Vector2(p.X, p.Y) - reference;
        }
        set
        {
            var p = transform.localPosition;
            var target = new Vector3(reference + value, p.Z);
            if (target != p)
                transform.localPosition = target;
        }
    }

    public Vector3 anchoredPosition3D
    {
        get => new(anchoredPosition, transform.localPosition.Z);
        set
        {
            var target = new Vector3(reference.X + value.X, reference.Y + value.Y, value.Z);
            if (target != transform.localPosition)
                transform.localPosition = target;
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var offset = value - offsetMin;
            var anchored = anchoredPosition + offset * (Vector2.One - pivotValue);
            SetLayout(anchorMinValue, anchorMaxValue, pivotValue, sizeDeltaValue - offset);
            anchoredPosition = anchored;
        }
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var offset = value - offsetMax;
            var anchored = anchoredPosition + offset * pivotValue;
            SetLayout(anchorMinValue, anchorMaxValue, pivotValue, sizeDeltaValue + offset);
            anchoredPosition = anchored;
        }
    }

    /// <summary>The rectangle in the element's own space, relative to its pivot (canvas pixels before scale).</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets anchors, pivot and size at once, keeping the anchored position.</summary>
    public void SetLayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta)
    {
        var anchored = anchoredPosition;
        anchorMinValue = newAnchorMin;
        anchorMaxValue = newAnchorMax;
        pivotValue = newPivot;
        sizeDeltaValue = newSizeDelta;
        reference = ComputeReference();
        anchoredPosition = anchored;
        LayOutChildren();
    }

    /// <summary>The corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        GetLocalCorners(fourCornersArray);
        var m = transform.localToWorldMatrix;
        for (var i = 0; i < 4; i++)
            fourCornersArray[i] = Vector3.Transform(fourCornersArray[i], m);
    }

    /// <summary>The corners in the element's own space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        if (fourCornersArray is not { Length: >= 4 })
            throw new ArgumentException("Corners need an array of four.", nameof(fourCornersArray));
        var r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>The rectangle's corners on the virtual screen (pixels, origin bottom left).</summary>
    public ScreenQuad GetScreenQuad() => ScreenQuad.FromRect(rect, LocalToScreenMatrix());

    /// <summary>The axis-aligned screen rectangle (virtual pixels, origin bottom left) around the element.</summary>
    public Rect ScreenRect => GetScreenQuad().bounds;

    /// <summary>
    /// From the element's own space to virtual-screen pixels: through its root canvas, or, outside any
    /// canvas, taking world units as pixels.
    /// </summary>
    public Matrix4x4 LocalToScreenMatrix()
    {
        var root = Canvas.FindRoot(transform);
        return root is null ? transform.localToWorldMatrix : transform.localToWorldMatrix * root.WorldToScreenMatrix;
    }

    /// <summary>The object's RectTransform, added if it has none (graphics and canvases need one).</summary>
    internal static RectTransform Require(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    internal override void OnAdded()
    {
        parentRect = FindParent();
        reference = ComputeReference();
        LayOutChildren();
    }

    internal override void OnParentChanged(bool worldPositionStays)
    {
        var anchored = anchoredPosition;
        parentRect = FindParent();
        reference = ComputeReference();
        if (!worldPositionStays)
            anchoredPosition = anchored;
        LayOutChildren();
        GetComponent<Canvas>()?.DriveRoot();
    }

    Vector2 Size() => ParentRect().size * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;

    Rect ParentRect() => parentRect is { IsAlive: true } p ? p.rect : Rect.zero;

    RectTransform? FindParent() => transform.parent?.gameObject.GetComponent<RectTransform>();

    Vector2 ComputeReference()
    {
        var parentRect = ParentRect();
        var anchor = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return parentRect.min + parentRect.size * anchor;
    }

    void FollowParent()
    {
        parentRect = FindParent();
        var next = ComputeReference();
        if (next != reference)
        {
            var anchored = anchoredPosition;
            reference = next;
            anchoredPosition = anchored;
        }
        LayOutChildren();
    }

    void LayOutChildren()
    {
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
            t.GetChild(i).gameObject.GetComponent<RectTransform>()?.FollowParent();
    }
}
