using System.Numerics;

namespace Reef.Engine.Rendering;

/// <summary>
/// How a mesh is painted: a texture, a tint, and a texture offset and scale (texture coordinates
/// become uv × scale + offset). On a sprite only the tint counts.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material", Texture2D? mainTexture = null)
    {
        this.name = name;
        this.mainTexture = mainTexture;
    }

    public Material(Material other)
    {
        name = other.name;
        mainTexture = other.mainTexture;
        color = other.color;
        mainTextureOffset = other.mainTextureOffset;
        mainTextureScale = other.mainTextureScale;
    }

    public string name { get; set; }

    public Texture2D? mainTexture { get; set; }

    public Color color { get; set; } = Color.white;

    public Vector2 mainTextureOffset { get; set; }

    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    public override string ToString() => name;
}
