using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>Path builders for the shapes the art is made of.</summary>
internal static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return path;
    }

    public static SKPath RoundRect(SKRect rect, float corner)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, corner, corner);
        return path;
    }

    /// <summary>A star of <paramref name="points"/> tips with softly rounded corners.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float turnDegrees = -90f)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (turnDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A regular polygon, first corner at <paramref name="turnDegrees"/>.</summary>
    public static SKPath Regular(float cx, float cy, float r, int corners, float turnDegrees)
    {
        var points = new SKPoint[corners];
        for (var i = 0; i < corners; i++)
        {
            var a = (turnDegrees + i * 360f / corners) * MathF.PI / 180f;
            points[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(points);
    }

    /// <summary>Rounds the corners of any path, so polygons read as soft shapes.</summary>
    public static SKPath Soften(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        paint.GetFillPath(path, soft);
        path.Dispose();
        return soft;
    }

    /// <summary>A point on a circle, angle in degrees clockwise from the right (screen coordinates, y down).</summary>
    public static SKPoint OnCircle(float cx, float cy, float r, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    /// <summary>
    /// A strip along a cubic curve whose width runs from <paramref name="startWidth"/> to
    /// <paramref name="endWidth"/>, ending in a V-notch like a cut ribbon.
    /// </summary>
    public static SKPath Ribbon(SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3, float startWidth, float endWidth)
    {
        const int steps = 24;
        var left = new SKPoint[steps + 1];
        var right = new SKPoint[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            var at = new SKPoint(
                u * u * u * p0.X + 3 * u * u * t * p1.X + 3 * u * t * t * p2.X + t * t * t * p3.X,
                u * u * u * p0.Y + 3 * u * u * t * p1.Y + 3 * u * t * t * p2.Y + t * t * t * p3.Y);
            var dx = 3 * u * u * (p1.X - p0.X) + 6 * u * t * (p2.X - p1.X) + 3 * t * t * (p3.X - p2.X);
            var dy = 3 * u * u * (p1.Y - p0.Y) + 6 * u * t * (p2.Y - p1.Y) + 3 * t * t * (p3.Y - p2.Y);
            var len = MathF.Max(0.001f, MathF.Sqrt(dx * dx + dy * dy));
            var half = (startWidth + (endWidth - startWidth) * t) / 2;
            left[i] = new SKPoint(at.X - dy / len * half, at.Y + dx / len * half);
            right[i] = new SKPoint(at.X + dy / len * half, at.Y - dx / len * half);
        }
        var path = new SKPath();
        path.MoveTo(left[0]);
        for (var i = 1; i <= steps; i++) path.LineTo(left[i]);
        var tipDx = p3.X - p2.X;
        var tipDy = p3.Y - p2.Y;
        var tipLen = MathF.Max(0.001f, MathF.Sqrt(tipDx * tipDx + tipDy * tipDy));
        path.LineTo(p3.X - tipDx / tipLen * endWidth * 0.6f, p3.Y - tipDy / tipLen * endWidth * 0.6f);
        for (var i = steps; i >= 0; i--) path.LineTo(right[i]);
        path.Close();
        return path;
    }

    /// <summary>Turns a stroked line into a filled outline shape, so glyphs made of lines get one clean edge.</summary>
    public static SKPath Thick(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var fill = new SKPath();
        paint.GetFillPath(line, fill);
        line.Dispose();
        return fill.Simplify() ?? fill;
    }

    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath(parts[0]);
        foreach (var part in parts.Skip(1))
        {
            var next = result.Op(part, SKPathOp.Union);
            result.Dispose();
            result = next;
        }
        foreach (var part in parts) part.Dispose();
        return result;
    }
}
