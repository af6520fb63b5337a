using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Reef.Engine.Rendering;
using EngineTexture = Reef.Engine.Rendering.Texture2D;

namespace Reef.Engine.Raylib;

/// <summary>
/// Keeps the engine's textures on the card. Pixels go up premultiplied by alpha, so bilinear filtering and
/// mipmaps never pull dark fringes out of transparent texels (every draw then blends premultiplied), with
/// their mipmaps made on the CPU, for sprites drawn smaller. That CPU work (painting the picture too, when
/// it is not painted yet) can run ahead on workers (<see cref="Prepare"/>), and the finished ones go up a
/// few each frame (<see cref="UploadPrepared"/>), so a picture first shown mid-scene does not stall the
/// frame it appears in. Once up, a painted picture lets its bytes go. Textures the game has let go, or that
/// <see cref="Release"/> is told about, are unloaded.
/// </summary>
sealed unsafe class TextureCache : IDisposable
{
    /// <summary>A texture's premultiplied levels in native memory, ready to go up; freed once uploaded.</summary>
    sealed class Prepared(byte* data, int levels, int version)
    {
        public byte* Data { get; set; } = data;
        public int Levels { get; } = levels;
        public int Version { get; } = version;
    }

    readonly List<(WeakReference<EngineTexture> Owner, GpuTexture Gpu)> uploaded = new();
    readonly Dictionary<EngineTexture, Task<Prepared>> preparing = new(ReferenceEqualityComparer.Instance);
    readonly Stopwatch budget = new();

    /// <summary>A settling draw may still wait in the batch (see <see cref="Settle"/>).</summary>
    bool settling;

    /// <summary>Textures on the card now (for the soak benchmark's record of what stays behind).</summary>
    public int Count => uploaded.Count;

    /// <summary>The texture on the card, uploaded if it is not there or its pixels changed, wrapping as it asks.</summary>
    public GpuTexture Get(EngineTexture texture)
    {
        if (texture.BackendHandle is not GpuTexture gpu || gpu.Version != texture.Version)
            gpu = Upload(texture, TakePrepared(texture) ?? Prepare(texture, texture.Version));
        var wrap = texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp;
        if (gpu.Wrap != wrap)
        {
            SetTextureWrap(gpu.Texture, wrap);
            gpu.Wrap = wrap;
        }
        return gpu;
    }

    /// <summary>Starts making <paramref name="texture"/> ready on a worker, unless it is on the card or under way.</summary>
    public void Prepare(EngineTexture texture)
    {
        if (texture.BackendHandle is GpuTexture gpu && gpu.Version == texture.Version || preparing.ContainsKey(texture))
            return;
        var version = texture.Version;
        preparing.Add(texture, Task.Run(() => Prepare(texture, version)));
    }

    /// <summary>Uploads textures made ready, for about <paramref name="milliseconds"/> (at least one when one is ready).</summary>
    public void UploadPrepared(double milliseconds)
    {
        if (preparing.Count == 0)
            return;
        budget.Restart();
        foreach (var (texture, task) in preparing)
        {
            if (!task.IsCompleted)
                continue;
            preparing.Remove(texture);
            Settle(Upload(texture, task.Result));
            if (budget.Elapsed.TotalMilliseconds >= milliseconds)
                break;
        }
        // A scene's pictures are all on the card now, and their painted bytes are garbage: hand that memory
        // back to the system at once rather than keep it for a heap that will not grow that big again, the
        // C heap's too (the mip chains and the GL's copies came and went there).
        if (preparing.Count == 0)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
    }

