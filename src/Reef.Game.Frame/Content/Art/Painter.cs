using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The drawing toolkit every picture is painted with: lit fills, navy outlines, soft shadows, gloss and
/// baked text, over one SkiaSharp canvas. Carries the picture's own seeded random source.
/// </summary>
internal sealed class Painter(SKCanvas canvas, int width, int height, Random random)
{
    /// <summary>Outline of characters and large pieces.</summary>
    public const float Outline = 6f;

    /// <summary>Outline of small pieces.</summary>
    public const float ThinOutline = 4f;

    public SKCanvas Canvas { get; } = canvas;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public Random Random { get; } = random;
    public float CX => Width / 2f;
    public float CY => Height / 2f;

    /// <summary>A random number in [min, max) from the picture's seed.</summary>
    public float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    public void Fill(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
    }

    public void Fill(SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a soft radial gradient lit from the top left of the path's bounds.</summary>
    public void Lit(SKPath path, SKColor color, float light = 0.4f, float shade = 0.22f)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.28f);
        var radius = MathF.Max(b.Width, b.Height) * 0.95f;
        using var shader = SKShader.CreateRadialGradient(centre, MathF.Max(radius, 1f),
            [Palette.Lighten(color, light), color, Palette.Darken(color, shade)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        Fill(path, shader);
    }

    /// <summary>A vertical gradient over the path's bounds.</summary>
    public void Vertical(SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [top, bottom], SKShaderTileMode.Clamp);
        Fill(path, shader);
    }

