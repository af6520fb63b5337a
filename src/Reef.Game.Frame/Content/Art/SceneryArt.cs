/*
 * Builds the backdrop pictures as entries whose callbacks paint later, when Rasteriser needs the
 * pixels. Each painter works in pixels with y down and stacks its layers from back to front, so
 * the order of drawing calls decides what covers what. Variation comes from p.Range, fed by the
 * seeded random stream given to the Painter; adding, removing or reordering a Range call changes
 * the values drawn after it in that picture. The waters table serves both the painted gradients
 * and Water, which hands the same colours to callers.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The living backdrop: ambient fish (facing right), jellyfish, weed, coral, bubbles, light rays, the sand
/// strip and the water gradients of the menu and each level. Weed, coral and sand stand on their bottom edge.
/// </summary>
internal static class SceneryArt
{
    /// <summary>
    /// Must not exceed the length of ambientLooks, because Entries indexes that array up to this
    /// count.
    /// </summary>
    public const int AmbientFishCount = 6;

    /// <summary>
    /// Indices into GridFishArt.Looks. Position i becomes the picture fish.ambient.i, so reordering
    /// changes which fish a name shows.
    /// </summary>
    private static readonly int[] ambientLooks = [0, 1, 4, 7, 13, 19];

    /// <summary>Water top and bottom colours of the menu (0) and Levels 1 to 6; a level without a tint of its own swims in the menu's.</summary>
    private static readonly (SKColor top, SKColor bottom)[] waters =
    [
        (Palette.WaterTop, Palette.WaterBottom),
        (Palette.WaterTop, Palette.WaterBottom),
        (new SKColor(0x2E, 0xC4, 0xB6), new SKColor(0x0A, 0x4A, 0x55)),
        (new SKColor(0x8A, 0x6C, 0xE0), new SKColor(0x2A, 0x1A, 0x5E)),
        (new SKColor(0x2A, 0x6F, 0xD0), new SKColor(0x06, 0x20, 0x4A)),
        (new SKColor(0x3F, 0xD9, 0xD0), new SKColor(0x0B, 0x55, 0x66)),
        (new SKColor(0x5B, 0x6C, 0xD8), new SKColor(0x1A, 0x1E, 0x5A)),
    ];

    /// <summary>
    /// A level outside the table gets entry 0, so Water(-1) and Water(7) both return the menu's
    /// colours instead of throwing.
    /// </summary>
    public static (SKColor top, SKColor bottom) Water(int level) => level >= 0 && level < waters.Length ? waters[level] : waters[0];

    public static IEnumerable<ArtEntry> Entries()
    {
        for (var i = 0; i < AmbientFishCount; i++)
        {
            // Declared inside the loop so that each callback captures its own look, whenever it
            // runs.
            var look = GridFishArt.Looks[ambientLooks[i]];
            yield return new ArtEntry($"fish.ambient.{i}", 200, 150, p => AmbientFish(p, look));
        }
        yield return new ArtEntry("jellyfish.pink", 180, 280, p => Jellyfish(p, Palette.CoralPink));
        yield return new ArtEntry("jellyfish.violet", 180, 280, p => Jellyfish(p, Palette.Lilac));
        yield return new ArtEntry("weed.kelp", 150, 440, ArtEntry.Bottom, p => Kelp(p, 10));
        yield return new ArtEntry("weed.short", 130, 300, ArtEntry.Bottom, p => Kelp(p, 7));
        yield return new ArtEntry("weed.grass", 220, 200, ArtEntry.Bottom, Grass);
        yield return new ArtEntry("coral.branch", 260, 260, ArtEntry.Bottom, Branch);
        yield return new ArtEntry("coral.fan", 280, 240, ArtEntry.Bottom, Fan);
        yield return new ArtEntry("coral.tubes", 220, 200, ArtEntry.Bottom, Tubes);
        yield return new ArtEntry("bubble", 96, 96, p => ParticleArt.Bubble(p, 48, 48, 44));
        yield return new ArtEntry("lightray", 300, 1400, LightRay);
        yield return new ArtEntry("sand", 1080, 260, ArtEntry.Bottom, Sand);
        yield return new ArtEntry("water.menu", 270, 480, p => WaterGradient(p, 0));
        for (var level = 1; level <= 6; level++)
        {
            // The for loop has a single level variable, which a callback run after the loop would
            // read as 7, past the last index of waters. The copy ties each callback to its own
            // level.
            var l = level;
            yield return new ArtEntry($"water.level{level}", 270, 480, p => WaterGradient(p, l));
        }
    }

    private static void AmbientFish(Painter p, FishLook look)
    {
        // The move is opened inside the mirror and closed before it, so the two transforms are
        // undone in reverse order.
        using (p.Mirrored(p.Width / 2f))
        using (p.Moved(22, -18, 0.7f))
            FishPainter.Draw(p, look);
    }

    private static void Jellyfish(Painter p, SKColor colour)
    {
        const float cx = 90, top = 16, rim = 120;
        for (var i = 0; i < 5; i++)
        {
            var x = 34 + i * 28f;
            using var tentacle = new SKPath();
            // Tentacles start 6 pixels above the rim so that the bell, painted later, covers their
            // roots.
            tentacle.MoveTo(x, rim - 6);
            // Neighbours bend opposite ways and differ in length: even ones end at y = 266, odd
            // ones 26 higher at 240.
            var wave = i % 2 == 0 ? 14f : -14f;
            tentacle.CubicTo(x + wave, rim + 50, x - wave, rim + 100, x + wave * 0.6f, p.Height - 14 - (i % 2) * 26);
            // The wider navy stroke goes first and shows 1.5 pixels on either side of the coloured
            // one, as an outline.
            p.Stroke(tentacle, 7f, Palette.WithAlpha(Palette.Navy, 0.5f));
            p.Stroke(tentacle, 4f, Palette.WithAlpha(Palette.Lighten(colour, 0.4f), 0.9f));
        }
        foreach (var x in new[] { 70f, 110f })
        {
            var arm = Shapes.Ribbon(new SKPoint(x, rim - 10), new SKPoint(x - 16, rim + 40), new SKPoint(x + 18, rim + 80), new SKPoint(x - 4, rim + 120), 20, 8);
            using (p.Faded(0.85f))
                p.Piece(arm, Palette.Lighten(colour, 0.2f), Painter.ThinOutline);
            arm.Dispose();
        }
        using var bell = new SKPath();
        bell.MoveTo(cx - 76, rim);
        bell.CubicTo(cx - 84, top - 6, cx + 84, top - 6, cx + 76, rim);
        // The dome curve ends at the right rim, so the scalloped hem is laid from right to left:
        // six steps of 152 / 6, from x = 166 back to the start at 14. Each control point is 16
        // below the rim, which makes a quadratic curve dip 8.
        for (var i = 0; i < 6; i++)
        {
            var x0 = cx + 76 - i * (152f / 6);
            bell.QuadTo(x0 - 152f / 12, rim + 16, x0 - 152f / 6, rim);
        }
        bell.Close();
        p.Glow(cx, 70, 90, Palette.Lighten(colour, 0.4f), 0.35f);
        using (p.Faded(0.92f))
        {
            p.Lit(bell, colour, 0.5f, 0.15f);
            p.Stroke(bell);
        }
        using (var dome = new SKPath())
        {
            dome.AddArc(new SKRect(cx - 56, top + 12, cx + 56, top + 124), 200, 140);
            p.Stroke(dome, 4f, Palette.WithAlpha(SKColors.White, 0.45f));
        }
        p.Gloss(cx - 34, top + 30, 18, 9, 0.8f, -30);
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = new SKPath();
            eye.MoveTo(cx + side * 24 - 10, 84);
            // The control point is above both ends, so each eye is an upward arch, as if closed in
            // a smile.
            eye.QuadTo(cx + side * 24, 72, cx + side * 24 + 10, 84);
            p.Stroke(eye, 4.5f);
            CreatureBody.Blush(p, cx + side * 40, 94, 9);
        }
        CreatureBody.Smile(p, new SKPoint(cx, 96), 16);
    }

    /// <summary>A kelp strand: a wavy stem with leaves alternating left and right.</summary>
    private static void Kelp(Painter p, int leaves)
    {
        float w = p.Width, h = p.Height, cx = w / 2f;
        var sway = p.Range(-14, 14);
        using var stem = new SKPath();
        stem.MoveTo(cx, h);
        stem.CubicTo(cx - 20, h * 0.7f, cx + 20 + sway, h * 0.35f, cx + sway * 0.5f, 20);
        // Spreads the leaves over the height less 90: 350 / 10 = 35 for weed.kelp and 210 / 7 = 30
        // for weed.short. The last leaf tip then stays inside the picture, at y = 29 and 32.
        var step = (h - 90) / leaves;
        for (var i = 0; i < leaves; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var y = h - 40 - i * step;
            // The sway term is zero at the bottom edge and grows upwards, so leaf roots lean the
            // same way as the stem.
            var x = cx + MathF.Sin(i * 1.3f) * 8 + sway * (1 - y / h);
            var length = (w / 2f - 8) * (1 - i * 0.04f);
            using var leaf = new SKPath();
            leaf.MoveTo(x, y);
            leaf.CubicTo(x + side * length * 0.6f, y - step * 0.1f, x + side * length * 1.05f, y - step * 0.8f, x + side * length * 0.95f, y - step * 1.6f);
            leaf.CubicTo(x + side * length * 0.35f, y - step * 1.4f, x + side * 2, y - step * 0.7f, x, y);
            leaf.Close();
            p.Piece(leaf, i % 2 == 0 ? Palette.Weed : Palette.Mix(Palette.Weed, Palette.WeedShade, 0.5f), Painter.ThinOutline);
        }
        // The stem is painted after the leaves to cover their roots, and the bulb after the stem
        // to cap its tip.
        using var thick = Shapes.Thick(new SKPath(stem), 12);
        p.Piece(thick, Palette.WeedShade, Painter.ThinOutline);
        using var bulb = Shapes.Circle(cx + sway * 0.5f, 22, 11);
        p.Piece(bulb, Palette.Lime, Painter.ThinOutline);
    }

    private static void Grass(Painter p)
    {
        float w = p.Width, h = p.Height;
        for (var i = 0; i < 7; i++)
        {
            // Seven blades are spaced evenly from x = 24 to w - 24; only height and lean are
            // random.
            var x = 24 + i * (w - 48) / 6f;
            var height = h * p.Range(0.55f, 0.95f);
            var lean = p.Range(-30, 30);
            using var blade = new SKPath();
            blade.MoveTo(x - 12, h);
            blade.QuadTo(x - 10 + lean * 0.3f, h - height * 0.6f, x + lean, h - height);
            blade.QuadTo(x + 10 + lean * 0.3f, h - height * 0.5f, x + 12, h);
            blade.Close();
            p.Piece(blade, i % 2 == 0 ? Palette.Weed : Palette.WeedShade, Painter.ThinOutline);
        }
    }

    private static void Branch(Painter p)
    {
        float w = p.Width, h = p.Height, cx = w / 2f;
        using var coral = new SKPath();
        // Adds one segment to the shared coral path, then forks into two shorter limbs until depth
        // reaches 0. Starting at depth 3 gives 1 + 2 + 4 + 8 = 15 segments. With y down, the
        // starting angle of -90 points straight up.
        void Limb(float x, float y, float angle, float length, int depth)
        {
            var a = angle * MathF.PI / 180f;
            var end = new SKPoint(x + MathF.Cos(a) * length, y + MathF.Sin(a) * length);
            coral.MoveTo(x, y);
            coral.LineTo(end);
            if (depth == 0) return;
            Limb(end.X, end.Y, angle - p.Range(18, 34), length * 0.72f, depth - 1);
            Limb(end.X, end.Y, angle + p.Range(18, 34), length * 0.72f, depth - 1);
        }
        Limb(cx, h - 6, -90, 80, 3);
        using var thick = Shapes.Thick(coral, 26);
        using (p.Shadow())
            p.Piece(thick, Palette.CoralPink);
        using (p.Clip(thick))
        {
            // Dots are scattered over the whole picture and the clip drops those that miss the
            // coral, so the number visible varies with the seed.
            for (var i = 0; i < 60; i++)
                p.Dot(p.Range(20, w - 20), p.Range(20, h - 20), 3f, Palette.WithAlpha(SKColors.White, 0.55f));
        }
    }

    /// <summary>A sea fan: a lumpy lattice spread on a short trunk.</summary>
    private static void Fan(Painter p)
    {
        float w = p.Width, h = p.Height, cx = w / 2f, root = h - 6;
        var lobes = new List<SKPath> { Shapes.RoundRect(new SKRect(cx - 12, root - 60, cx + 12, root), 8) };
        // Eight circles, from -168 to -14 degrees, form an arch over the trunk, since negative
        // angles lie above the centre.
        for (var a = -168f; a <= -12f; a += 22f)
        {
            var at = Shapes.OnCircle(cx, root - 76, p.Range(78, 92), a);
            lobes.Add(Shapes.Circle(at.X, at.Y, p.Range(28, 38)));
        }
        // The oval fills the space inside the arch and reaches 30 pixels below the trunk's top, so
        // the union is one connected shape.
        lobes.Add(Shapes.Oval(cx, root - 90, 96, 60));
        using var fan = Shapes.Union([.. lobes]);
        using (p.Shadow())
            p.Piece(fan, Palette.CoralOrange);
        using (p.Clip(fan))
        {
            using var veins = new SKPath();
            // Forks like Limb in Branch; depth 4 gives 31 segments. They collect in one path so
            // that a single translucent stroke covers them and crossings do not turn darker.
            void Vein(SKPoint from, float angle, float length, int depth)
            {
                var to = Shapes.OnCircle(from.X, from.Y, length, angle);
                veins.MoveTo(from);
                veins.LineTo(to);
                if (depth == 0) return;
                Vein(to, angle - p.Range(14, 26), length * 0.8f, depth - 1);
                Vein(to, angle + p.Range(14, 26), length * 0.8f, depth - 1);
            }
            Vein(new SKPoint(cx, root - 40), -90, 48, 4);
            p.Stroke(veins, 6f, Palette.WithAlpha(Palette.Darken(Palette.CoralOrange, 0.3f), 0.6f));
            for (var i = 0; i < 40; i++)
                p.Dot(p.Range(10, w - 10), p.Range(10, h - 40), p.Range(4, 7), Palette.WithAlpha(Palette.Lighten(Palette.CoralOrange, 0.5f), 0.7f));
        }
        // The veins and dots run right up to the clip edge, so the outline is stroked last to lie
        // over them.
        p.Stroke(fan, Painter.Outline);
    }

    private static void Tubes(Painter p)
    {
        float h = p.Height;
        var tubes = new (float x, float height, float r, SKColor colour)[]
        {
            (50, 110, 22, Palette.CoralPink), (88, 160, 26, Palette.CoralOrange), (130, 130, 24, Palette.CoralPink),
            (170, 96, 20, Palette.CoralOrange),
        };
        using (p.Shadow())
        {
            foreach (var (x, height, r, colour) in tubes)
            {
                // The tube runs 20 pixels below the picture, so its rounded lower corners are cut
                // off and it stands flat. The largest corner radius is 26 * 0.6 = 15.6, which the
                // 20 covers.
                using var tube = Shapes.RoundRect(new SKRect(x - r, h - height, x + r, h + 20), r * 0.6f);
                p.Piece(tube, colour);
                using var mouth = Shapes.Oval(x, h - height + 6, r - 5, 8);
                p.Flat(mouth, Palette.Darken(colour, 0.45f), 3f);
            }
        }
    }

    private static void LightRay(Painter p)
    {
        float w = p.Width, h = p.Height;
        using var ray = Shapes.Polygon(new(w * 0.3f, 0), new(w * 0.7f, 0), new(w, h), new(0, h));
        // Opacity reaches zero at the bottom, so the ray, which is as wide as the picture there,
        // ends without a hard edge.
        using var fade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [Palette.WithAlpha(SKColors.White, 0.4f), Palette.WithAlpha(SKColors.White, 0.15f), SKColors.White.WithAlpha(0)],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 24f);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade, MaskFilter = blur };
        p.Canvas.DrawPath(ray, paint);
    }

    private static void Sand(Painter p)
    {
        float w = p.Width, h = p.Height;
        // The picture repeats side by side along a floor: the crest and the ridge leave the right edge at the
        // height and slope they enter the left one, and only the crest is outlined, so neighbours meet unseen.
        using var crest = new SKPath();
        // The end slopes match because both control points are w * 0.2 away and 34 off in height:
        // (30 - 64) on the left, (64 - 98) on the right. Changing one end means changing the
        // other.
        crest.MoveTo(0, 64);
        crest.CubicTo(w * 0.2f, 30, w * 0.35f, 110, w * 0.55f, 70);
        crest.CubicTo(w * 0.72f, 36, w * 0.8f, 98, w, 64);
        // A copy is closed into the fill, leaving crest open so that stroking it draws no line
        // down the sides or along the bottom.
        using var dune = new SKPath(crest);
        dune.LineTo(w, h);
        dune.LineTo(0, h);
        dune.Close();
        p.Vertical(dune, Palette.Sand, Palette.SandShade);
        using (p.Clip(dune))
        {
            using var ridge = new SKPath();
            ridge.MoveTo(0, 145);
            ridge.CubicTo(w * 0.3f, 120, w * 0.7f, 170, w, 145);
            p.Stroke(ridge, 6f, Palette.WithAlpha(Palette.SandShade, 0.6f));
            for (var i = 0; i < 140; i++)
                p.Dot(p.Range(0, w), p.Range(60, h), p.Range(1.5f, 3.5f), Palette.WithAlpha(Palette.Darken(Palette.SandShade, 0.2f), 0.35f));
        }
        p.Stroke(crest, Painter.ThinOutline);
        // Fixed positions keep the pebbles, star and shell well away from the left and right
        // edges, so none is cut where pictures join.
        foreach (var (x, y, r) in new[] { (140f, 150f, 16f), (170f, 160f, 10f), (760f, 170f, 18f), (930f, 130f, 12f) })
        {
            using var pebble = Shapes.Oval(x, y, r * 1.3f, r);
            p.Piece(pebble, Palette.Grey, Painter.ThinOutline);
        }
        using (var star = Shapes.Soften(Shapes.Star(420, 150, 30, 13, 5, -80), 5))
            p.Piece(star, Palette.CoralOrange, Painter.ThinOutline);
        using var shell = new SKPath();
        shell.MoveTo(620, 176);
        shell.CubicTo(600, 130, 680, 130, 660, 176);
        shell.Close();
        p.Piece(shell, Palette.Blush, Painter.ThinOutline);
    }

    private static void WaterGradient(Painter p, int level)
    {
        // Indexes the table directly, without the fallback in Water, so level must be 0 to 6, as
        // Entries passes.
        var (top, bottom) = waters[level];
        using var all = Shapes.RoundRect(new SKRect(0, 0, p.Width, p.Height), 0);
        p.Vertical(all, top, bottom);
    }
}
