using Raylib_cs;

namespace Reef.Engine.Raylib;

/// <summary>The graphics card's copy of one engine texture, kept in the texture's backend handle.</summary>
sealed class GpuTexture
{
    public GpuTexture(Texture2D texture, int version)
    {
        Texture = texture;
        Version = version;
    }

    public Texture2D Texture { get; set; }

    /// <summary>The engine texture's version these pixels came from.</summary>
    public int Version { get; set; }

    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;

    public uint Id => Texture.Id;
}
