using System.Numerics;
using Reef.Engine.Inputs;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Reef.Engine.Raylib;

/// <summary>
/// The parts of the screen opaque pictures hide. The software GL fills every pixel of every shape, seen or
/// not, so what is drawn before an opaque picture (a panel, the sand) is cut to the outside of the picture's
/// solid part: a shape wholly inside is left out, a shape across its edge is drawn as the pieces around it.
/// The pieces keep their own texture coordinates, so the picture stays the same.
/// </summary>
static class Occlusion
{
    /// <summary>Screen pixels kept between a hidden area and the picture's edge, for filtering and mip levels.</summary>
    const float Margin = 4f;

    /// <summary>The longest outline a cut piece has: a quad cut by four lines.</summary>
    const int MaxCorners = 12;

    /// <summary>Room for the triangles of one shape's pieces, three corners each.</summary>
    const int MaxTriangleCorners = 3 * 48;

    /// <summary>Opaque pictures of the frame in drawing order, each with its solid part in drawing pixels (y down).</summary>
    static readonly List<(object Owner, Vector2 Min, Vector2 Max)> covers = new();

    /// <summary>The first cover not drawn yet: it and those after it hide what is drawn now.</summary>
    static int next;

    /// <summary>Whether shapes are being cut now.</summary>
    public static bool Active => next < covers.Count;

    /// <summary>
    /// Finds the frame's opaque pictures: world sprites with <see cref="SpriteRenderer.opaqueRect"/> (with a
    /// single camera) and interface images with <see cref="Image.opaqueInset"/>, shown whole and upright.
    /// </summary>
    public static void Begin(ReadOnlySpan<Renderer> world, ReadOnlySpan<Camera> cameras, IReadOnlyList<Canvas> canvases)
    {
        covers.Clear();
        next = 0;
        if (cameras.Length == 1)
        {
            var view = WorldView.Of(cameras[0]);
            foreach (var renderer in world)
                if (renderer is SpriteRenderer { opaqueRect: { } solid, sprite: { } sprite } s && s.color.a >= 1f && (s.material?.color.a ?? 1f) >= 1f)
                    AddSprite(s, sprite, solid, view);
        }
        for (var c = 0; c < canvases.Count; c++)
        {
            var graphics = canvases[c].graphics;
            for (var i = 0; i < graphics.Count; i++)
                if (graphics[i] is Image { opaqueInset: { } inset } image)
                    AddImage(image, inset);
        }
    }

    /// <summary>The frame is drawn: nothing is cut any more.</summary>
    public static void End()
    {
        covers.Clear();
        next = 0;
    }

    /// <summary>Drawing has reached <paramref name="owner"/>: it and what follows are over what it hides.</summary>
    public static void Reached(object owner)
    {
        while (next < covers.Count && ReferenceEquals(covers[next].Owner, owner))
            next++;
    }

    /// <summary>Hides the rectangle from <paramref name="min"/> to <paramref name="max"/> (drawing pixels), a margin in, until <see cref="End"/>.</summary>
    public static void Hide(object owner, Vector2 min, Vector2 max) => Add(owner, min, max);

    static void AddImage(Image image, float inset)
    {
        if (image.vertices.IsEmpty || image.drawColor.a < 1f || image.drawRotation != 0f || image.drawScale.X <= 0f || image.drawScale.Y <= 0f)
            return;
        var bounds = image.drawQuad.bounds;
        // The canvas runs y up: its top is the larger y, flipped into the drawing's y down here.
        Add(image,
            new Vector2(bounds.xMin + inset * image.drawScale.X, Screen.VirtualHeight - (bounds.yMax - inset * image.drawScale.Y)),
            new Vector2(bounds.xMax - inset * image.drawScale.X, Screen.VirtualHeight - (bounds.yMin + inset * image.drawScale.Y)));
    }

    static void AddSprite(SpriteRenderer renderer, Sprite sprite, Rect solid, in Matrix3x2 view)
    {
        if (renderer.flipX || renderer.flipY)
            return;
        var transform = WorldView.Flat(renderer.transform.localToWorldMatrix) * view;
        if (transform.M12 != 0f || transform.M21 != 0f || transform.M11 <= 0f || transform.M22 >= 0f)
            return;
        // The solid part in the sprite's own units (y up) from its picture's pixels (y down from the top left).
        var size = sprite.size;
        var topLeft = new Vector2(-sprite.pivot.X * size.X, (1f - sprite.pivot.Y) * size.Y);
        var unit = new Vector2(size.X / sprite.rect.width, -size.Y / sprite.rect.height);
        var from = Vector2.Transform(topLeft + solid.min * unit, transform);
        var to = Vector2.Transform(topLeft + solid.max * unit, transform);
        Add(renderer, Vector2.Min(from, to), Vector2.Max(from, to));
    }

    static void Add(object owner, Vector2 min, Vector2 max)
    {
        min += new Vector2(Margin);
        max -= new Vector2(Margin);
        if (max.X > min.X && max.Y > min.Y)
            covers.Add((owner, min, max));
    }

