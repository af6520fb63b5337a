using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Reef.Engine.Core;
using Reef.Engine.Rendering;
using EngineTexture = Reef.Engine.Rendering.Texture2D;

namespace Reef.Engine.Raylib;

/// <summary>
/// Keeps the engine's textures on the card. Pixels go up premultiplied by alpha, so bilinear filtering and
/// mipmaps never pull dark fringes out of transparent texels (every draw then blends premultiplied), with
/// their mipmaps made on the CPU, for sprites drawn smaller. That CPU work (painting the picture too, when
/// it is not painted yet) runs on the content workers (<see cref="Prepare"/>), and the finished ones go up
/// a few each frame (<see cref="UploadPrepared"/>). With a <see cref="PictureStore"/>, a picture painted
/// from a recipe is read from it instead, or kept in it once made. The frame never waits for a worker: a picture not made
/// yet is not drawn until it is (a scene's fade waits for its pictures, see <see cref="Pending"/>). While
/// <see cref="FirstUploadRoom"/> is set (a scene coming in under its cover), a picture drawn for the first
/// time goes up only while the frame has room, and its CPU work is never done on the frame's thread. Once up,
/// a painted picture lets its bytes go. Textures the game has let go, or that <see cref="Release"/> is told
/// about, are unloaded.
/// </summary>
sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// A texture's premultiplied levels in native memory, ready to go up, after a header's room (what the
    /// store keeps is the block as it is); freed once uploaded.
    /// </summary>
    sealed class Prepared(byte* block, int levels, int version)
    {
        public byte* Block { get; set; } = block;
        public byte* Data => Block + PictureStore.HeaderBytes;
        public int Levels { get; } = levels;
        public int Version { get; } = version;
    }

    readonly List<(WeakReference<EngineTexture> Owner, GpuTexture Gpu)> uploaded = new();
    readonly Dictionary<EngineTexture, (Task<Prepared> Task, int Version)> preparing = new(ReferenceEqualityComparer.Instance);
    readonly CancellationTokenSource closing = new();
    readonly Stopwatch frame = new();
    readonly PictureStore? store;
    readonly GameLog? log;

    /// <summary>Textures gone up that have not been drawn yet (see <see cref="SettleUploaded"/>).</summary>
    readonly List<GpuTexture> unsettled = new();

    /// <summary>Pictures put up since <see cref="BeginFrame"/>.</summary>
    int uploadsThisFrame;

    /// <summary>Textures on the card now (for the window soak's record of what stays behind).</summary>
    public int Count => uploaded.Count;

    /// <param name="store">Where painted pictures are kept between launches; null paints every launch.</param>
    /// <param name="log">Takes the store's lines.</param>
    public TextureCache(PictureStore? store = null, GameLog? log = null)
    {
        this.store = store;
        this.log = log;
    }

    /// <summary>Textures being made ready or made and not on the card yet.</summary>
    public int Pending => preparing.Count;

    /// <summary>
    /// When set, a picture's first upload waits until a frame younger than this many milliseconds (counted
    /// from <see cref="BeginFrame"/>): set while nothing shows the pictures yet, so a frame that draws many
    /// for the first time is not held up by them.
    /// </summary>
    public double? FirstUploadRoom { get; set; }

    bool HoldsFirstUploads => FirstUploadRoom is not null;

    /// <summary>A frame starts: the uploads count its age from here.</summary>
    public void BeginFrame()
    {
        frame.Restart();
        uploadsThisFrame = 0;
    }

    bool HasRoom => frame.Elapsed.TotalMilliseconds < FirstUploadRoom;

    /// <summary>
    /// The texture on the card, wrapping as it asks; null while it is still being made (it is started now
    /// if nothing has asked for it yet). A texture whose pixels changed goes up again: at once when its
    /// bytes are at hand, else its old picture shows until the new one is made.
    /// </summary>
    public GpuTexture? Get(EngineTexture texture)
    {
        var gpu = texture.BackendHandle as GpuTexture;
        if (gpu is null && HoldsFirstUploads && !HasRoom)
        {
            Prepare(texture);
            return null;
        }
        if (gpu is null || gpu.Version != texture.Version)
        {
            if (Ready(texture) is { } ready)
            {
                gpu = Upload(texture, ready);
                // Under a cover it may be hidden this frame, and the GL keeps its levels apart until it is drawn.
                if (HoldsFirstUploads)
                    unsettled.Add(gpu);
            }
            else if (gpu is null)
                return null;
        }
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
        if (texture.BackendHandle is GpuTexture gpu && gpu.Version == texture.Version
            || preparing.TryGetValue(texture, out var under) && under.Version == texture.Version)
            return;
        if (preparing.Remove(texture, out under))
            Abandon(under.Task);
        var version = texture.Version;
        preparing.Add(texture, (ContentWorkers.Run(() => PrepareOnWorker(texture, version), closing.Token), version));
    }

    /// <summary>
    /// The texture's levels made for its current pixels, without waiting for a worker: those a worker
    /// finished, or made here when the bytes are at hand and no worker is on them (unless the upload is
    /// held); null when a worker is still at it (it is started now if none is).
    /// </summary>
    Prepared? Ready(EngineTexture texture)
    {
        if (preparing.TryGetValue(texture, out var under))
        {
            if (!under.Task.IsCompleted && under.Version == texture.Version)
                return null;
            if (under.Task.IsCompleted)
            {
                preparing.Remove(texture);
                var ready = under.Task.GetAwaiter().GetResult();
                if (ready.Version == texture.Version)
                    return ready;
                Free(ready);
            }
        }
        if (texture.IsPainted && !(HoldsFirstUploads && texture.BackendHandle is null))
        {
            if (preparing.Remove(texture, out under))
                Abandon(under.Task);
            return Prepare(texture, texture.Version);
        }
        Prepare(texture);
        return null;
    }

    /// <summary>
    /// Uploads textures made ready until the frame is <paramref name="untilMilliseconds"/> old (one even
    /// past that when none went up this frame, so a full frame still makes headway).
    /// </summary>
    public void UploadPrepared(double untilMilliseconds)
    {
        while (log is not null && store is not null && store.TryTakeLine(out var line))
            log.Write(LogLevel.Warning, line);
        foreach (var (texture, (task, _)) in preparing)
        {
            if (uploadsThisFrame > 0 && frame.Elapsed.TotalMilliseconds >= untilMilliseconds)
                break;
            if (!task.IsCompleted)
                continue;
            preparing.Remove(texture);
            var ready = task.GetAwaiter().GetResult();
            if (ready.Version == texture.Version)
                unsettled.Add(Upload(texture, ready));
            else
                Free(ready);
        }
    }

    /// <summary>Takes <paramref name="texture"/> off the card (its painted bytes go too); it goes up again when next drawn.</summary>
    public void Release(EngineTexture texture)
    {
        if (preparing.Remove(texture, out var under))
            Abandon(under.Task);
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

    /// <summary>Work no longer wanted: not started, it never starts; under way, its levels are freed when it is done.</summary>
    static void Abandon(Task<Prepared> task)
    {
        if (task.IsCompleted)
        {
            if (task.IsCompletedSuccessfully)
                Free(task.Result);
            return;
        }
        task.ContinueWith(static t =>
        {
            if (t.IsCompletedSuccessfully)
                Free(t.Result);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>
    /// On a worker: the levels from the store when it has the picture's recipe, else painted (when not
    /// painted yet), premultiplied and filtered down, and kept in the store.
    /// </summary>
    Prepared PrepareOnWorker(EngineTexture texture, int version)
    {
        var recipe = version == 0 && store is not null ? texture.Recipe : null;
        if (recipe is not null)
        {
            var levels = MipChain.Levels(texture.width, texture.height);
            var stored = store!.Load(texture, recipe, levels);
            if (stored != null)
                return new Prepared(stored, levels, version);
        }
        var ready = Prepare(texture, version);
        if (recipe is not null)
            store!.Save(texture, recipe, ready.Block, ready.Levels);
        return ready;
    }

    /// <summary>Premultiplies the pixels into native memory and makes the mipmap levels behind them; any thread.</summary>
    static Prepared Prepare(EngineTexture texture, int version)
    {
        var levels = MipChain.Levels(texture.width, texture.height);
        var block = (byte*)NativeMemory.Alloc((nuint)(PictureStore.HeaderBytes + MipChain.Bytes(texture.width, texture.height, 4, levels)));
        var data = block + PictureStore.HeaderBytes;
        Premultiply(texture.Pixels, new Span<byte>(data, texture.width * texture.height * 4));
        MipChain.Fill(data, texture.width, texture.height, 4, levels);
        return new Prepared(block, levels, version);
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
        uploadsThisFrame++;
        Free(ready);
        SetTextureFilter(gpu.Texture, TextureFilter.Trilinear);
        gpu.Wrap = TextureWrap.Repeat;
        gpu.Version = ready.Version;
        // The card has its copy: a painted picture's bytes are painted again should they be asked for.
        texture.ReleasePixels();
        return gpu;
    }

    /// <summary>
    /// Has the GL settle the textures that went up ahead of their first draw, at the start of a frame's
    /// drawing. A GL given the levels one by one may keep the first apart from the rest until the texture
    /// is used, nearly doubling what it holds for every picture still waiting to be shown; one draw that
    /// covers no pixel has it join them. The draws go out with the frame's own: drawn on their own
    /// (between frames, or at the swap), they left the software GL a millisecond slower on every frame after.
    /// </summary>
    public void SettleUploaded()
    {
        if (unsettled.Count == 0)
            return;
        foreach (var gpu in unsettled)
        {
            Quads.BeginTriangles(gpu.Texture);
            for (var i = 0; i < 3; i++)
                Quads.Vertex(Vector2.Zero, Vector2.Zero);
        }
        Quads.Flush();
        unsettled.Clear();
    }

    /// <summary>
    /// Takes a texture off the card, once the draws in the batch have gone out: one may name it (a settling
    /// draw, or this frame's earlier draw of a picture whose pixels changed).
    /// </summary>
    void Unload(Raylib_cs.Texture2D texture)
    {
        for (var i = unsettled.Count - 1; i >= 0; i--)
            if (unsettled[i].Id == texture.Id)
                unsettled.RemoveAt(i);
        Rlgl.DrawRenderBatchActive();
        UnloadTexture(texture);
    }

    static void Free(Prepared ready)
    {
        NativeMemory.Free(ready.Block);
        ready.Block = null;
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

    /// <summary>
    /// Unloads every texture; engine textures that outlive the window (shared art) forget their copy, so a
    /// later window uploads its own. Work not started is cancelled and work under way is not waited for.
    /// </summary>
    public void Dispose()
    {
        closing.Cancel();
        foreach (var (_, (task, _)) in preparing)
            Abandon(task);
        preparing.Clear();
        foreach (var (owner, gpu) in uploaded)
        {
            Unload(gpu.Texture);
            if (owner.TryGetTarget(out var texture) && texture.BackendHandle == gpu)
                texture.BackendHandle = null;
        }
        uploaded.Clear();
        closing.Dispose();
    }
}
