using System.Numerics;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>
/// A picture (or, with no sprite, a plain colour) stretched over its rectangle: whole, nine-sliced, or
/// filled part-way (a timer bar, a radial count-down).
/// </summary>
public sealed class Image : Graphic
{
    public enum Type
    {
        Simple,
        /// <summary>Corners keep their size, edges stretch one way, the middle both ways (<see cref="sliceBorder"/>).</summary>
        Sliced,
        /// <summary>Only <see cref="fillAmount"/> of the picture shows, by <see cref="fillMethod"/>.</summary>
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
        Radial360,
    }

    /// <summary><see cref="fillOrigin"/> values for <see cref="FillMethod.Horizontal"/>.</summary>
    public enum OriginHorizontal
    {
        Left,
        Right,
    }

    /// <summary><see cref="fillOrigin"/> values for <see cref="FillMethod.Vertical"/>.</summary>
    public enum OriginVertical
    {
        Bottom,
        Top,
    }

    /// <summary><see cref="fillOrigin"/> values for <see cref="FillMethod.Radial360"/>: where the sweep starts.</summary>
    public enum Origin360
    {
        Bottom,
        Right,
        Top,
        Left,
    }

    const float Epsilon = 1e-4f;

    // x of the edge point at k·45°; y is x of (k − 2)·45°, a quarter turn back.
    static readonly float[] EighthX = [1f, 1f, 0.5f, 0f, 0f, 0f, 0.5f, 1f];

    float fill = 1f;

    public Sprite? sprite { get; set; }

    public Type type { get; set; }

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where filling starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> as int.</summary>
    public int fillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1 (clamped).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills sweep clockwise (true) or counter-clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Simple and filled pictures keep their proportions, fitted inside the rectangle at its pivot.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>A sliced image draws its middle part.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>The nine-slice border in sprite pixels: left, bottom, right, top (x, y, z, w).</summary>
    public Vector4 sliceBorder { get; set; }

    /// <summary>Sprite pixels per canvas pixel for the slice border (2 draws the corners at half size).</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>
    /// How far in from its edges, in canvas pixels, the picture is fully opaque (past its rounded corners and
    /// soft rim); null where it is not. While it is shown whole, what lies under that middle need not be drawn.
    /// </summary>
    public float? opaqueInset { get; set; }

    public override Texture2D? mainTexture => sprite?.texture;

