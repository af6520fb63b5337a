/*
 * Finds what is drawn and hit by rebuilding everything on each Raycast or PrepareDraw. Collect
 * empties the old lists, starts from the active root canvases and walks each branch with Visit,
 * which appends overriding nested canvases to the list being looped over; the groups are then
 * sorted. PrepareDraw reads the result forwards, Raycast backwards. Both share the group lists and
 * the graphics' collected members, so a result from one call holds only until the next.
 */
using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;

namespace Reef.Engine.UI;

/// <summary>
/// The canvases of one engine and the walk over them that finds what is drawn and hit: sort groups (root
/// canvases and nested canvases that override sorting) by sorting order, and within each its graphics in
/// hierarchy order, with the alpha and raycast blocking of the canvas groups above them.
/// </summary>
internal sealed class UIHierarchy
{
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> groups = new();

    public IReadOnlyList<Canvas> Groups => groups;

    public void Register(Canvas canvas) => canvases.Add(canvas);

    public void Unregister(Canvas canvas) => canvases.Remove(canvas);

    public void DriveRoots()
    {
        // An index loop goes on working if a call registers another canvas, where foreach would
        // throw.
        for (var i = 0; i < canvases.Count; i++)
            canvases[i].DriveRoot();
    }

    /// <summary>Every element under <paramref name="point"/>, topmost first.</summary>
    public void Raycast(Vector2 point, List<RaycastResult> results)
    {
        results.Clear();
        Collect();
        // Groups and their graphics are both kept back to front, so walking both from the end
        // gives the topmost first.
        for (var gi = groups.Count - 1; gi >= 0; gi--)
        {
            var group = groups[gi];
            var toScreen = group.WorldToScreenMatrix;
            var list = group.GraphicsInOrder;
            for (var k = list.Count - 1; k >= 0; k--)
            {
                var g = list[k];
                if (!g.raycastTarget || !g.collectedBlocks || !ScreenQuadOf(g.rectTransform, toScreen).Contains(point))
                    continue;
                results.Add(new RaycastResult
                {
                    gameObject = g.gameObject,
                    graphic = g,
                    screenPosition = point,
                    sortingOrder = group.sortingOrder,
                    depth = g.depth,
                    index = results.Count,
                });
            }
        }
    }

    /// <summary>Collects and fills every drawn graphic's draw members; the groups come back to front.</summary>
    public IReadOnlyList<Canvas> PrepareDraw()
    {
        Collect();
        foreach (var group in groups)
        {
            group.Vertices.Clear();
            var toScreen = group.WorldToScreenMatrix;
            foreach (var g in group.GraphicsInOrder)
            {
                var quad = ScreenQuadOf(g.rectTransform, toScreen);
                // Scaled about the control's centre, not the graphic's own, so the branch shrinks
                // as one piece: at 0.9, something 100 pixels from that centre moves to 90.
                if (g.collectedPress is { } control)
                    quad = quad.ScaledAbout(ScreenQuadOf(control.rectTransform, toScreen).center, control.pressedScale);
                g.PrepareDraw(group, g.collectedAlpha, quad);
            }
        }
        return groups;
    }

    static ScreenQuad ScreenQuadOf(RectTransform rt, in Matrix4x4 worldToScreen) =>
        ScreenQuad.FromRect(rt.rect, rt.transform.localToWorldMatrix * worldToScreen);

    void Collect()
    {
        foreach (var canvas in canvases)
        {
            // Marks graphics as not collected. This has to come before the Clear, as the old list
            // is what leads to them.
            foreach (var g in canvas.GraphicsInOrder)
                g.depth = -1;
            canvas.GraphicsInOrder.Clear();
        }
        groups.Clear();
        foreach (var canvas in canvases)
            if (canvas.isActiveAndEnabled && canvas.isRootCanvas)
                groups.Add(canvas);
        // Visiting a group may add the nested groups found inside it.
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            var alpha = 1f;
            var blocks = true;
            // Visit starts at the group's own transform, so the canvas groups above are folded in
            // here, from the parent up, to count each once. A nested canvas under alphas 0.8 and
            // 0.5 starts at 0.4.
            for (var p = group.transform.parent; p is not null; p = p.parent)
                if (p.gameObject.GetComponent<CanvasGroup>() is { enabled: true } cg)
                {
                    alpha *= cg.alpha;
                    blocks &= cg.blocksRaycasts;
                }
            Visit(group.transform, group, alpha, blocks, null, isGroupRoot: true);
        }
        // Stable, so groups of one sorting order keep the order they were found in.
        StableSort.Insertion(groups, CompareSortingOrder);
    }

    static int CompareSortingOrder(Canvas a, Canvas b) => a.sortingOrder.CompareTo(b.sortingOrder);

    /// <summary>
    /// Alpha, blocking and the pressed control are passed by value, so what an object changes
    /// reaches its children but not its siblings.
    /// </summary>
    void Visit(Transform t, Canvas group, float alpha, bool blocks, Selectable? pressed, bool isGroupRoot)
    {
        Graphic? graphic = null;
        var components = t.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // The group's own canvas is skipped; an overriding one would otherwise add itself
                // again without end.
                case Canvas nested when !isGroupRoot:
                    if (!nested.enabled)
                        return;
                    if (nested.overrideSorting)
                    {
                        groups.Add(nested);
                        return;
                    }
                    break;
                case CanvasGroup cg when cg.enabled:
                    alpha *= cg.alpha;
                    blocks &= cg.blocksRaycasts;
                    break;
                case Graphic g when graphic is null && g.enabled:
                    graphic = g;
                    break;
                case Selectable s when s.pressedScale != 1f && s.IsPressed:
                    pressed = s;
                    break;
            }
        }
        // Done after the component loop, so a canvas group on the same object counts whatever the
        // component order. Adding the parent before its children puts them on top of it.
        if (graphic is not null)
        {
            var list = group.GraphicsInOrder;
            graphic.depth = list.Count;
            graphic.collectedAlpha = alpha;
            graphic.collectedBlocks = blocks;
            graphic.collectedPress = pressed;
            list.Add(graphic);
        }
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            // The object's own flag is enough, as the walk starts at an active root and enters
            // active children only.
            if (child.gameObject.activeSelf)
                Visit(child, group, alpha, blocks, pressed, isGroupRoot: false);
        }
    }
}
