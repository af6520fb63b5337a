using System.Runtime.InteropServices;
using Reef.Engine.Core;
using Reef.Engine.Hosting;

namespace Reef.Engine.Rendering;

/// <summary>
/// What there is to draw, kept so the window can walk it every frame without allocating: the cameras
/// by depth, the world renderers in draw order, the live particle systems and the immediate overlay.
/// </summary>
public sealed class RenderWorld : EngineSystem
{
    /// <summary>Particles alive at once across the whole scene, unless a scene sets another budget.</summary>
    public const int DefaultParticleBudget = 200;

    readonly List<Camera> cameras = new();
    readonly List<Renderer> renderers = new();
    readonly List<ParticleSystem> particleSystems = new();
    readonly List<GuiCommand> guiCommands = new();
    int serials;
    bool camerasDirty;
    bool renderersDirty;

    internal RenderWorld(GameEngine engine) : base(engine)
    {
    }

    /// <summary>Enabled cameras of active objects, lowest depth first.</summary>
    public ReadOnlySpan<Camera> Cameras
    {
        get
        {
            if (camerasDirty)
            {
                camerasDirty = false;
                StableSort.Insertion(cameras, CompareCameraOrder);
            }
            return CollectionsMarshal.AsSpan(cameras);
        }
    }

    public Camera? MainCamera => Cameras.IsEmpty ? null : cameras[0];

    /// <summary>The overlay as recorded by this frame's OnGUI calls, in drawing order.</summary>
    public ReadOnlySpan<GuiCommand> GuiCommands => CollectionsMarshal.AsSpan(guiCommands);

    /// <summary>The most particles alive at once in all systems together.</summary>
    public int ParticleBudget { get; set; } = DefaultParticleBudget;

    /// <summary>The share, in [0, 1], of the particles asked for that every system lets appear (fewer for a player who wants less motion).</summary>
    public float ParticleShare
    {
        get => particleShare;
        set => particleShare = Math.Clamp(value, 0f, 1f);
    }

    float particleShare = 1f;

    /// <summary>Particles alive now in all systems together.</summary>
    public int LiveParticles { get; internal set; }

    internal Color GuiColor { get; set; } = Color.white;

    internal GUIStyle DefaultLabelStyle { get; } = new() { normal = new GUIStyleState { textColor = Color.white } };

    internal GUIStyle DefaultBoxStyle { get; } = new() { alignment = TextAnchor.UpperCenter, normal = new GUIStyleState { textColor = Color.white } };

    /// <summary>
    /// Enabled renderers of active objects in draw order: sorting layer, sorting order, then farther z
    /// (greater z) first, then creation order. The list is re-sorted only when one of those changed.
    /// </summary>
    public ReadOnlySpan<Renderer> SortedRenderers()
    {
        var items = CollectionsMarshal.AsSpan(renderers);
        foreach (var r in items)
        {
            var z = r.transform.position.Z;
            if (z != r.SortZ)
            {
                r.SortZ = z;
                renderersDirty = true;
            }
        }
        if (renderersDirty)
        {
            renderersDirty = false;
            StableSort.Insertion(renderers, CompareDrawOrder);
        }
        return CollectionsMarshal.AsSpan(renderers);
    }

    internal int NextSerial() => serials++;

    internal void SyncRenderer(Renderer r)
    {
        if (Sync(renderers, r, r.IsLive, ref r.inDrawList))
        {
            r.SortZ = r.transform.position.Z;
            renderersDirty = true;
        }
    }

    internal void OnSortKeyChanged(Renderer r)
    {
        if (r.inDrawList)
            renderersDirty = true;
    }

    internal void SyncCamera(Camera cam)
    {
        if (Sync(cameras, cam, cam.IsLive, ref cam.inCameraList))
            camerasDirty = true;
    }

    internal void OnCameraDepthChanged() => camerasDirty = true;

    internal void SyncParticleSystem(ParticleSystem system, bool simulate) =>
        Sync(particleSystems, system, simulate, ref system.inSimulationList);

    internal override void OnLateFrame()
    {
        var scaled = Engine.Time.DeltaTime;
        var unscaled = Engine.Time.UnscaledDeltaTime;
        foreach (var system in CollectionsMarshal.AsSpan(particleSystems))
            system.Simulate(system.useUnscaledTime ? unscaled : scaled);
    }

    internal void BeginGui()
    {
        guiCommands.Clear();
        GuiColor = Color.white;
    }

    internal void RecordGui(GuiCommandKind kind, Rect rect, string text, GUIStyle style)
    {
        var tint = GuiColor;
        var fill = kind == GuiCommandKind.Box ? new Color(0f, 0f, 0f, 0.5f) * tint : Color.clear;
        var size = style.fontSize > 0 ? style.fontSize : GUIStyle.DefaultFontSize;
        guiCommands.Add(new GuiCommand(kind, rect, text ?? "", size, style.fontStyle, style.alignment, style.wordWrap, style.normal.textColor * tint, fill));
    }

    /// <summary>Keeps <paramref name="item"/> in <paramref name="list"/> exactly while it is a member; true when it was just added.</summary>
    static bool Sync<T>(List<T> list, T item, bool member, ref bool listed)
    {
        if (member == listed)
            return false;
        listed = member;
        if (member)
            list.Add(item);
        else
            list.Remove(item);
        return member;
    }

    static int CompareDrawOrder(Renderer a, Renderer b)
    {
        var c = a.sortingLayer.CompareTo(b.sortingLayer);
        if (c == 0)
            c = a.sortingOrder.CompareTo(b.sortingOrder);
        if (c == 0)
            c = b.SortZ.CompareTo(a.SortZ);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    }

    static int CompareCameraOrder(Camera a, Camera b)
    {
        var c = a.depth.CompareTo(b.depth);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    }
}
