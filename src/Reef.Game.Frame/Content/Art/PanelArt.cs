using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>Panels, buttons (with their pressed looks), the speech bubble, ribbons and the tutorial slide frame.</summary>
internal static class PanelArt
{
    public const float PanelCorner = 36f;

    /// <summary>A panel is solid this far in from its edges: past its soft rim and, at the corners, its rounding.</summary>
    public const float PanelSolidInset = 20f;
    public const float ButtonCorner = 28f;

    /// <summary>The darker base under a button face; pressing sinks the face until only this much is left.</summary>
    public const float ButtonBase = 10f;
    public const float PressedBase = 3f;

    private static readonly (ButtonColour colour, string key)[] colours =
    [
        (ButtonColour.Primary, "primary"),
        (ButtonColour.Secondary, "secondary"),
        (ButtonColour.Danger, "danger"),
        (ButtonColour.Disabled, "disabled"),
    ];

    /// <summary>The ring round the control the keys or the pad have focused; drawn sliced at any size.</summary>
    public const string FocusRingName = "focus.ring";

    /// <summary>How far the ring's picture reaches in from each edge before its straight middle.</summary>
    public const float FocusRingBorder = 70f;

    public static string ButtonName(ButtonColour colour, bool pressed) => $"button.{Key(colour)}{(pressed ? ".pressed" : "")}";

    public static string RoundButtonName(ButtonColour colour, bool pressed) => $"button.round.{Key(colour)}{(pressed ? ".pressed" : "")}";