    /// <summary>How a convex shape (drawing pixels) lies to the areas hidden now.</summary>
    public static Overlap Test(ReadOnlySpan<Vector2> corners)
    {
        var low = corners[0];
        var high = corners[0];
        for (var i = 1; i < corners.Length; i++)
        {
            low = Vector2.Min(low, corners[i]);
            high = Vector2.Max(high, corners[i]);
        }
        var result = Overlap.Outside;
        for (var k = next; k < covers.Count; k++)
        {
            var (_, min, max) = covers[k];
            if (high.X <= min.X || low.X >= max.X || high.Y <= min.Y || low.Y >= max.Y)
                continue;
            // A convex shape with every corner in the rectangle lies in it whole.
            if (low.X >= min.X && high.X <= max.X && low.Y >= min.Y && high.Y <= max.Y)
                return Overlap.Inside;
            result = Overlap.Across;
        }
        return result;
    }

    /// <summary>
    /// Draws the pieces of a convex shape outside the hidden areas as triangles of <paramref name="texture"/>:
    /// each corner's position in x, y and texture coordinate in z, w.
    /// </summary>
    public static void DrawOutside(in Raylib_cs.Texture2D texture, ReadOnlySpan<Vector4> shape, Raylib_cs.Color color)
    {
        Span<Vector4> triangles = stackalloc Vector4[MaxTriangleCorners];
        var count = Pieces(shape, triangles);
        for (var i = 0; i + 2 < count; i += 3)
            Quads.Triangle(texture, triangles[i], triangles[i + 1], triangles[i + 2], color);
    }

    /// <summary>
    /// The triangles, three corners each, that cover the part of a convex shape outside the hidden areas;
    /// the shape whole as a fan when its pieces would not fit.
    /// </summary>
    public static int Pieces(ReadOnlySpan<Vector4> shape, Span<Vector4> triangles)
    {
        var count = 0;
        if (Cut(shape, next, triangles, ref count))
            return count;
        count = 0;
        Fan(shape, triangles, ref count);
        return count;
    }

    /// <summary>Adds the pieces of <paramref name="shape"/> outside the areas from <paramref name="from"/> on; false when they do not fit.</summary>
    static bool Cut(ReadOnlySpan<Vector4> shape, int from, Span<Vector4> triangles, ref int count)
    {
        var low = new Vector2(shape[0].X, shape[0].Y);
        var high = low;
        foreach (var p in shape)
        {
            low = Vector2.Min(low, new Vector2(p.X, p.Y));
            high = Vector2.Max(high, new Vector2(p.X, p.Y));
        }
        // The first hidden area the shape reaches into; one that holds it whole leaves nothing to draw.
        var k = from;
        for (; k < covers.Count; k++)
        {
            var (_, min, max) = covers[k];
            if (high.X <= min.X || low.X >= max.X || high.Y <= min.Y || low.Y >= max.Y)
                continue;
            if (low.X >= min.X && high.X <= max.X && low.Y >= min.Y && high.Y <= max.Y)
                return true;
            break;
        }
        if (k == covers.Count)
            return Fan(shape, triangles, ref count);
        var (_, cutMin, cutMax) = covers[k];
        Span<Vector4> rest = stackalloc Vector4[MaxCorners];
        Span<Vector4> left = stackalloc Vector4[MaxCorners];
        Span<Vector4> piece = stackalloc Vector4[MaxCorners];
        shape.CopyTo(rest);
        var corners = shape.Length;
        // Above, below, left and right of the hidden area: each cut takes its piece off what is left.
        for (var cut = 0; cut < 4 && corners >= 3; cut++)
        {
            var axis = cut < 2 ? 1 : 0;
            var below = cut % 2 == 0;
            var line = axis == 0 ? (below ? cutMin.X : cutMax.X) : (below ? cutMin.Y : cutMax.Y);
            var n = Clip(rest[..corners], piece, axis, line, keepBelow: below);
            if (n >= 3 && !Cut(piece[..n], k + 1, triangles, ref count))
                return false;
            corners = Clip(rest[..corners], left, axis, line, keepBelow: !below);
            left[..corners].CopyTo(rest);
        }
        return true;
    }

    static bool Fan(ReadOnlySpan<Vector4> polygon, Span<Vector4> triangles, ref int count)
    {
        for (var i = 1; i + 1 < polygon.Length; i++)
        {
            if (count + 3 > triangles.Length)
                return false;
            triangles[count++] = polygon[0];
            triangles[count++] = polygon[i];
            triangles[count++] = polygon[i + 1];
        }
        return true;
    }

    /// <summary>The part of <paramref name="input"/> on one side of an axis line (below: the smaller values).</summary>
    static int Clip(ReadOnlySpan<Vector4> input, Span<Vector4> output, int axis, float line, bool keepBelow)
    {
        var count = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var from = input[i];
            var to = input[(i + 1) % input.Length];
            var a = axis == 0 ? from.X : from.Y;
            var b = axis == 0 ? to.X : to.Y;
            var fromIn = keepBelow ? a < line : a >= line;
            var toIn = keepBelow ? b < line : b >= line;
            if (fromIn)
                output[count++] = from;
            if (fromIn != toIn)
                output[count++] = Vector4.Lerp(from, to, (line - a) / (b - a));
        }
        return count;
    }
}
