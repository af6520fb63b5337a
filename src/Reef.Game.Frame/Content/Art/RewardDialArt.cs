using System.Numerics;
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The end-of-run dial and its arrow. The arrow picture points left at rest (angle 0) and the panel turns it
/// clockwise down to −190°, so the five zones run left → over the top → right: ×2, ×4, ×8, ×4, ×2. Colour
/// tells the multipliers apart and so does a second cue: one, two or three stars on the rim of each zone,
/// and rays behind the ×8 zone.
/// </summary>
public static class RewardDialArt
{
    public const int DialWidth = 880;
    public const int DialHeight = 520;
    public const float Radius = 390f;
    public const float HubX = 440f;
    public const float HubY = 436f;

    public const int ArrowWidth = 230;
    public const int ArrowHeight = 100;

    /// <summary>
    /// Where the arrow picture's hub is, from its left edge: its pivot. The tip (12 from the edge) points at
    /// the labels from just inside them, so the chosen label is never drawn over the arrow's head.
    /// </summary>
    public const float ArrowHubX = 187f;

    private const float LabelRadius = 0.64f * Radius;

    /// <summary>The zones as the panel tests them: arrow angles (degrees, 0 = left) and the multiplier.</summary>
    private static readonly (float from, float to, int multiplier)[] zones =
    [
        (10f, -29.5f, 2),
        (-29.5f, -69.5f, 4),
        (-69.5f, -105.5f, 8),
        (-105.5f, -148.5f, 4),
        (-148.5f, -190f, 2),
    ];

    public static IReadOnlyList<string> Labels { get; } = ["x2", "x4", "x8", "x4", "x2"];

    internal static IEnumerable<ArtEntry> Entries()
    {
        var dialPivot = new Vector2(HubX / DialWidth, 1f - HubY / DialHeight);
        yield return new ArtEntry("reward.dial", DialWidth, DialHeight, dialPivot, p => Dial(p, labelled: true));
        yield return new ArtEntry("reward.dial.blank", DialWidth, DialHeight, dialPivot, p => Dial(p, labelled: false));
        yield return new ArtEntry("reward.arrow", ArrowWidth, ArrowHeight, new Vector2(ArrowHubX / ArrowWidth, 0.5f), Arrow);
    }

    /// <summary>
    /// The centre of zone <paramref name="zone"/>'s label (1 to 5) relative to the dial's hub, in pixels with
    /// y up, for placing the panel's run-time labels on the blank dial.
    /// </summary>
    public static Vector2 LabelCentre(int zone)
    {
        var (from, to, _) = zones[zone - 1];
        var arrow = (from + to) / 2f;
        var radians = (180f + arrow) * MathF.PI / 180f;
        return new Vector2(LabelRadius * MathF.Cos(radians), LabelRadius * MathF.Sin(radians));
    }

    private static SKColor ZoneColour(int multiplier) => multiplier switch
    {
        2 => Palette.Teal,
        4 => Palette.Orange,
        _ => Palette.Red,
    };

    /// <summary>Arrow angle to a screen direction in degrees (clockwise from the right, y down).</summary>
    private static float Screen(float arrow) => 180f - arrow;

    private static void Dial(Painter p, bool labelled)
    {
        float cx = HubX, cy = HubY, r = Radius;
        var outer = new SKRect(cx - r, cy - r, cx + r, cy + r);
        var rimRect = new SKRect(cx - r - 14, cy - r - 14, cx + r + 14, cy + r + 14);
        using var rim = new SKPath();
        rim.AddArc(rimRect, Screen(10f) - 2f, 204f);
        rim.LineTo(cx, cy);
        rim.Close();
        using (p.Shadow())
            p.Lit(rim, Palette.Gold, 0.5f, 0.3f);
        p.Stroke(rim, Painter.Outline);

        for (var z = 0; z < zones.Length; z++)
        {
            var (from, to, multiplier) = zones[z];
            using var wedge = new SKPath();
            wedge.MoveTo(cx, cy);
            wedge.ArcTo(outer, Screen(from), Screen(to) - Screen(from), false);
            wedge.Close();
            var colour = ZoneColour(multiplier);
            using (var shade = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                       [Palette.Lighten(colour, 0.45f), colour, Palette.Darken(colour, 0.18f)], [0.2f, 0.7f, 1f], SKShaderTileMode.Clamp))
                p.Fill(wedge, shade);
            if (multiplier == 8)
                Rays(p, wedge, cx, cy, r, Screen(from), Screen(to));
            p.Stroke(wedge, Painter.ThinOutline);
            var middle = Screen((from + to) / 2f);
            Stars(p, cx, cy, r * 0.86f, middle, multiplier);
            if (labelled)
            {
                var at = Shapes.OnCircle(cx, cy, LabelRadius, middle);
                p.Text(Labels[z], at.X, at.Y, multiplier == 8 ? 84 : 70, SKColors.White, 5);
            }
        }

