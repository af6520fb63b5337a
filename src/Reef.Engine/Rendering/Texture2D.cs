namespace Reef.Engine.Rendering;

/// <summary>
/// A picture in memory: RGBA bytes, straight alpha, rows from the top. The window uploads it to the
/// graphics card on first use; headless runs only keep the bytes. The bytes may be made on first use
/// (by any thread, once), so a picture can be handed out before it is painted; such a picture may let
/// its bytes go once the card has its copy (<see cref="ReleasePixels"/>) and paints them again if asked.
/// </summary>
public sealed class Texture2D
{
    readonly Func<byte[]>? paint;
    Lazy<byte[]> pixels;

    public Texture2D(string name, int width, int height, byte[] rgba)
        : this(name, width, height, new Lazy<byte[]>(Checked(name, width, height, rgba)))
    {
    }

    /// <summary>A texture whose bytes <paramref name="paint"/> makes on first use.</summary>
    public Texture2D(string name, int width, int height, Func<byte[]> paint)
        : this(name, width, height, Painted(name, width, height, paint))
    {
        this.paint = paint;
    }

    Texture2D(string name, int width, int height, Lazy<byte[]> pixels)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentException($"Texture {name}: {width}x{height} is no size.");
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>The bytes; made now (or waited for) when they are not made yet.</summary>
    public byte[] Pixels => pixels.Value;

    /// <summary>Whether the bytes are made, so reading <see cref="Pixels"/> does not wait.</summary>
    public bool IsPainted => pixels.IsValueCreated;

    /// <summary>How texture coordinates outside [0, 1] sample: clamped to the edge, or tiled.</summary>
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>
    /// What paints the bytes, for a cache of painted pictures kept between launches: the same recipe paints
    /// the same pixels, so it names everything they come from (the build of the code that paints them
    /// included). Null for pixels made otherwise; a texture whose pixels changed no longer follows it.
    /// </summary>
    public string? Recipe { get; init; }

    /// <summary>Bumped when the pixels change, so the window uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Free for the window backend to keep its uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    public void MarkChanged() => Version++;

    /// <summary>Lets go of painted bytes (the window's copy is on the card); the next read paints them again.</summary>
    public void ReleasePixels()
    {
        if (paint is not null && pixels.IsValueCreated)
            pixels = Painted(name, width, height, paint);
    }

    static Lazy<byte[]> Painted(string name, int width, int height, Func<byte[]> paint) =>
        new(() => Checked(name, width, height, paint()), LazyThreadSafetyMode.ExecutionAndPublication);

    static byte[] Checked(string name, int width, int height, byte[] rgba) =>
        width > 0 && height > 0 && rgba.Length == width * height * 4
            ? rgba
            : throw new ArgumentException($"Texture {name}: {rgba.Length} bytes do not make {width}x{height} RGBA.");
}
