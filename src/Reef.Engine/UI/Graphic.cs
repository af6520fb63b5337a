using System.Numerics;
using System.Runtime.InteropServices;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>
/// Something an interface draws in its rectangle: a colour (which animators can fade), and whether the
/// pointer can hit it. <see cref="EventSystem.UpdateDrawOrder"/> fills in the <c>draw…</c> members the window needs.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    Canvas? drawGroup;
    int vertexStart;
    int vertexCount;

    // What the last walk over the canvases found above this graphic.
    internal float collectedAlpha = 1f;
    internal bool collectedBlocks = true;
    internal Selectable? collectedPress;

    public RectTransform rectTransform { get; private set; } = null!;

    /// <summary>Tint (multiplied with the picture), straight alpha.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>False lets the pointer pass through this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The nearest canvas above (or on) this object, or null outside any canvas.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c is not null)
                    return c;
            }
            return null;
        }
    }

    /// <summary>The texture the vertices map (null: plain colour).</summary>
    public virtual Texture2D? mainTexture => null;

    /// <summary>The control whose pressed and disabled looks tint this graphic, if any.</summary>
    public Selectable? tintSource { get; internal set; }

    /// <summary>Place in its canvas's drawing order at the last draw pass or raycast; -1 when not drawn.</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>Product of the alphas of the canvas groups above, at the last draw pass.</summary>
    public float groupAlpha { get; private set; } = 1f;

    /// <summary>The screen corners to draw at (virtual pixels, origin bottom left), a pressed control's shrink included.</summary>
    public ScreenQuad drawQuad { get; private set; }

    /// <summary><see cref="color"/> times the control's tint, alpha times <see cref="groupAlpha"/>.</summary>
    public Color drawColor { get; private set; }

    /// <summary>Screen pixels per canvas pixel along the rectangle's own x and y (negative when mirrored).</summary>
    public Vector2 drawScale { get; private set; }

    /// <summary>Turn of the rectangle on the screen, degrees counter-clockwise (y up), applied after <see cref="drawScale"/>.</summary>
    public float drawRotation { get; private set; }

    /// <summary>
    /// Triangles to draw with <see cref="mainTexture"/> and <see cref="drawColor"/>, three vertices each,
    /// counter-clockwise on the y-up virtual screen. Empty for text, which the window lays out itself.
    /// Valid until the next draw pass.
    /// </summary>
    public ReadOnlySpan<UIVertex> vertices =>
        drawGroup is null ? default : CollectionsMarshal.AsSpan(drawGroup.Vertices).Slice(vertexStart, vertexCount);

    /// <summary>Sizes the rectangle to the picture's own size in pixels, where there is a picture.</summary>
    public virtual void SetNativeSize()
    {
    }

    internal override void OnAdded()
    {
        rectTransform = RectTransform.Require(gameObject);
        var control = GetComponent<Selectable>();
        if (control is not null && control.targetGraphic is null)
            control.targetGraphic = this;
    }

    /// <summary>Fills the draw members for this frame and appends the triangles to the canvas's buffer.</summary>
    internal void PrepareDraw(Canvas group, float alpha, in ScreenQuad quad)
    {
        drawGroup = group;
        groupAlpha = alpha;
        drawQuad = quad;
        var tint = tintSource is { IsAlive: true } control ? control.CurrentTint : Color.white;
        var c = color * tint;
        drawColor = c with { a = c.a * alpha };

        var r = rectTransform.rect;
        var ex = quad.bottomRight - quad.bottomLeft;
        var ey = quad.topLeft - quad.bottomLeft;
        var mirrored = ex.X * ey.Y - ex.Y * ey.X < 0f;
        var sx = r.width == 0f ? 0f : ex.Length() / r.width;
        var sy = r.height == 0f ? 0f : ey.Length() / r.height;
        drawScale = new Vector2(mirrored ? -sx : sx, sy);
        // Screen = rotate(drawRotation) · scale(drawScale) · local; with a mirrored x the y edge gives the turn.
        var radians = !mirrored && ex != Vector2.Zero ? MathF.Atan2(ex.Y, ex.X)
            : ey != Vector2.Zero ? MathF.Atan2(ey.Y, ey.X) - MathF.PI / 2f
            : 0f;
        drawRotation = radians * (180f / MathF.PI);

        var buffer = group.Vertices;
        vertexStart = buffer.Count;
        PopulateMesh(buffer, quad);
        vertexCount = buffer.Count - vertexStart;
    }

    /// <summary>Appends this graphic's triangles for the given screen corners of its rectangle.</summary>
    private protected virtual void PopulateMesh(List<UIVertex> buffer, in ScreenQuad quad)
    {
    }

    /// <summary>One triangle, turned counter-clockwise; a triangle with no area is left out.</summary>
    private protected static void AddTriangle(List<UIVertex> buffer, UIVertex a, UIVertex b, UIVertex c)
    {
        var ab = b.position - a.position;
        var ac = c.position - a.position;
        var cross = ab.X * ac.Y - ab.Y * ac.X;
        if (cross == 0f)
            return;
        buffer.Add(a);
        buffer.Add(cross > 0f ? b : c);
        buffer.Add(cross > 0f ? c : b);
    }

    /// <summary>The part (x0, y0)–(x1, y1) of the frame's area, showing the part (u0, v0)–(u1, v1) of the picture.</summary>
    private protected static void AddRect(List<UIVertex> buffer, in ImageFrame frame, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        var bl = frame.At(x0, y0, u0, v0);
        var tr = frame.At(x1, y1, u1, v1);
        AddTriangle(buffer, bl, frame.At(x1, y0, u1, v0), tr);
        AddTriangle(buffer, bl, tr, frame.At(x0, y1, u0, v1));
    }
}
