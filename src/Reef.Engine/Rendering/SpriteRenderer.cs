using Reef.Engine.Core;
using System.Numerics;
using Reef.Engine.Animation;

namespace Reef.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform: the sprite's pixels / pixels-per-unit give its size in
/// world units, the transform scales, turns and places it around the sprite's pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    public Sprite? sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels (and the material's colour, when there is one).</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Mirrors the picture about the pivot, left to right, without touching the transform.</summary>
    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>
    /// The part of <see cref="Sprite.rect"/>, in its picture's pixels from the top left, that is fully opaque;
    /// null where none is. While the sprite is drawn unturned, what lies under that part need not be drawn.
    /// </summary>
    public Rect? opaqueRect { get; set; }

    /// <summary>
    /// Where the four corners of <see cref="Sprite.rect"/> land in the world, in the order bottom-left,
    /// bottom-right, top-right, top-left of the picture (flips already applied, so corner 0 is always
    /// where the picture's own bottom-left texel goes). An empty renderer gives four times its position.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var m = transform.localToWorldMatrix;
        if (sprite is null)
        {
            corners[..4].Fill(m.Translation);
            return;
        }
        var s = sprite.size;
        var left = -sprite.pivot.X * s.X;
        var bottom = -sprite.pivot.Y * s.Y;
        var right = left + s.X;
        var top = bottom + s.Y;
        var fx = flipX ? -1f : 1f;
        var fy = flipY ? -1f : 1f;
        corners[0] = Vector3.Transform(new Vector3(left * fx, bottom * fy, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(right * fx, bottom * fy, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(right * fx, top * fy, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(left * fx, top * fy, 0f), m);
    }

    public override Bounds bounds
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            return Bounds.Enclosing(corners);
        }
    }
}
