using Reef.Engine.Core;
using System.Numerics;

namespace Reef.Engine.Rendering;

/// <summary>A region of a texture drawn as a picture; its size in world units is pixels / pixelsPerUnit.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture2D texture, RectInt rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite of the whole texture, pivot in the middle.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture.name, texture, new RectInt(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string name { get; }
    public Texture2D texture { get; }

    /// <summary>The region in texture pixels, from the top left.</summary>
    public RectInt rect { get; }

    /// <summary>The pivot as a fraction of the region, (0, 0) bottom left.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>The box of the picture around its pivot, in world units before any transform.</summary>
    public Bounds bounds
    {
        get
        {
            var s = size;
            return new Bounds(new Vector3((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y, 0f), new Vector3(s.X, s.Y, 0f));
        }
    }

    public override string ToString() => name;
}