    public override void SetNativeSize()
    {
        if (sprite is not null)
            rectTransform.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height);
    }

    private protected override void PopulateMesh(List<UIVertex> buffer, in ScreenQuad quad)
    {
        Vector2 uvBottomLeft = new(0f, 1f), uvTopRight = new(1f, 0f);
        if (sprite is not null)
        {
            var tex = sprite.texture;
            var r = sprite.rect;
            uvBottomLeft = new Vector2(r.x / (float)tex.width, (r.y + r.height) / (float)tex.height);
            uvTopRight = new Vector2((r.x + r.width) / (float)tex.width, r.y / (float)tex.height);
        }

        if (type == Type.Sliced && sprite is not null && sliceBorder != Vector4.Zero)
        {
            AddSliced(buffer, new ImageFrame(quad, new Rect(0f, 0f, 1f, 1f), uvBottomLeft, uvTopRight));
            return;
        }

        var frame = new ImageFrame(quad, DrawingArea(), uvBottomLeft, uvTopRight);
        if (type != Type.Filled)
            AddRect(buffer, frame, 0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f);
        else if (fill <= 0f)
            return;
        else if (fillMethod == FillMethod.Horizontal)
        {
            var (x0, x1) = fillOrigin == (int)OriginHorizontal.Right ? (1f - fill, 1f) : (0f, fill);
            AddRect(buffer, frame, x0, 0f, x1, 1f, x0, 0f, x1, 1f);
        }
        else if (fillMethod == FillMethod.Vertical)
        {
            var (y0, y1) = fillOrigin == (int)OriginVertical.Top ? (1f - fill, 1f) : (0f, fill);
            AddRect(buffer, frame, 0f, y0, 1f, y1, 0f, y0, 1f, y1);
        }
        else
            AddRadial(buffer, frame);
    }

    /// <summary>The part of the rectangle the picture covers (all of it, unless the aspect is kept).</summary>
    Rect DrawingArea()
    {
        var full = new Rect(0f, 0f, 1f, 1f);
        var r = rectTransform.rect;
        if (!preserveAspect || sprite is null || sprite.rect.height == 0 || r.width <= 0f || r.height <= 0f)
            return full;
        var aspect = sprite.rect.width / (float)sprite.rect.height;
        var pivot = rectTransform.pivot;
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect / r.width;
            return new Rect(pivot.X * (1f - w), 0f, w, 1f);
        }
        var h = r.width / aspect / r.height;
        return new Rect(0f, pivot.Y * (1f - h), 1f, h);
    }

    void AddSliced(List<UIVertex> buffer, in ImageFrame frame)
    {
        var r = rectTransform.rect;
        var spriteRect = sprite!.rect;
        var b = sliceBorder;
        var scale = pixelsPerUnitMultiplier > 0f ? 1f / pixelsPerUnitMultiplier : 1f;
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        Cuts(xs, b.X * scale, b.Z * scale, r.width);
        Cuts(ys, b.Y * scale, b.W * scale, r.height);
        Cuts(us, b.X, b.Z, spriteRect.width);
        Cuts(vs, b.Y, b.W, spriteRect.height);
        // The corners keep their own part of the picture; only the middles may sample less of theirs.
        var (u1, u2) = Narrow(us[1], us[2], (xs[2] - xs[1]) * r.width / scale / spriteRect.width);
        var (v1, v2) = Narrow(vs[1], vs[2], (ys[2] - ys[1]) * r.height / scale / spriteRect.height);
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                if (fillCenter || i != 1 || j != 1)
                    AddRect(buffer, frame, xs[i], ys[j], xs[i + 1], ys[j + 1],
                        i == 1 ? u1 : us[i], j == 1 ? v1 : vs[j], i == 1 ? u2 : us[i + 1], j == 1 ? v2 : vs[j + 1]);
    }

    /// <summary>0, the two borders as fractions of <paramref name="length"/> (shrunk to fit), 1.</summary>
    static void Cuts(Span<float> cuts, float low, float high, float length)
    {
        var lo = length > 0f ? low / length : 0f;
        var hi = length > 0f ? high / length : 0f;
        if (lo + hi > 1f)
        {
            var shrink = 1f / (lo + hi);
            lo *= shrink;
            hi *= shrink;
        }
        cuts[0] = 0f;
        cuts[1] = lo;
        cuts[2] = 1f - hi;
        cuts[3] = 1f;
    }

    /// <summary>
    /// A middle drawn shorter than the picture's own middle samples only its centred <paramref name="span"/>:
    /// squeezing the whole of it would pick a smaller mipmap level for the edges and blur their rim outwards.
    /// The corners beside it keep sampling exactly their border.
    /// </summary>
    static (float from, float to) Narrow(float from, float to, float span)
    {
        if (span >= to - from)
            return (from, to);
        var centre = (from + to) / 2f;
        return (centre - span / 2f, centre + span / 2f);
    }

    /// <summary>A pie from the middle, starting at the origin's edge and sweeping fillAmount of a turn.</summary>
    void AddRadial(List<UIVertex> buffer, in ImageFrame frame)
    {
        var start = (Origin360)fillOrigin switch
        {
            Origin360.Right => 0f,
            Origin360.Top => 90f,
            Origin360.Left => 180f,
            _ => -90f,
        };
        var sweep = fill * 360f;
        var end = fillClockwise ? start - sweep : start + sweep;
        var centre = frame.At(0.5f, 0.5f);
        var angle = start;
        while (true)
        {
            // The square's corners lie at 45° + k·90°; the pie's edge bends there.
            var corner = fillClockwise
                ? 45f + 90f * MathF.Floor((angle - 45f - Epsilon) / 90f)
                : 45f + 90f * MathF.Ceiling((angle - 45f + Epsilon) / 90f);
            var last = fillClockwise ? corner <= end : corner >= end;
            var next = last ? end : corner;
            AddTriangle(buffer, centre, EdgePoint(frame, angle), EdgePoint(frame, next));
            if (last)
                return;
            angle = next;
        }
    }

    /// <summary>Where a ray from the middle at <paramref name="degrees"/> meets the rectangle's edge.</summary>
    static UIVertex EdgePoint(in ImageFrame frame, float degrees)
    {
        // Edge middles and corners (every 45°) exactly, so full and quarter fills meet the rectangle's edges.
        var eighths = degrees / 45f;
        var nearest = MathF.Round(eighths);
        if (MathF.Abs(eighths - nearest) < Epsilon)
        {
            var k = ((int)nearest % 8 + 8) % 8;
            return frame.At(EighthX[k], EighthX[(k + 6) % 8]);
        }
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var reach = 0.5f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return frame.At(0.5f + cos * reach, 0.5f + sin * reach);
    }
}
