using Raylib_cs;

namespace Reef.Engine.Raylib;

/// <summary>A font's glyphs rasterised and packed into one image, with their distance field, not yet on the graphics card.</summary>
readonly unsafe struct RasterAtlas(GlyphInfo* glyphs, Rectangle* recs, Image image, Image distance, int count, FontMetrics metrics, string file)
{
    public GlyphInfo* Glyphs { get; } = glyphs;
    public Rectangle* Recs { get; } = recs;
    public Image Image { get; } = image;
    public Image Distance { get; } = distance;
    public int Count { get; } = count;
    public FontMetrics Metrics { get; } = metrics;
    public string File { get; } = file;
}