    public static SKColor Face(ButtonColour colour) => colour switch
    {
        ButtonColour.Primary => Palette.Orange,
        ButtonColour.Secondary => Palette.Teal,
        ButtonColour.Danger => Palette.Red,
        _ => Palette.Grey,
    };

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("panel.large", 960, 1320, p => Panel(p, Palette.Cream));
        yield return new ArtEntry("panel.medium", 900, 900, p => Panel(p, Palette.Cream));
        yield return new ArtEntry("panel.small", 760, 520, p => Panel(p, Palette.Cream));
        yield return new ArtEntry("panel.pill", 360, 110, Pill);
        yield return new ArtEntry("panel.ribbon", 760, 170, Ribbon);
        yield return new ArtEntry("panel.speech", 760, 320, Speech);
        yield return new ArtEntry("slide.frame", 900, 1100, SlideFrame);
        yield return new ArtEntry(FocusRingName, 240, 240, FocusRing);
        foreach (var (colour, _) in colours)
        {
            foreach (var pressed in new[] { false, true })
            {
                yield return new ArtEntry(ButtonName(colour, pressed), 440, 160,
                    p => Button(p, new SKRect(8, 6, p.Width - 8, p.Height - 8), Face(colour), pressed, ButtonCorner));
                yield return new ArtEntry(RoundButtonName(colour, pressed), 170, 180,
                    p => Button(p, new SKRect(8, 6, p.Width - 8, p.Height - 8), Face(colour), pressed, (p.Width - 16) / 2f));
            }
        }
    }

    private static string Key(ButtonColour colour) => colours.First(c => c.colour == colour).key;

    /// <summary>A cream panel with 36 px corners, a white inner rim, the navy outline and a soft shadow.</summary>
    public static void Panel(Painter p, SKColor colour)
    {
        var rect = new SKRect(8, 6, p.Width - 8, p.Height - 14);
        Card(p, rect, colour, PanelCorner, Painter.Outline);
    }

    /// <summary>A rounded card: gentle vertical shade, white inner rim, outline, shadow.</summary>
    public static void Card(Painter p, SKRect rect, SKColor colour, float corner, float outline)
    {
        using var body = Shapes.RoundRect(rect, corner);
        p.ShadowUnder(body);
        p.Vertical(body, Palette.Lighten(colour, 0.35f), Palette.Mix(colour, Palette.SandShade, 0.18f));
        var inner = rect;
        inner.Inflate(-outline - 4, -outline - 4);
        using var rim = Shapes.RoundRect(inner, MathF.Max(4, corner - outline - 4));
        p.Stroke(rim, 3f, Palette.WithAlpha(SKColors.White, 0.8f));
        p.Stroke(body, outline);
    }

    /// <summary>
    /// A button: a face with a gloss band over a darker base. Unpressed the base shows 10 px under the face;
    /// pressed, the face sinks and the base shrinks to 3 px, in the same picture size so the swap is in place.
    /// </summary>
    public static void Button(Painter p, SKRect area, SKColor colour, bool pressed, float corner)
    {
        var face = new SKRect(area.Left, area.Top, area.Right, area.Bottom - ButtonBase);
        var sink = pressed ? ButtonBase - PressedBase : 0f;
        face.Offset(0, sink);
        var baseRect = new SKRect(area.Left, area.Top + ButtonBase, area.Right, area.Bottom);
        using var basePath = Shapes.RoundRect(baseRect, corner);
        using var facePath = Shapes.RoundRect(face, corner);
        using var whole = basePath.Op(facePath, SKPathOp.Union);
        p.ShadowUnder(whole, pressed ? 3f : 6f);
        p.Fill(whole, Palette.Darken(colour, 0.35f));
        p.Vertical(facePath, Palette.Lighten(colour, 0.18f), Palette.Darken(colour, 0.06f));
        var gloss = new SKRect(face.Left + 14, face.Top + 8, face.Right - 14, face.Top + face.Height * 0.42f);
        using (var band = Shapes.RoundRect(gloss, MathF.Min(corner - 6, gloss.Height / 2)))
            p.Vertical(band, Palette.WithAlpha(SKColors.White, 0.45f), Palette.WithAlpha(SKColors.White, 0.08f));
        p.Stroke(whole, Painter.ThinOutline);
        using var seam = new SKPath();
        seam.MoveTo(face.Left + corner * 0.6f, face.Bottom);
        seam.LineTo(face.Right - corner * 0.6f, face.Bottom);
        p.Stroke(seam, 2f, Palette.WithAlpha(Palette.Navy, 0.45f));
    }

    /// <summary>
    /// A gold band between two navy rims with a soft white glow outside, so it reads on the cream panels, the
    /// orange and teal buttons and the dark water alike.
    /// </summary>
    private static void FocusRing(Painter p)
    {
        var outer = new SKRect(14, 14, p.Width - 14, p.Height - 14);
        using var glow = Shapes.RoundRect(outer, PanelCorner + 8);
        p.Stroke(glow, 18f, Palette.WithAlpha(SKColors.White, 0.35f));
        var band = outer;
        band.Inflate(-10, -10);
        using var ring = Shapes.RoundRect(band, PanelCorner);
        p.Stroke(ring, 16f, Palette.Navy);
        p.Stroke(ring, 9f, Palette.Gold);
        p.Stroke(ring, 3f, Palette.GoldLight);
    }

    private static void Pill(Painter p)
    {
        var rect = new SKRect(6, 6, p.Width - 6, p.Height - 12);
        using var pill = Shapes.RoundRect(rect, rect.Height / 2);
        using (p.Shadow())
            p.Vertical(pill, Palette.WithAlpha(Palette.Navy, 0.55f), Palette.WithAlpha(Palette.Navy, 0.75f));
        p.Stroke(pill, Painter.ThinOutline, Palette.WithAlpha(SKColors.White, 0.85f));
        p.Gloss(rect.Left + rect.Width * 0.35f, rect.Top + 20, rect.Width * 0.28f, 9, 0.3f, 0);
    }

    /// <summary>A heading ribbon with folded tails, to sit on a panel's top edge.</summary>
    private static void Ribbon(Painter p)
    {
        float w = p.Width, top = 30, bottom = p.Height - 40;
        var colour = Palette.Teal;
        using (p.Shadow())
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side < 0 ? 10f : w - 10f;
                var inner = side < 0 ? 120f : w - 120f;
                using var tail = Shapes.Polygon(new SKPoint(x, top + 30), new SKPoint(inner, top + 30),
                    new SKPoint(inner, bottom + 26), new SKPoint(x, bottom + 26), new SKPoint(x + side * -44, (top + bottom) / 2 + 28));
                using var soft = Shapes.Soften(tail, 6);
                p.Fill(soft, Palette.Darken(colour, 0.25f));
                p.Stroke(soft, Painter.ThinOutline);
                using var fold = Shapes.Polygon(new SKPoint(side < 0 ? 90 : w - 90, bottom), new SKPoint(inner, bottom + 26), new SKPoint(inner, bottom));
                p.Flat(fold, Palette.Darken(colour, 0.5f));
            }
            using var band = Shapes.RoundRect(new SKRect(90, top, w - 90, bottom), 18);
            p.Vertical(band, Palette.Lighten(colour, 0.2f), Palette.Darken(colour, 0.1f));
            p.Gloss(w / 2, top + 22, w * 0.3f, 12, 0.35f, 0);
            p.Stroke(band, Painter.Outline);
        }
    }

    /// <summary>The menu fish's speech bubble; its tail points down to the left, where the fish swims.</summary>
    private static void Speech(Painter p)
    {
        var rect = new SKRect(10, 8, p.Width - 10, p.Height - 70);
        using var body = Shapes.RoundRect(rect, 60);
        using var tail = new SKPath();
        tail.MoveTo(120, rect.Bottom - 20);
        tail.QuadTo(110, rect.Bottom + 40, 60, p.Height - 16);
        tail.QuadTo(170, rect.Bottom + 30, 220, rect.Bottom - 20);
        tail.Close();
        using var whole = body.Op(tail, SKPathOp.Union);
        using (p.Shadow())
            p.Vertical(whole, SKColors.White, Palette.Cream);
        p.Stroke(whole, Painter.Outline);
        p.Gloss(rect.Left + 120, rect.Top + 34, 80, 14, 0.6f, -8);
    }

    /// <summary>A tutorial slide: a panel holding a water window for the slide's picture and room for a line of text.</summary>
    private static void SlideFrame(Painter p)
    {
        Panel(p, Palette.Cream);
        var window = new SKRect(50, 50, p.Width - 50, p.Height * 0.7f);
        using var pane = Shapes.RoundRect(window, 26);
        p.Vertical(pane, Palette.Lighten(Palette.WaterTop, 0.15f), Palette.Mix(Palette.WaterTop, Palette.WaterBottom, 0.6f));
        using (p.Clip(pane))
        {
            for (var i = 0; i < 3; i++)
            {
                var x = window.Left + window.Width * (0.2f + i * 0.3f);
                using var ray = Shapes.Polygon(new SKPoint(x, window.Top), new SKPoint(x + 70, window.Top),
                    new SKPoint(x - 40, window.Bottom), new SKPoint(x - 150, window.Bottom));
                p.Fill(ray, Palette.WithAlpha(SKColors.White, 0.12f));
            }
            using var sand = new SKPath();
            sand.MoveTo(window.Left, window.Bottom - 50);
            sand.QuadTo(window.MidX, window.Bottom - 100, window.Right, window.Bottom - 40);
            sand.LineTo(window.Right, window.Bottom);
            sand.LineTo(window.Left, window.Bottom);
            sand.Close();
            p.Vertical(sand, Palette.Sand, Palette.SandShade);
        }
        p.Stroke(pane, Painter.ThinOutline);
    }
}
