using SkiaSharp;
using Reef.Game.Content.Art;

namespace Level6.Art;

/// <summary>
/// The timer bar and the drag path. The bar's fill is pale, so the green and red it is tinted read as
/// themselves; a clock sits at its left end. The path's link and joint are white glows the scene tints gold.
/// </summary>
internal static class TimerArt
{
    public const int BarWidth = 700;
    public const int BarHeight = 64;
    const float FillInset = 10f;

    public const string TrackName = "level6.timer.track";
    public const string FillName = "level6.timer.fill";
    public const string ClockName = "level6.timer.clock";
    public const string LinkName = "level6.path.link";
    public const string JointName = "level6.path.joint";

    /// <summary>The link is one unit long (100 px) and is stretched between two blocks.</summary>
    public const int LinkLength = 100;

    internal static IEnumerable<ArtEntry> Entries()
    {
        yield return new ArtEntry(TrackName, BarWidth, BarHeight, Track);
        yield return new ArtEntry(FillName, BarWidth, BarHeight, Fill);
        yield return new ArtEntry(ClockName, 112, 112, Clock);
        yield return new ArtEntry(LinkName, LinkLength, 36, Link);
        yield return new ArtEntry(JointName, 56, 56, p => p.Glow(p.CX, p.CY, 26f, SKColors.White));
    }

    static void Track(Painter p)
    {
        using var pill = Shapes.RoundRect(new SKRect(3, 3, p.Width - 3, p.Height - 3), p.Height / 2f - 3f);
        p.Fill(pill, Palette.WithAlpha(Palette.Navy, 0.55f));
        p.Stroke(pill, Painter.ThinOutline);
    }

    static void Fill(Painter p)
    {
        using var pill = Shapes.RoundRect(new SKRect(FillInset, FillInset, p.Width - FillInset, p.Height - FillInset), p.Height / 2f - FillInset);
        p.Vertical(pill, SKColors.White, new SKColor(0xB8, 0xC4, 0xD0));
        using (p.Clip(pill))
        {
            using var shine = Shapes.RoundRect(new SKRect(FillInset + 14, FillInset + 5, p.Width - FillInset - 14, FillInset + 14), 5f);
            p.Fill(shine, Palette.WithAlpha(SKColors.White, 0.7f));
        }
    }

    /// <summary>A round alarm clock: a face, two hands and two bells.</summary>
    static void Clock(Painter p)
    {
        using (p.Shadow())
        {
            foreach (var x in new[] { 30f, 82f })
            {
                using var bell = Shapes.Circle(x, 26f, 14f);
                p.Piece(bell, Palette.Gold, Painter.ThinOutline);
            }
            using var face = Shapes.Circle(56f, 62f, 42f);
            p.Piece(face, SKColors.White, Painter.Outline);
        }
        p.Line(56f, 62f, 56f, 36f, 7f, Palette.Navy);
        p.Line(56f, 62f, 76f, 70f, 7f, Palette.Navy);
        p.Dot(56f, 62f, 6f, Palette.Red);
    }

    static void Link(Painter p)
    {
        using var bar = Shapes.RoundRect(new SKRect(0, 6, p.Width, p.Height - 6), 12f);
        p.Vertical(bar, Palette.WithAlpha(SKColors.White, 0.5f), Palette.WithAlpha(SKColors.White, 0.5f));
        using var core = Shapes.RoundRect(new SKRect(0, 12, p.Width, p.Height - 12), 6f);
        p.Fill(core, SKColors.White);
    }
}
