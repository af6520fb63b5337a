using Reef.Game.Content.Art;
using SkiaSharp;

namespace Level4.Art;

/// <summary>
/// The pieces of the descent: the still ledge of rock and coral and the sliding ledge (teal, with arrows at its
/// ends so it reads as moving without its colour), the heart, the spikes along the top, and the icons of the
/// three power-ups with the advert badge of a locked one.
/// </summary>
internal static class PieceArt
{
    public const int PlatformWidth = 300;
    public const int PlatformHeight = 90;
    const int IconSize = 96;

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("level4.platform", PlatformWidth, PlatformHeight, p => Platform(p, sliding: false));
        yield return new ArtEntry("level4.platform.sliding", PlatformWidth, PlatformHeight, p => Platform(p, sliding: true));
        yield return new ArtEntry("level4.heart", 120, 120, p => Heart(p, 60, 62, 50));
        yield return new ArtEntry("level4.spikes", 1080, 110, Spikes);
        yield return new ArtEntry("level4.ceiling", 1080, CeilingHeight, Ceiling);
        yield return PowerButton("magnet", Magnet);
        yield return PowerButton("ray", Ray);
        yield return PowerButton("time", Clock);
        yield return new ArtEntry("level4.icon.magnet", IconSize, IconSize, Magnet);
        yield return new ArtEntry("level4.icon.ray", IconSize, IconSize, Ray);
        yield return new ArtEntry("level4.icon.time", IconSize, IconSize, Clock);
        yield return new ArtEntry("level4.badge", 80, 80, Badge);
        yield return new ArtEntry("level4.glow", 200, 200, Halo);
    }

    /// <summary>A round button of the game's secondary colour with the power-up's icon on its face, in one picture.</summary>
    static ArtEntry PowerButton(string name, Action<Painter> icon) => new("level4.power." + name, 170, 180, p =>
    {
        PanelArt.Button(p, new SKRect(8, 6, p.Width - 8, p.Height - 8), Palette.Teal, false, (p.Width - 16) / 2f);
        using (p.Moved(37, 34))
            icon(p);
    });

    /// <summary>A ledge in its <see cref="PlatformWidth"/> × <see cref="PlatformHeight"/> box: sandstone, or teal with arrows for one that slides.</summary>
    internal static void Platform(Painter p, bool sliding)
    {
        if (sliding)
            Ledge(p, Palette.Teal, Palette.Sky, arrows: true);
        else
            Ledge(p, Palette.SandShade, Palette.CoralPink, arrows: false);
    }

    static void Ledge(Painter p, SKColor rock, SKColor coral, bool arrows)
    {
        using (p.Shadow())
        {
            using var slab = Shapes.RoundRect(new SKRect(8, 22, PlatformWidth - 8, PlatformHeight - 10), 26);
            p.Piece(slab, rock);
        }
        // A rim of weed on top, where the character stands.
        using (var rim = Shapes.RoundRect(new SKRect(14, 16, PlatformWidth - 14, 38), 11))
            p.Flat(rim, Palette.Weed);
        for (var x = 40f; x < PlatformWidth - 30; x += 52f)
            p.Dot(x + p.Range(-6, 6), 58 + p.Range(-4, 4), p.Range(6, 9), Palette.WithAlpha(coral, 0.85f));
        p.Gloss(70, 30, 40, 6, 0.5f, 0);
        if (!arrows)
            return;
        foreach (var (tip, back) in new[] { (6f, 34f), (PlatformWidth - 6f, PlatformWidth - 34f) })
        {
            using var arrow = Shapes.Polygon(new SKPoint(tip, 54), new SKPoint(back, 38), new SKPoint(back, 70));
            p.Flat(arrow, SKColors.White);
        }
    }

    internal static void Heart(Painter p, float cx, float cy, float r)
    {
        using var heart = new SKPath();
        heart.MoveTo(cx, cy + r * 0.85f);
        heart.CubicTo(cx - r * 1.25f, cy - r * 0.05f, cx - r * 0.75f, cy - r * 1.05f, cx, cy - r * 0.45f);
        heart.CubicTo(cx + r * 0.75f, cy - r * 1.05f, cx + r * 1.25f, cy - r * 0.05f, cx, cy + r * 0.85f);
        heart.Close();
        using (p.Shadow())
            p.Piece(heart, Palette.Red);
        p.Gloss(cx - r * 0.4f, cy - r * 0.45f, r * 0.25f, r * 0.14f, 0.7f, -35);
    }

    /// <summary>A row of sea-urchin spikes hanging from the ceiling of the view, 1080 × 110: touching them ends the run.</summary>
    internal static void Spikes(Painter p)
    {
        using (var band = Shapes.RoundRect(new SKRect(-20, -20, 1100, 40), 20))
            p.Piece(band, Palette.Darken(Palette.Violet, 0.35f));
        for (var x = 0f; x < 1080f; x += 60f)
        {
            using var spike = Shapes.Polygon(new SKPoint(x + 4, 30), new SKPoint(x + 30, 102), new SKPoint(x + 56, 30));
            p.Piece(spike, Palette.Lilac, Painter.ThinOutline);
        }
    }

    /// <summary>Tall enough to reach from the spikes to the top of the view, whatever the banner shows.</summary>
    const int CeilingHeight = 400;

    /// <summary>
    /// The ceiling's solid part from its top, in its picture's pixels: the slab runs past both sides, so it is solid
    /// edge to edge down to just above its outlined foot; what lies under it need not be drawn.
    /// </summary>
    internal const int CeilingSolidDepth = CeilingHeight - 12;

    /// <summary>
    /// The dark rock the spikes hang from, under the HUD's top block: what rises past the spikes goes into
    /// the rock rather than on under the counters.
    /// </summary>
    static void Ceiling(Painter p)
    {
        var rock = Palette.Darken(Palette.Violet, 0.55f);
        using (var slab = Shapes.RoundRect(new SKRect(-40, -40, 1120, CeilingHeight - 6), 30))
            p.Piece(slab, rock);
        // Pebbles and a lighter seam give the slab some body without pulling the eye from the counters.
        for (var x = 30f; x < 1080f; x += 90f)
            p.Dot(x + p.Range(-20, 20), CeilingHeight - 60 + p.Range(-16, 16), p.Range(10, 18), Palette.Darken(Palette.Violet, 0.4f));
        p.Line(0, CeilingHeight - 26, 1080, CeilingHeight - 26, 6, Palette.WithAlpha(Palette.Lilac, 0.5f));
    }

    static void Magnet(Painter p)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(20, 22, 76, 78), 0, 180);
        using var horseshoe = Shapes.Thick(arc, 20, SKStrokeCap.Butt);
        using var legs = Shapes.Union(Shapes.RoundRect(new SKRect(18, 18, 38, 52), 3), Shapes.RoundRect(new SKRect(58, 18, 78, 52), 3));
        IconArt.Glyph(p, Shapes.Union(horseshoe, legs), Palette.Red);
        using (var tipA = Shapes.RoundRect(new SKRect(18, 16, 38, 30), 3))
            p.Flat(tipA, SKColors.White);
        using (var tipB = Shapes.RoundRect(new SKRect(58, 16, 78, 30), 3))
            p.Flat(tipB, SKColors.White);
    }

    static void Ray(Painter p)
    {
        var bolt = Shapes.Polygon(new SKPoint(56, 8), new SKPoint(22, 54), new SKPoint(46, 54), new SKPoint(38, 90), new SKPoint(76, 40), new SKPoint(52, 40), new SKPoint(62, 8));
        IconArt.Glyph(p, bolt, Palette.Gold);
    }

    static void Clock(Painter p)
    {
        IconArt.Glyph(p, Shapes.Circle(48, 50, 36), Palette.Sky);
        p.Line(48, 50, 48, 26, 7, Palette.Navy);
        p.Line(48, 50, 66, 58, 7, Palette.Navy);
        p.Dot(48, 50, 6, Palette.Navy);
    }

    /// <summary>The gold ring around a power-up button while it works; its middle stays clear, so the icon shows.</summary>
    static void Halo(Painter p)
    {
        using var ring = Shapes.Circle(100, 100, 84);
        p.Stroke(ring, 26f, Palette.WithAlpha(Palette.GoldLight, 0.35f));
        p.Stroke(ring, 10f, Palette.Gold);
        p.Stroke(ring, 3f, Palette.GoldLight);
    }

    /// <summary>A round orange badge with a white play mark: "watch an advert".</summary>
    static void Badge(Painter p)
    {
        using (p.Shadow())
        {
            using var disc = Shapes.Circle(40, 40, 34);
            p.Piece(disc, Palette.Orange, Painter.ThinOutline);
        }
        using var play = Shapes.Polygon(new SKPoint(31, 24), new SKPoint(58, 40), new SKPoint(31, 56));
        p.Flat(play, SKColors.White, 0);
    }
}
