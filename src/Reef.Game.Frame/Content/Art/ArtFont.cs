/*
 * Finds one bold typeface on first access and keeps it for the whole process, trying named
 * families in order before taking a looser fallback.
 */
using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>The bold sans-serif face baked into pictures, found once on the system.</summary>
internal static class ArtFont
{
    private static readonly Lazy<SKTypeface> bold = new(Find, LazyThreadSafetyMode.ExecutionAndPublication);

    public static SKTypeface Bold => bold.Value;

    private static SKTypeface Find()
    {
        foreach (var family in new[] { "DejaVu Sans", "Noto Sans", "Liberation Sans", "Sans" })
        {
            var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
            // MatchFamily may answer with a lighter face, so one below semi-bold is disposed and
            // the next family tried.
            if (face is not null && face.FontWeight >= (int)SKFontStyleWeight.SemiBold)
                return face;
            face?.Dispose();
        }
        return SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
