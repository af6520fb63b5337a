/*
 * Paints the pictures the menu and the daily reward use. Entries pairs each picture's name and
 * pixel size with the method that paints it, and those methods work in coordinates chosen for that
 * size, so a size and its drawing have to change together. Later strokes cover earlier ones, which
 * makes the order of calls part of the look. PriceTag and ClaimedMarkAt take their place as
 * arguments and scale with it, so they also serve inside larger pictures.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The menu's own pictures: the title logo, the "new" dot, the price tag of characters, character cards, the
/// daily-reward tiles, their claimed mark, the gift and fireworks.
/// </summary>
internal static class MenuArt
{
    /// <summary>
    /// Entries registers the tiles under these names, so both sides agree by construction. A state
    /// without its own arm falls to "daily.tile"; a new enum member therefore needs an arm here, or
    /// Entries yields that name twice.
    /// </summary>
    public static string DayTileName(DayTileState state) => state switch
    {
        DayTileState.Claimed => "daily.tile.claimed",
        DayTileState.Today => "daily.tile.today",
        _ => "daily.tile",
    };

    public static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry("menu.title", 1000, 440, Title);
        yield return new ArtEntry("menu.newdot", 64, 64, NewDot);
        yield return new ArtEntry("menu.price.character", 260, 110, CharacterPrice);
        yield return new ArtEntry("menu.card", 300, 380, p => Card(p, selected: false));
        yield return new ArtEntry("menu.card.selected", 300, 380, p => Card(p, selected: true));
        // The loop variable is fresh on each pass, so each delegate keeps its own state even when
        // it runs after the loop has ended.
        foreach (var state in Enum.GetValues<DayTileState>())
            yield return new ArtEntry(DayTileName(state), 200, 240, p => DayTile(p, state));
        yield return new ArtEntry("daily.mark", 110, 110, ClaimedMark);
        yield return new ArtEntry("daily.gift", 320, 320, p => IconArt.Gift(p, 160, 176, 120));
        yield return new ArtEntry("menu.fireworks", 480, 480, Fireworks);
    }

    /// <summary>"REEF" in big gold letters on an arc, "ARCADE" on a teal ribbon beneath.</summary>
    private static void Title(Painter p)
    {
        const string word = "REEF";
        const float size = 230f;
        using var font = Painter.Font(size);
        // Letters are measured singly because each is placed and turned by itself. The total adds
        // a 14 px gap between neighbours, three gaps or 42 px for four letters.
        var widths = word.Select(c => font.MeasureText(c.ToString())).ToArray();
        var total = widths.Sum() + 14 * (word.Length - 1);
        var x = p.CX - total / 2f;
        const float arc = 0.0007f;
        for (var i = 0; i < word.Length; i++)
        {
            var mid = x + widths[i] / 2f;
            // The drop grows with the square of the distance from the middle and the turn grows
            // evenly: a letter 200 px right of centre sits 28 px lower and leans 6 degrees
            // clockwise, one on the left leans the other way.
            var lift = (mid - p.CX) * (mid - p.CX) * arc;
            var turn = (mid - p.CX) * 0.03f;
            using (p.Turned(mid, 205 + lift, turn))
            using (var letter = font.GetTextPath(word[i].ToString(), new SKPoint(mid - widths[i] / 2f, 205 + lift)))
            {
                // The shadow's layer is limited to this area. The 26 px stroke reaches 13 px
                // beyond the letter, so bare bounds would cut it.
                var area = letter.Bounds;
                area.Inflate(30, 30);
                using (p.Shadow(area, 10f, 4f, 0.35f))
                    p.Stroke(letter, 26f);
                // The gradient runs from 0.72 of the font size above the baseline down to it and
                // shares the letter's lift, so each letter shows the same run of colours.
                using var fill = SKShader.CreateLinearGradient(new SKPoint(0, 205 + lift - size * 0.72f), new SKPoint(0, 205 + lift),
                    [Palette.GoldLight, Palette.Gold, Palette.CoralOrange], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
                p.Fill(letter, fill);
                using (p.Clip(letter))
                using (var shine = Shapes.Oval(mid - widths[i] * 0.1f, 205 + lift - size * 0.62f, widths[i] * 0.45f, size * 0.12f))
                    p.Fill(shine, Palette.WithAlpha(SKColors.White, 0.55f));
                // The fill has hidden the inner half of the wide stroke; this thin line sharpens
                // the edge and has to come after fill and shine.
                p.Stroke(letter, 5f, Palette.WithAlpha(Palette.Navy, 0.9f));
            }
            // The gap must equal the 14 used in the total, or the word drifts off centre.
            x += widths[i] + 14;
        }
        var band = new SKRect(p.CX - 300, 280, p.CX + 300, 400);
        using (p.Shadow())
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Side mirrors the tail. Its inner edge at 270 px lies under the ribbon, which
                // reaches 300 px and is painted afterwards, so the join stays hidden; the point 40
                // px back from the outer edge cuts the notch.
                var outer = p.CX + side * 380;
                var inner = p.CX + side * 270;
                using var tail = Shapes.Soften(Shapes.Polygon(new(inner, 300), new(outer, 300), new(outer - side * 40, 350), new(outer, 410), new(inner, 410)), 6);
                p.Piece(tail, Palette.Darken(Palette.Teal, 0.22f), Painter.Outline);
            }
            using var ribbon = Shapes.RoundRect(band, 24);
            p.Vertical(ribbon, Palette.Lighten(Palette.Teal, 0.2f), Palette.Darken(Palette.Teal, 0.1f));
            p.Stroke(ribbon);
        }
        p.Text("ARCADE", p.CX, band.MidY + 2, 92, SKColors.White, 7f, maxWidth: band.Width - 60);
        foreach (var (bx, by, r) in new[] { (70f, 110f, 24f), (110f, 50f, 14f), (930f, 90f, 20f), (890f, 36f, 11f), (960f, 200f, 12f) })
            ParticleArt.Bubble(p, bx, by, r);
        RingArt.Sparkle(p, 830, 70, 26);
        RingArt.Sparkle(p, 170, 200, 18);
    }

    /// <summary>The red "new" marker; an exclamation mark says it without colour.</summary>
    private static void NewDot(Painter p)
    {
        // The disc ends at 57, its outline at 59 and the offset shadow at 63 before blur, which
        // leaves almost no room in the 64 px picture for a larger or lower dot.
        using var dot = Shapes.Circle(32, 31, 26);
        using (p.Shadow(4f, 3f))
            p.Piece(dot, Palette.Red, Painter.ThinOutline);
        p.Gloss(24, 20, 9, 5, 0.7f);
        p.Text("!", 32, 32, 38, SKColors.White, 3f);
    }

    // One tag serves every character for sale: they all cost the same.
    private static void CharacterPrice(Painter p) =>
        PriceTag(p, new SKRect(8, 8, p.Width - 8, p.Height - 14), CharacterCatalog.ForSale.First().Price.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A cream tag with a ring and the price.</summary>
    public static void PriceTag(Painter p, SKRect rect, string price)
    {
        using var tag = Shapes.RoundRect(rect, rect.Height / 2);
        using (p.Shadow())
            p.Vertical(tag, SKColors.White, Palette.Cream);
        p.Stroke(tag, Painter.ThinOutline);
        // Ring and text are laid out from the tag's height. At 244 × 88 the ring's radius is about
        // 30 and the text starts about 94 px in.
        var r = rect.Height * 0.34f;
        RingArt.Ring(p, rect.Left + rect.Height * 0.55f, rect.MidY, r, 3f, sparkle: false);
        var textLeft = rect.Left + rect.Height * 0.55f + r + 8;
        // The price is centred in the space right of the ring and shrinks to fit it. The tag must
        // be wider than 0.89 of its height plus 24 px, since a width limit of zero or less turns
        // shrinking off.
        p.Text(price, (textLeft + rect.Right - 16) / 2, rect.MidY, rect.Height * 0.52f, Palette.Navy, maxWidth: rect.Right - 16 - textLeft);
    }

    /// <summary>A character's slot in the character panel: a lit stage on a sand mound.</summary>
    private static void Card(Painter p, bool selected)
    {
        var rect = new SKRect(10, 8, p.Width - 10, p.Height - 14);
        PanelArt.Card(p, rect, selected ? Palette.GoldLight : Palette.Cream, PanelArt.PanelCorner, Painter.Outline);
        var stage = new SKRect(rect.Left + 18, rect.Top + 18, rect.Right - 18, rect.Bottom - 84);
        using var window = Shapes.RoundRect(stage, 24);
        p.Vertical(window, Palette.Lighten(Palette.WaterTop, 0.35f), Palette.WaterTop);
        // Glow and mound are both wider than the stage, so without the clip they would spill onto
        // the card. The outline follows outside the clip, which would otherwise cut its outer
        // half.
        using (p.Clip(window))
        {
            p.Glow(stage.MidX, stage.Top + 40, stage.Width * 0.7f, SKColors.White, 0.45f);
            using var mound = Shapes.Oval(stage.MidX, stage.Bottom + 10, stage.Width * 0.6f, 46);
            p.Vertical(mound, Palette.Sand, Palette.SandShade);
        }
        p.Stroke(window, Painter.ThinOutline);
        if (!selected) return;
        using var glow = Shapes.RoundRect(rect, PanelArt.PanelCorner);
        // Gold covers the card's 6 px outline and the 3 px navy line runs down its middle, leaving
        // 2.5 px of gold on either side.
        p.Stroke(glow, 8f, Palette.Gold);
        p.Stroke(glow, 3f);
        ClaimedMarkAt(p, rect.Right - 34, rect.Top + 34, 30, Palette.Teal);
    }

    /// <summary>A daily tile: cream for days to come, a gold rim and sparkles for the one to take today, dimmed with a tick once claimed.</summary>
    private static void DayTile(Painter p, DayTileState state)
    {
        var rect = new SKRect(8, 8, p.Width - 8, p.Height - 14);
        PanelArt.Card(p, rect, state == DayTileState.Claimed ? Palette.Mix(Palette.Cream, Palette.Grey, 0.35f) : Palette.Cream, 28f, Painter.ThinOutline);
        var band = new SKRect(rect.Left + 10, rect.Top + 10, rect.Right - 10, rect.Top + 68);
        using (var top = Shapes.RoundRect(band, 16))
            p.Flat(top, state == DayTileState.Today ? Palette.Orange : Palette.Teal, 3f);
        // Both arms return a restore handle, so one using block ends either the half-strength
        // layer or the plain save.
        using (state == DayTileState.Claimed ? p.Faded(0.5f) : p.Save())
        {
            RingArt.Ring(p, rect.MidX, rect.MidY + 22, 42, Painter.ThinOutline, sparkle: state == DayTileState.Today);
            // The amount is a literal painted into the picture, unlike the character price, which
            // is read from the catalogue.
            p.Text("500", rect.MidX, rect.Bottom - 28, 34, Palette.Navy);
        }
        if (state == DayTileState.Today)
        {
            using var rim = Shapes.RoundRect(rect, 28f);
            p.Stroke(rim, 7f, Palette.Gold);
            p.Stroke(rim, 2.5f);
            RingArt.Sparkle(p, rect.Left + 22, rect.Top + 76, 12);
        }
        // Stamped after the faded block has closed, so the mark keeps its full strength over the
        // dimmed ring and amount.
        if (state == DayTileState.Claimed)
            ClaimedMarkAt(p, rect.MidX, rect.MidY + 18, 40, Palette.Red);
    }

    private static void ClaimedMark(Painter p) => ClaimedMarkAt(p, 55, 53, 46, Palette.Red);

    /// <summary>A round stamp with a white tick.</summary>
    private static void ClaimedMarkAt(Painter p, float cx, float cy, float r, SKColor colour)
    {
        using var disc = Shapes.Circle(cx, cy, r);
        using (p.Shadow(4f, 3f))
            p.Piece(disc, colour, Painter.ThinOutline);
        var tick = new SKPath();
        // The tick's points are fractions of the radius from the centre, so its shape holds at
        // each size used here, from 30 to 46.
        tick.MoveTo(cx - r * 0.45f, cy + r * 0.02f);
        tick.LineTo(cx - r * 0.1f, cy + r * 0.36f);
        tick.LineTo(cx + r * 0.48f, cy - r * 0.32f);
        using var mark = Shapes.Thick(tick, r * 0.24f);
        p.Fill(mark, SKColors.White);
        p.Stroke(mark, 3f);
    }

    private static void Fireworks(Painter p)
    {
        // Strong colours with navy-rimmed stars: the bursts go off over cream cards as well as over the water.
        var colours = new[] { Palette.Gold, Palette.CoralPink, Palette.Teal, Palette.Red, Palette.CoralOrange, Palette.Lilac };
        p.Glow(p.CX, p.CY, 120, Palette.GoldLight, 0.8f);
        for (var i = 0; i < 28; i++)
        {
            // Trails stand about 12.9 degrees apart and stray by at most 4, so neighbours never
            // cross. Angle and length are drawn from the picture's random source in this order; an
            // extra draw in between changes the trails after it.
            var a = i * 360f / 28 + p.Range(-4, 4);
            // The longest trail, 220 px, plus the 20 px glow at its tip just fills the 240 px from
            // centre to edge.
            var length = p.Range(150, 220);
            var colour = colours[i % colours.Length];
            var from = Shapes.OnCircle(p.CX, p.CY, 40, a);
            var to = Shapes.OnCircle(p.CX, p.CY, length, a);
            using var trail = new SKPath();
            trail.MoveTo(from);
            trail.LineTo(to);
            using var fade = SKShader.CreateLinearGradient(from, to, [colour.WithAlpha(0), colour], SKShaderTileMode.Clamp);
            // Painter.Stroke takes only a plain colour, so the fading trail needs its own paint.
            using var paint = new SKPaint { IsAntialias = true, Shader = fade, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round };
            p.Canvas.DrawPath(trail, paint);
            using var star = Shapes.Star(to.X, to.Y, 16, 6, 4, a);
            p.Glow(to.X, to.Y, 20, colour, 0.8f);
            p.Piece(star, colour, Painter.ThinOutline);
        }
        RingArt.Sparkle(p, p.CX, p.CY, 50);
    }
}