    public void Stroke(SKPath path, float width = Outline, SKColor? color = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color ?? Palette.Navy,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A lit fill with the navy outline: the standard look of a solid piece.</summary>
    public void Piece(SKPath path, SKColor color, float outline = Outline)
    {
        Lit(path, color);
        Stroke(path, outline);
    }

    /// <summary>A flat fill with the navy outline, for small details where a gradient would be noise.</summary>
    public void Flat(SKPath path, SKColor color, float outline = ThinOutline)
    {
        Fill(path, color);
        if (outline > 0) Stroke(path, outline);
    }

    public void Line(float x1, float y1, float x2, float y2, float width, SKColor? color = null)
    {
        using var path = new SKPath();
        path.MoveTo(x1, y1);
        path.LineTo(x2, y2);
        Stroke(path, width, color);
    }

    public void Dot(float cx, float cy, float r, SKColor color)
    {
        using var path = Shapes.Circle(cx, cy, r);
        Fill(path, color);
    }

    /// <summary>A white highlight ellipse, the wet shine on top-left of round pieces.</summary>
    public void Gloss(float cx, float cy, float rx, float ry, float alpha = 0.55f, float degrees = -30f)
    {
        using (Turned(cx, cy, degrees))
        {
            using var path = Shapes.Oval(cx, cy, rx, ry);
            using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), MathF.Max(rx, ry),
                [Palette.WithAlpha(SKColors.White, alpha), Palette.WithAlpha(SKColors.White, alpha * 0.6f), SKColors.White.WithAlpha(0)],
                [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            Fill(path, shader);
        }
    }

    /// <summary>A soft round glow fading to nothing.</summary>
    public void Glow(float cx, float cy, float r, SKColor color, float alpha = 1f)
    {
        using var path = Shapes.Circle(cx, cy, r);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Palette.WithAlpha(color, alpha), Palette.WithAlpha(color, alpha * 0.45f), color.WithAlpha(0)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        Fill(path, shader);
    }

    /// <summary>Everything drawn inside the block gets one soft shadow (offset 0, 6; 25 % black).</summary>
    public CanvasRestore Shadow(float dy = 6f, float blur = 5f, float alpha = 0.25f) => Shadow(null, dy, blur, alpha);

    /// <summary>A shadow block whose drawing stays inside <paramref name="bounds"/>, so its layer is only that big.</summary>
    public CanvasRestore Shadow(SKRect? bounds, float dy = 6f, float blur = 5f, float alpha = 0.25f)
    {
        using var filter = SKImageFilter.CreateDropShadow(0, dy, blur, blur, Palette.WithAlpha(SKColors.Black, alpha));
        using var paint = new SKPaint { ImageFilter = filter };
        var count = bounds is { } area ? Canvas.SaveLayer(area, paint) : Canvas.SaveLayer(paint);
        return new CanvasRestore(Canvas, count);
    }

    /// <summary>
    /// The same soft shadow for one plain shape, drawn straight under it: much cheaper than a layer for big
    /// panels and buttons.
    /// </summary>
    public void ShadowUnder(SKPath path, float dy = 6f, float blur = 5f, float alpha = 0.25f)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(SKColors.Black, alpha), MaskFilter = mask };
        Canvas.Save();
        Canvas.Translate(0, dy);
        Canvas.DrawPath(path, paint);
        Canvas.Restore();
    }

    /// <summary>Everything drawn inside the block is composed at <paramref name="alpha"/>.</summary>
    public CanvasRestore Faded(float alpha)
    {
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)MathF.Round(alpha * 255)) };
        return new CanvasRestore(Canvas, Canvas.SaveLayer(paint));
    }

    /// <summary>Everything drawn inside the block is multiplied by <paramref name="tint"/>, its alpha too, as a sprite's tint is.</summary>
    public CanvasRestore Tinted(SKColor tint)
    {
        using var filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        return new CanvasRestore(Canvas, Canvas.SaveLayer(paint));
    }

    /// <summary>The block draws a picture made in a <paramref name="width"/> × <paramref name="height"/> box, centred on (<paramref name="cx"/>, <paramref name="cy"/>) at <paramref name="scale"/>.</summary>
    public CanvasRestore Centred(float cx, float cy, float width, float height, float scale) =>
        Moved(cx - width / 2f * scale, cy - height / 2f * scale, scale);

    /// <summary>Keeps the canvas state for the block; for branches where only one side changes it.</summary>
    public CanvasRestore Save() => new(Canvas, Canvas.Save());

    public CanvasRestore Clip(SKPath path)
    {
        var count = Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        return new CanvasRestore(Canvas, count);
    }

    public CanvasRestore Turned(float cx, float cy, float degrees)
    {
        var count = Canvas.Save();
        Canvas.RotateDegrees(degrees, cx, cy);
        return new CanvasRestore(Canvas, count);
    }

    /// <summary>Moves and scales the drawing: (x, y) of the block land at (dx + x × scale, dy + y × scale).</summary>
    public CanvasRestore Moved(float dx, float dy, float scale = 1f)
    {
        var count = Canvas.Save();
        Canvas.Translate(dx, dy);
        Canvas.Scale(scale);
        return new CanvasRestore(Canvas, count);
    }

    /// <summary>Mirrors the block left to right about x = <paramref name="axis"/>.</summary>
    public CanvasRestore Mirrored(float axis)
    {
        var count = Canvas.Save();
        Canvas.Translate(axis * 2, 0);
        Canvas.Scale(-1, 1);
        return new CanvasRestore(Canvas, count);
    }

    public static SKFont Font(float size) => new(ArtFont.Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    public static float TextWidth(string text, float size)
    {
        using var font = Font(size);
        return font.MeasureText(text);
    }

    /// <summary>
    /// Bold text centred on (cx, cy) by its capital height, shrunk to <paramref name="maxWidth"/> if given,
    /// with an optional outline drawn behind the fill.
    /// </summary>
    public void Text(string text, float cx, float cy, float size, SKColor fill, float outline = 0f,
        SKColor? outlineColor = null, float maxWidth = 0f)
    {
        if (maxWidth > 0)
            size = MathF.Min(size, size * maxWidth / MathF.Max(1f, TextWidth(text, size)));
        using var font = Font(size);
        var cap = font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight : size * 0.72f;
        var baseline = cy + cap / 2f;
        if (outline > 0)
        {
            using var stroke = new SKPaint
            {
                IsAntialias = true,
                Color = outlineColor ?? Palette.Navy,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = outline * 2f,
                StrokeJoin = SKStrokeJoin.Round,
            };
            Canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, stroke);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        Canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
    }
}
