using System.Numerics;
using Raylib_cs;
using Reef.Engine.Inputs;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using EngineColor = Reef.Engine.Rendering.Color;

namespace Reef.Engine.Raylib;

/// <summary>
/// Draws the interface canvases over the world, back to front as the event system orders them: pictures as
/// the triangles the model made for them, text laid out here in its rectangle, and each graphic's shadows and
/// outlines behind it. Interface points are virtual pixels with y up; they are flipped here, once, into the
/// y-down space everything is drawn in.
/// </summary>
sealed class UiPainter
{
    /// <summary>From the interface's y-up virtual pixels to the drawing's y-down ones.</summary>
    static readonly Matrix3x2 Flip = new(1f, 0f, 0f, -1f, 0f, Screen.VirtualHeight);

    readonly TextureCache textures;
    readonly FontAtlas font;

    /// <summary>The effects to draw behind the graphic in hand, back first: distance in canvas pixels (y up), colour, and whether it is an outline.</summary>
    readonly List<(Vector2 Distance, Raylib_cs.Color Color, bool Outline)> behind = new();

    public UiPainter(TextureCache textures, FontAtlas font)
    {
        this.textures = textures;
        this.font = font;
    }

    public void Draw(IReadOnlyList<Canvas> canvases)
    {
        for (var c = 0; c < canvases.Count; c++)
        {
            var graphics = canvases[c].graphics;
            for (var i = 0; i < graphics.Count; i++)
            {
                Occlusion.Reached(graphics[i]);
                if (graphics[i] is Text text)
                    DrawText(text);
                else
                    DrawPicture(graphics[i]);
            }
        }
    }

    void DrawPicture(Graphic graphic)
    {
        var vertices = graphic.vertices;
        if (vertices.IsEmpty)
            return;
        Raylib_cs.Texture2D texture;
        if (graphic.mainTexture is not { } t)
            texture = Quads.White;
        else if (textures.Get(t) is { } gpu)
            texture = gpu.Texture;
        else
            return;
        CollectEffects(graphic);
        if (behind.Count > 0)
        {
            // Canvas pixels to screen pixels, without the move: how far a shift goes on the screen.
            var toScreen = Matrix3x2.CreateScale(graphic.drawScale) * Matrix3x2.CreateRotation(graphic.drawRotation * (MathF.PI / 180f));
            foreach (var (distance, color, outline) in behind)
            {
                if (!outline)
                {
                    Triangles(vertices, texture, Vector2.TransformNormal(distance, toScreen), color);
                    continue;
                }
                foreach (var direction in TextPainter.OutlineDirections)
                    Triangles(vertices, texture, Vector2.TransformNormal(direction * distance, toScreen), color);
            }
        }
        Triangles(vertices, texture, Vector2.Zero, Colors.Premultiplied(graphic.drawColor));
    }

    void DrawText(Text text)
    {
        if (text.text.Length == 0 || !font.IsReady)
            return;
        if (text.BackendHandle is not TextLabel label)
            text.BackendHandle = label = new TextLabel();
        label.Update(font, text.text, TextLayout.Of(text));

        // Label units are canvas pixels down from the rectangle's top left, which the quad puts on the screen.
        var scale = text.drawScale;
        var toScreen = Matrix3x2.CreateScale(scale.X, -scale.Y)
            * Matrix3x2.CreateRotation(text.drawRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(text.drawQuad.topLeft)
            * Flip;
        CollectEffects(text);
        foreach (var (distance, color, outline) in behind)
        {
            // A glyph outline is round: as wide as the larger of the two distances.
            if (outline)
                TextPainter.Outline(font, label, toScreen, MathF.Max(MathF.Abs(distance.X), MathF.Abs(distance.Y)), color);
            else
                TextPainter.Glyphs(font, label, toScreen, new Vector2(distance.X, -distance.Y), color);
        }
        TextPainter.Glyphs(font, label, toScreen, Vector2.Zero, Colors.Premultiplied(text.drawColor));
    }

    /// <summary>
    /// The copies the graphic's shadows and outlines draw, back first: a later effect goes behind an earlier
    /// one. An effect's colour takes the control's tint and the groups' alpha as the graphic does, and the
    /// graphic's own alpha when it uses it.
    /// </summary>
    void CollectEffects(Graphic graphic)
    {
        behind.Clear();
        var components = graphic.gameObject.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Shadow { isActiveAndEnabled: true } effect)
                continue;
            var tint = graphic.tintSource is { IsAlive: true } control ? control.CurrentTint : EngineColor.white;
            var c = effect.effectColor * tint;
            c = c with { a = c.a * graphic.groupAlpha * (effect.useGraphicAlpha ? graphic.color.a : 1f) };
            var color = Colors.Premultiplied(c);
            if (color.A == 0)
                continue;
            behind.Add((effect.effectDistance, color, effect is Outline));
        }
    }

    /// <summary>
    /// The graphic's triangles, moved by <paramref name="shift"/> (screen pixels, y up), as one run of
    /// triangles in raylib's batch.
    /// </summary>
    static void Triangles(ReadOnlySpan<UIVertex> vertices, in Raylib_cs.Texture2D texture, Vector2 shift, Raylib_cs.Color color)
    {
        // Premultiplied, nothing is added: a faded-out panel costs no fill.
        if (color.A == 0)
            return;
        if (Occlusion.Active)
        {
            for (var i = 0; i + 2 < vertices.Length; i += 3)
            {
                ReadOnlySpan<Vector4> corners =
                [
                    Corner(vertices[i], shift),
                    Corner(vertices[i + 1], shift),
                    Corner(vertices[i + 2], shift),
                ];
                switch (Occlusion.Test([new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[1].X, corners[1].Y), new Vector2(corners[2].X, corners[2].Y)]))
                {
                    case Overlap.Outside:
                        Quads.Triangle(texture, corners[0], corners[1], corners[2], color);
                        break;
                    case Overlap.Across:
                        Occlusion.DrawOutside(texture, corners, color);
                        break;
                }
            }
            return;
        }
        if (FrameRecording.Current is not null)
        {
            // A recording lists quads: each triangle goes as one with its last corner repeated.
            for (var i = 0; i + 2 < vertices.Length; i += 3)
            {
                Quads.Begin(texture);
                for (var corner = 0; corner < 4; corner++)
                {
                    ref readonly var v = ref vertices[i + Math.Min(corner, 2)];
                    Quads.Corner(Vector2.Transform(v.position + shift, Flip), v.uv, color);
                }
            }
            return;
        }
        Quads.BeginTriangles(texture);
        Quads.Color(color);
        var whole = vertices.Length - vertices.Length % 3;
        for (var i = 0; i < whole; i++)
        {
            ref readonly var v = ref vertices[i];
            Quads.Vertex(Vector2.Transform(v.position + shift, Flip), v.uv);
        }
    }

    /// <summary>A vertex moved by <paramref name="shift"/>, in drawing pixels, with its texture coordinate in z, w.</summary>
    static Vector4 Corner(in UIVertex v, Vector2 shift) => new(Vector2.Transform(v.position + shift, Flip), v.uv.X, v.uv.Y);
}
