using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Rendering;

/// <summary>
/// Anything drawn in the world. Renderers draw in the order of <see cref="RenderWorld.SortedRenderers"/>:
/// by sorting layer, then sorting order, then farther z first, then creation order.
/// </summary>
public abstract class Renderer : SystemBehaviour
{
    int order;
    int layer;

    protected Renderer()
    {
        World = GameEngine.Current.Render;
        Serial = World.NextSerial();
    }

    private protected RenderWorld World { get; }

    internal int Serial { get; }

    /// <summary>The z the draw list was last sorted with.</summary>
    internal float SortZ { get; set; }

    internal bool inDrawList;

    /// <summary>Drawn before higher orders of the same sorting layer.</summary>
    public int sortingOrder
    {
        get => order;
        set
        {
            if (order == value)
                return;
            order = value;
            World.OnSortKeyChanged(this);
        }
    }

    /// <summary>Layers draw from low to high; every order of a lower layer comes first.</summary>
    public int sortingLayer
    {
        get => layer;
        set
        {
            if (layer == value)
                return;
            layer = value;
            World.OnSortKeyChanged(this);
        }
    }

    /// <summary>Shared, not copied: changing it changes every renderer that uses it. Its colour tints the drawing.</summary>
    public Material? material { get; set; }

    /// <summary>The world box the drawing covers.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>True when the drawing overlaps the main camera's view (it may still be disabled).</summary>
    public bool isVisible => World.MainCamera is { } cam && cam.Sees(bounds);

    /// <summary>Free for the window backend to keep what it made for this renderer.</summary>
    public object? BackendHandle { get; set; }

    private protected override void OnLiveStateChanged() => World.SyncRenderer(this);
}
