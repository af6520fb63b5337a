using Raylib_cs;
using static Raylib_cs.Raylib;
using Reef.Engine.Rendering;
using EngineTexture = Reef.Engine.Rendering.Texture2D;

namespace Reef.Engine.Raylib;

/// <summary>
/// Uploads engine textures on first use and again when their pixels change. Pixels go up premultiplied
/// by alpha, so bilinear filtering and mipmaps never pull dark fringes out of transparent texels (every
/// draw then blends premultiplied), with their mipmaps made on the CPU, for sprites drawn smaller. Textures the game has let go are unloaded in a periodic sweep.
/// </summary>
sealed class TextureCache : IDisposable
{
    readonly List<(WeakReference<EngineTexture> Owner, GpuTexture Gpu)> uploaded = new();
    byte[] scratch = Array.Empty<byte>();

    /// <summary>The texture on the card, uploaded if it is not there or its pixels changed, wrapping as it asks.</summary>
    public GpuTexture Get(EngineTexture texture)
    {
        if (texture.BackendHandle is not GpuTexture gpu)
        {
            gpu = new GpuTexture(default, texture.Version);
            Upload(texture, gpu);
            texture.BackendHandle = gpu;
            uploaded.Add((new WeakReference<EngineTexture>(texture), gpu));
        }
        else if (gpu.Version != texture.Version)
            Upload(texture, gpu);
        var wrap = texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp;
        if (gpu.Wrap != wrap)
        {
            SetTextureWrap(gpu.Texture, wrap);
            gpu.Wrap = wrap;
        }
        return gpu;
    }

    unsafe void Upload(EngineTexture texture, GpuTexture gpu)
    {
        var levels = MipChain.Levels(texture.width, texture.height);
        var bytes = MipChain.Bytes(texture.width, texture.height, 4, levels);
        if (scratch.Length < bytes)
            scratch = new byte[bytes];
        Premultiply(texture.Pixels, scratch);
        if (gpu.Id != 0)
            UnloadTexture(gpu.Texture);
        fixed (byte* data = scratch)
        {
            MipChain.Fill(data, texture.width, texture.height, 4, levels);
            var image = new Image
            {
                Data = data,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu.Texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(gpu.Texture, TextureFilter.Trilinear);
        gpu.Wrap = TextureWrap.Repeat;
        gpu.Version = texture.Version;
    }

    static void Premultiply(byte[] source, byte[] target)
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
            UnloadTexture(uploaded[i].Gpu.Texture);
            uploaded.RemoveAt(i);
        }
    }

    /// <summary>Unloads every texture; engine textures that outlive the window (shared art) forget their copy, so a later window uploads its own.</summary>
    public void Dispose()
    {
        foreach (var (owner, gpu) in uploaded)
        {
            UnloadTexture(gpu.Texture);
            if (owner.TryGetTarget(out var texture) && texture.BackendHandle == gpu)
                texture.BackendHandle = null;
        }
        uploaded.Clear();
    }
}