    /// <summary>Takes <paramref name="texture"/> off the card (its painted bytes go too); it goes up again when next drawn.</summary>
    public void Release(EngineTexture texture)
    {
        if (TakePrepared(texture) is { } ready)
            Free(ready);
        if (texture.BackendHandle is not GpuTexture gpu)
            return;
        texture.BackendHandle = null;
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].Gpu != gpu)
                continue;
            Unload(gpu.Texture);
            uploaded.RemoveAt(i);
        }
        texture.ReleasePixels();
    }

    Prepared? TakePrepared(EngineTexture texture)
    {
        if (!preparing.Remove(texture, out var task))
            return null;
        var ready = task.GetAwaiter().GetResult();
        if (ready.Version == texture.Version)
            return ready;
        Free(ready);
        return null;
    }

    /// <summary>Premultiplies the pixels into native memory and makes the mipmap levels behind them; any thread.</summary>
    static Prepared Prepare(EngineTexture texture, int version)
    {
        var levels = MipChain.Levels(texture.width, texture.height);
        var data = (byte*)NativeMemory.Alloc((nuint)MipChain.Bytes(texture.width, texture.height, 4, levels));
        Premultiply(texture.Pixels, new Span<byte>(data, texture.width * texture.height * 4));
        MipChain.Fill(data, texture.width, texture.height, 4, levels);
        return new Prepared(data, levels, version);
    }

    GpuTexture Upload(EngineTexture texture, Prepared ready)
    {
        if (texture.BackendHandle is not GpuTexture gpu)
        {
            gpu = new GpuTexture(default, ready.Version);
            texture.BackendHandle = gpu;
            uploaded.Add((new WeakReference<EngineTexture>(texture), gpu));
        }
        else if (gpu.Id != 0)
            Unload(gpu.Texture);
        var image = new Image
        {
            Data = ready.Data,
            Width = texture.width,
            Height = texture.height,
            Mipmaps = ready.Levels,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        gpu.Texture = LoadTextureFromImage(image);
        Free(ready);
        SetTextureFilter(gpu.Texture, TextureFilter.Trilinear);
        gpu.Wrap = TextureWrap.Repeat;
        gpu.Version = ready.Version;
        // The card has its copy: a painted picture's bytes are painted again should they be asked for.
        texture.ReleasePixels();
        return gpu;
    }

    /// <summary>
    /// Has the GL settle a texture that went up ahead of its first draw. A GL given the levels one by one
    /// may keep the first apart from the rest until the texture is used, nearly doubling what it holds for
    /// every picture still waiting to be shown; one draw that covers no pixel has it join them. The draw
    /// waits in the batch and goes out with the next frame's: drawn on its own between frames, it left
    /// the software GL a millisecond slower on every frame after.
    /// </summary>
    void Settle(GpuTexture gpu)
    {
        settling = true;
        Quads.BeginTriangles(gpu.Texture);
        for (var i = 0; i < 3; i++)
            Quads.Vertex(Vector2.Zero, Vector2.Zero);
        Quads.Flush();
    }

    /// <summary>Takes a texture off the card, once any settling draw that names it has gone out.</summary>
    void Unload(Raylib_cs.Texture2D texture)
    {
        if (settling)
        {
            Rlgl.DrawRenderBatchActive();
            settling = false;
        }
        UnloadTexture(texture);
    }

    static void Free(Prepared ready)
    {
        NativeMemory.Free(ready.Data);
        ready.Data = null;
    }

    static void Premultiply(ReadOnlySpan<byte> source, Span<byte> target)
    {
        for (var i = 0; i < source.Length; i += 4)
        {
            int a = source[i + 3];
            target[i] = (byte)((source[i] * a + 127) / 255);
            target[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            target[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            target[i + 3] = (byte)a;
        }
    }

    /// <summary>Unloads the textures whose engine texture was collected.</summary>
    public void Sweep()
    {
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].Owner.TryGetTarget(out _))
                continue;
            Unload(uploaded[i].Gpu.Texture);
            uploaded.RemoveAt(i);
        }
    }

    /// <summary>Unloads every texture; engine textures that outlive the window (shared art) forget their copy, so a later window uploads its own.</summary>
    public void Dispose()
    {
        foreach (var (texture, task) in preparing)
            Free(task.GetAwaiter().GetResult());
        preparing.Clear();
        foreach (var (owner, gpu) in uploaded)
        {
            Unload(gpu.Texture);
            if (owner.TryGetTarget(out var texture) && texture.BackendHandle == gpu)
                texture.BackendHandle = null;
        }
        uploaded.Clear();
    }
}
