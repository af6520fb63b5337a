namespace Reef.Engine.Rendering;

/// <summary>
/// A picture in memory: RGBA bytes, straight alpha, rows from the top. The window uploads it to the
/// graphics card on first use; headless runs only keep the bytes.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(string name, int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture {name}: {rgba.Length} bytes do not make {width}x{height} RGBA.");
        this.name = name;
        this.width = width;
        this.height = height;
        Pixels = rgba;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public byte[] Pixels { get; }

    /// <summary>How texture coordinates outside [0, 1] sample: clamped to the edge, or tiled.</summary>
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Bumped when the pixels change, so the window uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Free for the window backend to keep its uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    public void MarkChanged() => Version++;
}