        Bulbs(p, cx, cy, r + 1);
        using (p.Clip(rim))
        {
            using var inner = Shapes.Circle(cx, cy, r * 0.3f);
            p.Lit(inner, Palette.Cream);
            p.Stroke(inner, Painter.ThinOutline);
        }
        p.Stroke(rim, Painter.Outline);
        using var hub = Shapes.Circle(cx, cy, 46);
        p.Piece(hub, Palette.Gold);
        p.Gloss(cx - 14, cy - 16, 16, 9, 0.7f);
    }

    /// <summary>Thin light rays behind the ×8 zone, the pattern cue of the big prize.</summary>
    private static void Rays(Painter p, SKPath wedge, float cx, float cy, float r, float from, float to)
    {
        using (p.Clip(wedge))
        {
            for (var a = from + 4f; a < to - 2f; a += 7f)
            {
                using var ray = new SKPath();
                ray.MoveTo(cx, cy);
                ray.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), a, 3f, false);
                ray.Close();
                p.Fill(ray, Palette.WithAlpha(SKColors.White, 0.16f));
            }
        }
    }

    private static void Stars(Painter p, float cx, float cy, float radius, float middle, int multiplier)
    {
        var count = multiplier switch { 2 => 1, 4 => 2, _ => 3 };
        for (var i = 0; i < count; i++)
        {
            var a = middle + (i - (count - 1) / 2f) * 9f;
            var at = Shapes.OnCircle(cx, cy, radius, a);
            using var star = Shapes.Soften(Shapes.Star(at.X, at.Y, 17, 8, 5, a), 2);
            p.Flat(star, Palette.GoldLight, 3f);
        }
    }

    private static void Bulbs(Painter p, float cx, float cy, float r)
    {
        for (var a = Screen(10f) + 5f; a < Screen(10f) + 200f; a += 12.5f)
        {
            var at = Shapes.OnCircle(cx, cy, r + 7, a);
            p.Dot(at.X, at.Y, 6.5f, Palette.Navy);
            p.Dot(at.X, at.Y, 4.5f, SKColors.White);
        }
    }

    private static void Arrow(Painter p)
    {
        float hx = ArrowHubX, hy = ArrowHeight / 2f;
        using var body = new SKPath();
        body.MoveTo(12, hy);
        body.LineTo(96, hy - 34);
        body.LineTo(92, hy - 14);
        body.LineTo(hx, hy - 16);
        body.LineTo(hx, hy + 16);
        body.LineTo(92, hy + 14);
        body.LineTo(96, hy + 34);
        body.Close();
        using var soft = Shapes.Soften(new SKPath(body), 6);
        using (p.Shadow())
        {
            p.Piece(soft, Palette.Red);
            using var cap = Shapes.Circle(hx, hy, 38);
            p.Piece(cap, Palette.Gold);
        }
        using var shine = new SKPath();
        shine.MoveTo(40, hy - 6);
        shine.LineTo(90, hy - 22);
        p.Stroke(shine, 5, Palette.WithAlpha(SKColors.White, 0.55f));
        p.Gloss(hx - 12, hy - 14, 14, 8, 0.75f);
        p.Dot(hx, hy, 9, Palette.GoldShade);
    }
}
