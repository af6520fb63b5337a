/*
 * Paints the character pictures that ArtKit lists in its catalogue. Entries pairs each roster name
 * with a deferred paint callback, and Draw later picks the figure's method by that name. Each
 * figure is built back to front: tail and rear pieces, then the body, then markings clipped to the
 * body, then the face and front pieces, so the order of calls decides what covers what. Head
 * reuses Draw through a scaled, clipped view, so a change to a figure also changes its head icon.
 * Nothing is kept between calls except the roster; paths are created and disposed within each
 * paint.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>
/// The six playable characters on the shared creature body, facing right at 256 px, and a round 128 px
/// head icon of each for buttons. Each is told apart by its silhouette as well as its colour.
/// </summary>
internal static class CharacterArt
{
    /// <summary>
    /// The figure methods use fixed coordinates laid out for a 256 px square, so changing this
    /// resizes the picture and its shadow area but does not rescale the drawing.
    /// </summary>
    public const int Size = 256;
    /// <summary>
    /// Head derives its centre and radius from this, but its 0.62 zoom is a fixed number and has to
    /// be changed along with it.
    /// </summary>
    public const int HeadSize = 128;

    /// <summary>
    /// Takes its order from the catalogue. ArtKit builds a dictionary from the resulting picture
    /// names, which throws on a duplicate, so names here must be unique.
    /// </summary>
    public static readonly string[] Roster = [.. CharacterCatalog.All.Select(c => c.Name)];

    /// <summary>
    /// The prefix keeps a body's key apart from the head's key for the same character. An unknown
    /// name throws here, before ArtKit looks for a picture.
    /// </summary>
    public static string BodyName(string character) => "character." + Known(character);

    public static string HeadName(string character) => "head." + Known(character);

    /// <summary>
    /// Yields the bodies first and then the heads, an order ArtKit.Names keeps. Each callback
    /// captures its own loop variable, so it still paints the right character when it runs much
    /// later.
    /// </summary>
    public static IEnumerable<ArtEntry> Entries()
    {
        foreach (var name in Roster)
            yield return new ArtEntry(BodyName(name), Size, Size, p => Draw(p, name));
        foreach (var name in Roster)
            yield return new ArtEntry(HeadName(name), HeadSize, HeadSize, p => Head(p, name));
    }

    /// <summary>
    /// Expects the 256 px coordinate space; Head sets up a transform first so that the same
    /// coordinates land inside its smaller frame. The shadow block encloses the whole figure.
    /// </summary>
    public static void Draw(Painter p, string name)
    {
        using (p.Shadow(new SKRect(0, 0, Size, Size)))
        {
            switch (name)
            {
                case "Monkey": Monkey(p); break;
                case "Dino": Dino(p); break;
                case "Dog": Dog(p); break;
                case "Ninja": Ninja(p); break;
                case "Santa": Santa(p); break;
                // A name without a case of its own also ends here, so a character added to the
                // catalogue is drawn as the Zombie until it gets a case.
                default: Zombie(p); break;
            }
        }
    }

    private static string Known(string character) =>
        CharacterCatalog.Contains(character) ? character : throw new KeyNotFoundException($"No character named '{character}'.");

    /// <summary>The face in a round frame: the character drawn larger, centred on its eyes.</summary>
    private static void Head(Painter p, string name)
    {
        // For the 128 px icon the centre is 64 and the radius 58, which leaves 6 px around the
        // circle for its outline and shadow; the circle itself sits 1 px higher.
        const float c = HeadSize / 2f, r = HeadSize / 2f - 6;
        using var frame = Shapes.Circle(c, c - 1, r);
        using (p.Shadow(4f, 3f))
            p.Vertical(frame, Palette.Lighten(Palette.WaterTop, 0.45f), Palette.WaterTop);
        // The offsets bring figure point (172, 132) to (64, 68) in the icon: 172 × 0.62 = 106.64
        // and 64 − 106.64 + 106.64 = 64, and likewise 68 downwards. The clip is set before the
        // move, so it stays in icon coordinates and cuts off whatever the enlarged figure has
        // outside the frame.
        using (p.Clip(frame))
        using (p.Moved(c - 172 * 0.62f, c + 4 - 132 * 0.62f, 0.62f))
            Draw(p, name);
        // Stroked once the clip has ended, because inside it only the inner half of the line would
        // show; coming last, it also covers the figure's cut edge.
        p.Stroke(frame, Painter.ThinOutline);
    }

    private static void Monkey(Painter p)
    {
        var brown = new SKColor(0x9C, 0x64, 0x3C);
        var tan = new SKColor(0xF6, 0xD0, 0x9C);
        // Ears and tuft come before the body, which is then painted over whatever part of them it
        // overlaps.
        Ear(p, 98, 76, 28, brown, tan);
        Ear(p, 204, 74, 20, brown, tan);
        using (var tuft = new SKPath())
        {
            tuft.MoveTo(128, 74);
            tuft.QuadTo(128, 40, 148, 36);
            tuft.QuadTo(140, 50, 152, 58);
            tuft.QuadTo(156, 42, 172, 44);
            tuft.QuadTo(162, 54, 168, 72);
            tuft.Close();
            p.Piece(tuft, brown, Painter.ThinOutline);
        }
        CreatureBody.Tail(p, Palette.Darken(brown, 0.12f));
        CreatureBody.Body(p, brown, Palette.Mix(tan, brown, 0.3f));
        // The two eye patches and the muzzle are joined into one path so that a single outline
        // runs round them, with no lines where they overlap. The patches follow the shared eye
        // positions; the muzzle is fixed.
        using var face = Shapes.Union(
            Shapes.Circle(CreatureBody.NearEye.X, CreatureBody.NearEye.Y + 2, 38),
            Shapes.Circle(CreatureBody.FarEye.X - 2, CreatureBody.FarEye.Y + 2, 29),
            Shapes.Oval(196, 160, 40, 28));
        using (var body = CreatureBody.Outline())
        using (p.Clip(body))
        {
            p.Lit(face, tan, 0.3f, 0.12f);
            p.Stroke(face, Painter.ThinOutline);
        }
        // The clipped face can lie over the inner half of the body's rim line, so the rim is
        // stroked again on top, outside the clip. Dog, Ninja and Santa repeat this step for the
        // same reason.
        using (var body = CreatureBody.Outline())
            p.Stroke(body);
        CreatureBody.Eyes(p);
        p.Dot(200, 149, 3.2f, Palette.Navy);
        p.Dot(212, 147, 3.2f, Palette.Navy);
        CreatureBody.Smile(p, new SKPoint(202, 166), 26);
        CreatureBody.Blush(p, 146, 156);
        CreatureBody.SideFin(p, Palette.Darken(brown, 0.1f));
    }

    /// <summary>
    /// Everything inside scales with the radius: for r = 28 the inner disc has radius 15.4 and sits
    /// 2.24 px right of and below the centre.
    /// </summary>
    private static void Ear(Painter p, float cx, float cy, float r, SKColor outer, SKColor inner)
    {
        using var ear = Shapes.Circle(cx, cy, r);
        p.Piece(ear, outer);
        using var inside = Shapes.Circle(cx + r * 0.08f, cy + r * 0.08f, r * 0.55f);
        p.Lit(inside, Palette.Mix(inner, Palette.Blush, 0.3f), 0.2f, 0.1f);
    }

    private static void Dino(Painter p)
    {
        var green = new SKColor(0x4F, 0xC2, 0x5E);
        var spikes = Palette.CoralOrange;
        for (var i = 0; i < 5; i++)
        {
            // Gives 196, 218, 240, 262 and 284 degrees. With y pointing down, 270 is straight up,
            // so the plates run from the back over the top. The middle three are 38 px high and
            // the outer two 30.
            var a = 196f + i * 22f;
            Spike(p, a, 30 + (i is 1 or 2 or 3 ? 8 : 0), 17, spikes);
        }
        CreatureBody.Tail(p, Palette.Darken(green, 0.12f));
        CreatureBody.Body(p, green, new SKColor(0xE4, 0xF5, 0xA8));
        using (var body = CreatureBody.Outline())
        using (p.Clip(body))
        {
            foreach (var (x, y, r) in new[] { (94f, 110f, 9f), (112f, 88f, 6f), (82f, 136f, 5.5f), (120f, 118f, 5f) })
                p.Dot(x, y, r, Palette.WithAlpha(Palette.Darken(green, 0.35f), 0.55f));
        }
        CreatureBody.Eyes(p);
        p.Dot(214, 146, 3f, Palette.Navy);
        p.Dot(224, 142, 3f, Palette.Navy);
        CreatureBody.OpenSmile(p, new SKPoint(200, 164), 28);
        using (var tooth = Shapes.Polygon(new(192, 160), new(200, 160), new(196, 170)))
            p.Flat(tooth, SKColors.White, 2f);
        CreatureBody.Blush(p, 146, 156);
        CreatureBody.SideFin(p, Palette.Darken(green, 0.1f));
    }

    /// <summary>A back plate standing on the body's rim at <paramref name="degrees"/>.</summary>
    private static void Spike(Painter p, float degrees, float height, float half, SKColor colour)
    {
        // Must be drawn before the body, which hides the plate's sunken base. The angle is the
        // ellipse's parameter, starting at the right and growing clockwise on the screen.
        var a = degrees * MathF.PI / 180f;
        var rim = new SKPoint(CreatureBody.CX + CreatureBody.RX * 0.96f * MathF.Cos(a), CreatureBody.CY + CreatureBody.RY * 0.96f * MathF.Sin(a));
        // Dividing by each radius gives the direction square to an ellipse's edge, which differs
        // from the line out of the centre wherever the two radii differ. It is then scaled to
        // length 1 so that height and half are in pixels.
        var normal = new SKPoint(MathF.Cos(a) / CreatureBody.RX, MathF.Sin(a) / CreatureBody.RY);
        var length = MathF.Sqrt(normal.X * normal.X + normal.Y * normal.Y);
        normal = new SKPoint(normal.X / length, normal.Y / length);
        var along = new SKPoint(-normal.Y, normal.X);
        // The base is twice half wide and sunk 8 px into the body; the tip stands height px out
        // and leans 4 px back. At 270 degrees the normal is (0, −1) and along is (1, 0), so the
        // tip moves 4 px left, towards the tail.
        using var spike = Shapes.Soften(Shapes.Polygon(
            new(rim.X - along.X * half - normal.X * 8, rim.Y - along.Y * half - normal.Y * 8),
            new(rim.X + normal.X * height - along.X * 4, rim.Y + normal.Y * height - along.Y * 4),
            new(rim.X + along.X * half - normal.X * 8, rim.Y + along.Y * half - normal.Y * 8)), 5);
        p.Piece(spike, colour, Painter.ThinOutline + 1);
    }

    private static void Dog(Painter p)
    {
        var beige = new SKColor(0xEC, 0xD2, 0xA6);
        var brown = new SKColor(0x93, 0x5E, 0x3A);
        // The far ear goes behind the body, while the near ear is drawn after the eyes so that it
        // hangs in front of the head.
        using (var back = new SKPath())
        {
            back.MoveTo(168, 68);
            back.CubicTo(194, 40, 232, 50, 240, 80);
            back.CubicTo(244, 98, 234, 108, 224, 102);
            back.CubicTo(214, 90, 196, 76, 168, 68);
            back.Close();
            p.Piece(back, Palette.Darken(brown, 0.1f), Painter.ThinOutline);
        }
        CreatureBody.Tail(p, Palette.Darken(beige, 0.14f));
        CreatureBody.Body(p, beige, Palette.Cream);
        using (var body = CreatureBody.Outline())
        using (p.Clip(body))
        {
            using var patch = Shapes.Oval(CreatureBody.NearEye.X - 4, CreatureBody.NearEye.Y - 2, 40, 36);
            p.Lit(patch, Palette.Mix(beige, brown, 0.45f), 0.15f, 0.1f);
            using var muzzle = Shapes.Oval(206, 156, 36, 26);
            p.Lit(muzzle, Palette.Cream, 0.2f, 0.05f);
        }
        using (var body = CreatureBody.Outline())
            p.Stroke(body);
        CreatureBody.Eyes(p);
        CreatureBody.OpenSmile(p, new SKPoint(206, 168), 24);
        using (var nose = Shapes.Oval(226, 142, 15, 11))
        {
            p.Fill(nose, new SKColor(0x1A, 0x1A, 0x24));
            p.Stroke(nose, Painter.ThinOutline);
        }
        p.Gloss(222, 138, 6, 3, 0.8f, -10);
        using (var ear = new SKPath())
        {
            ear.MoveTo(106, 72);
            ear.CubicTo(130, 56, 150, 70, 140, 96);
            ear.CubicTo(132, 124, 122, 152, 102, 160);
            ear.CubicTo(82, 164, 74, 140, 82, 116);
            ear.CubicTo(88, 96, 94, 80, 106, 72);
            ear.Close();
            p.Piece(ear, brown);
            using var fold = new SKPath();
            fold.MoveTo(118, 84);
            fold.QuadTo(112, 116, 100, 142);
            p.Stroke(fold, 3f, Palette.WithAlpha(Palette.Navy, 0.35f));
        }
        CreatureBody.Blush(p, 150, 158);
        CreatureBody.SideFin(p, Palette.Darken(beige, 0.12f));
    }

    private static void Ninja(Painter p)
    {
        var blue = new SKColor(0x2B, 0x3D, 0x7A);
        var red = Palette.Red;
        CreatureBody.Tail(p, Palette.Darken(blue, 0.1f));
        // Both band ends start at (78, 94), where the knot later covers the join. The wave value
        // bends the two middle points in opposite directions: −26 puts them at y = 54 and 112, 22
        // at y = 102 and 64. The darker end is drawn first and so lies behind.
        foreach (var (tip, wave, shade) in new[] { (new SKPoint(12, 40), -26f, 0.18f), (new SKPoint(8, 96), 22f, 0f) })
        {
            using var end = Shapes.Ribbon(new SKPoint(78, 94), new SKPoint(56, 80 + wave), new SKPoint(38, 86 - wave), tip, 18, 13);
            p.Piece(end, Palette.Darken(red, shade), Painter.ThinOutline);
        }
        CreatureBody.Body(p, blue, new SKColor(0x4A, 0x62, 0xA8));
        using (var body = CreatureBody.Outline())
        using (p.Clip(body))
        {
            using var band = new SKPath();
            band.MoveTo(40, 84);
            band.QuadTo(150, 56, 240, 64);
            band.LineTo(240, 86);
            band.QuadTo(150, 78, 40, 106);
            band.Close();
            p.Piece(band, red, Painter.ThinOutline);
            using var slit = Shapes.RoundRect(new SKRect(128, 98, 250, 142), 22);
            p.Lit(slit, new SKColor(0xFF, 0xD9, 0xB5), 0.2f, 0.1f);
            p.Stroke(slit, Painter.ThinOutline);
        }
        using (var body = CreatureBody.Outline())
            p.Stroke(body);
        using (var knot = Shapes.Oval(74, 96, 13, 11))
            p.Piece(knot, red, Painter.ThinOutline);
        // Eye positions are written out here, so moving the shared ones in CreatureBody does not
        // move these. With radius 18 about y = 121 the near eye spans 103 to 139, inside the
        // slit's 98 to 142; keep them matched when changing either.
        CreatureBody.Eye(p, new SKPoint(164, 121), 18, 0.22f, 0.02f, pupil: 0.64f);
        CreatureBody.Eye(p, new SKPoint(210, 119), 15, 0.22f, 0.02f, pupil: 0.64f);
        // The brows slope down towards each other for a frown and cross the tops of the eyes, so
        // they have to follow them.
        p.Line(148, 102, 176, 108, 5);
        p.Line(199, 106, 222, 103, 5);
        CreatureBody.SideFin(p, Palette.Darken(blue, 0.05f));
    }

    private static void Santa(Painter p)
    {
        var red = new SKColor(0xD6, 0x36, 0x44);
        var hatRed = new SKColor(0xF0, 0x4A, 0x56);
        CreatureBody.Tail(p, Palette.Darken(red, 0.1f));
        CreatureBody.Body(p, red, Palette.Lighten(red, 0.25f));
        using (var body = CreatureBody.Outline())
        using (p.Clip(body))
        {
            using var face = Shapes.Oval(194, 128, 56, 46);
            p.Lit(face, new SKColor(0xFF, 0xDB, 0xC2), 0.2f, 0.1f);
            p.Stroke(face, Painter.ThinOutline);
            using var belt = Shapes.RoundRect(new SKRect(40, 184, 240, 202), 4);
            p.Fill(belt, new SKColor(0x22, 0x22, 0x30));
        }
        using (var body = CreatureBody.Outline())
            p.Stroke(body);
        using (var hat = new SKPath())
        {
            hat.MoveTo(80, 94);
            hat.QuadTo(146, 58, 212, 92);
            hat.CubicTo(204, 34, 128, 6, 70, 36);
            hat.QuadTo(50, 46, 40, 64);
            hat.QuadTo(62, 72, 80, 94);
            hat.Close();
            p.Piece(hat, hatRed);
            using var fold = new SKPath();
            fold.MoveTo(66, 50);
            fold.QuadTo(100, 30, 140, 34);
            p.Stroke(fold, 3.5f, Palette.WithAlpha(Palette.Navy, 0.3f));
        }
        // Centred on the hat's tip at (40, 64), to cover the point.
        Fluff(p, 40, 64, 18);
        using (var line = new SKPath())
        {
            // The same curve as the hat's lower edge, thickened to 26 px; change both together or
            // the brim leaves the hat.
            line.MoveTo(80, 94);
            line.QuadTo(146, 58, 212, 92);
            using var brim = Shapes.Thick(line, 26);
            p.Piece(brim, SKColors.White, Painter.ThinOutline + 1);
        }
        CreatureBody.Eye(p, new SKPoint(168, 128), 22);
        CreatureBody.Eye(p, new SKPoint(212, 124), 17);
        CreatureBody.SideFin(p, Palette.Darken(red, 0.08f));
        // Reaches 3 px above and below the belt, which spans y = 184 to 202. The beard comes later
        // and overlaps the buckle's right side.
        using (var buckle = Shapes.RoundRect(new SKRect(128, 181, 152, 205), 5))
            p.Flat(buckle, Palette.Gold, 3);
        using (var beard = new SKPath())
        {
            beard.MoveTo(144, 152);
            beard.CubicTo(152, 146, 178, 152, 198, 152);
            beard.CubicTo(218, 152, 236, 144, 242, 152);
            beard.CubicTo(248, 178, 230, 206, 206, 220);
            beard.CubicTo(192, 228, 166, 222, 156, 206);
            beard.CubicTo(142, 192, 138, 168, 144, 152);
            beard.Close();
            p.Piece(beard, SKColors.White, Painter.ThinOutline + 1);
            using var curls = new SKPath();
            curls.MoveTo(172, 184);
            curls.QuadTo(178, 198, 188, 188);
            curls.MoveTo(200, 200);
            curls.QuadTo(208, 212, 218, 198);
            curls.MoveTo(222, 174);
            curls.QuadTo(230, 184, 236, 172);
            p.Stroke(curls, 3, Palette.WithAlpha(Palette.Navy, 0.3f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // The halves are centred at x = 193 and 219 and are 15 px wide to each side, so they
            // overlap by 4 px in the middle; the nose, drawn last, covers the top of that join.
            using var tache = Shapes.Oval(206 + side * 13, 160, 15, 9);
            p.Piece(tache, SKColors.White, Painter.ThinOutline);
        }
        using (var nose = Shapes.Circle(208, 150, 9))
            p.Piece(nose, Palette.Blush, Painter.ThinOutline);
    }

    private static void Fluff(Painter p, float cx, float cy, float r)
    {
        // The smaller circles stand out about 4 to 5 px past the main one at r = 18, and the union
        // gives the whole puff one bumpy outline.
        using var pom = Shapes.Union(
            Shapes.Circle(cx, cy, r),
            Shapes.Circle(cx - r * 0.6f, cy - r * 0.4f, r * 0.55f),
            Shapes.Circle(cx + r * 0.5f, cy - r * 0.6f, r * 0.5f),
            Shapes.Circle(cx - r * 0.4f, cy + r * 0.6f, r * 0.5f));
        p.Piece(pom, SKColors.White, Painter.ThinOutline + 1);
    }

    private static void Zombie(Painter p)
    {
        var skin = new SKColor(0x8C, 0xAA, 0x7C);
        var dark = Palette.Darken(skin, 0.3f);
        CreatureBody.Tail(p, Palette.Darken(skin, 0.15f));
        // The move comes before the turn, so the plaster spins about its own middle at (30, 180);
        // the other way round it would swing about the picture's corner. It lies over the tail but
        // under the body.
        using (p.Moved(30, 180))
        using (p.Turned(0, 0, -35))
        using (var plaster = Shapes.RoundRect(new SKRect(-12, -7, 12, 7), 3))
        {
            p.Flat(plaster, new SKColor(0xF2, 0xE2, 0xC0), 3);
            p.Line(-4, -3, 4, 3, 2, Palette.WithAlpha(Palette.Navy, 0.4f));
        }
        CreatureBody.Body(p, skin, new SKColor(0xBF, 0xCF, 0xA8));
        using (var body = CreatureBody.Outline())
        using (p.Clip(body))
        {
            using var patch = Shapes.Oval(92, 118, 22, 18);
            p.Fill(patch, Palette.WithAlpha(dark, 0.45f));
            using var spot = Shapes.Oval(140, 196, 14, 9);
            p.Fill(spot, Palette.WithAlpha(dark, 0.4f));
        }
        Stitches(p, [new(106, 64), new(128, 82), new(138, 102)]);
        Stitches(p, [new(84, 156), new(106, 170), new(124, 190)]);
        CreatureBody.Eye(p, CreatureBody.NearEye, CreatureBody.NearEyeRadius, 0.1f, -0.06f, pupil: 0.42f);
        // Set 6 px lower than the shared far eye and given a lid slightly darker than the skin, so
        // the two eyes look uneven.
        CreatureBody.Eye(p, new SKPoint(CreatureBody.FarEye.X, CreatureBody.FarEye.Y + 6), 19, 0.15f, 0.25f, lid: 0.55f, lidColour: Palette.Darken(skin, 0.12f), pupil: 0.5f);
        using (var mouth = new SKPath())
        {
            mouth.MoveTo(186, 166);
            mouth.LineTo(196, 160);
            mouth.LineTo(206, 166);
            mouth.LineTo(216, 158);
            mouth.LineTo(224, 162);
            p.Stroke(mouth, 4.5f);
        }
        using (var tooth = Shapes.RoundRect(new SKRect(199, 163, 207, 173), 2))
            p.Flat(tooth, SKColors.White, 2.5f);
        CreatureBody.SideFin(p, Palette.Darken(skin, 0.12f));
    }

    /// <summary>A sewn seam: a line with short cross stitches along it.</summary>
    private static void Stitches(Painter p, SKPoint[] points)
    {
        // Needs at least one point, and neighbouring points must differ, since a segment of length
        // zero would make the offsets below NaN. A single point gets no cross stitches.
        using var seam = new SKPath();
        seam.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++) seam.LineTo(points[i]);
        p.Stroke(seam, 3.5f);
        for (var i = 0; i < points.Length - 1; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var dx = b.X - a.X;
            var dy = b.Y - a.Y;
            var len = MathF.Sqrt(dx * dx + dy * dy);
            // A vector square to the segment, 8 px long, so each stitch is 16 px. From (106, 64)
            // to (128, 82) the length is about 28.4 and the offset about (−5.1, 6.2); the stitches
            // cross at (112.6, 69.4) and (122.5, 77.5).
            var nx = -dy / len * 8;
            var ny = dx / len * 8;
            foreach (var t in new[] { 0.3f, 0.75f })
            {
                var m = new SKPoint(a.X + dx * t, a.Y + dy * t);
                p.Line(m.X - nx, m.Y - ny, m.X + nx, m.Y + ny, 3.5f);
            }
        }
    }
}
