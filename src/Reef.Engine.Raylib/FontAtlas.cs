using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Reef.Engine.Core;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// The one typeface the window draws text with: the system's bold sans-serif (found with fontconfig),
/// rasterised large for the code points in use into a premultiplied atlas with mipmaps and trilinear
/// filtering, so text stays smooth at every size, with a distance field of the same glyphs for outlines;
/// raylib's built-in font (no distance field) when there is no system font. Rasterising runs on a worker
/// thread from the moment the window opens, and text is drawn from the first frame it is done (the frame
/// never waits for it). A code point met later is added by rebuilding the atlas on a worker, '?' standing
/// in meanwhile (a scene's fade waits for it, see <see cref="IsSettled"/>).
/// </summary>
sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at: the largest text (titles, 120) drawn a little larger still.</summary>
    public const int RasterSize = 144;

    /// <summary>Empty texels around each glyph: room for the widest outline, and no neighbour bleeding into the smaller mipmap levels.</summary>
    const int GlyphPadding = DistanceField.Spread + 4;

    /// <summary>Texels drawn around a glyph's own rectangle, for its antialiased rim at every mipmap level.</summary>
    const int FilterMargin = 12;

    string? path;
    readonly SortedSet<int> codepoints = new(StartSet());
    readonly Dictionary<int, int> glyphOf = new();
    Task<RasterAtlas>? preparing;
    Task<RasterAtlas>? rebuilding;
    Font font;
    Texture2D outlineField;
    OutlineShader? outlineShader;
    bool loaded;

    /// <summary>Whether the atlas is ours to unload (false: raylib's built-in font).</summary>
    bool systemFont;
    bool missing;

    /// <summary>Glyph measures only, with no texture on a graphics card: for laying labels out without a window.</summary>
    readonly bool measuring;

    FontAtlas(bool measuring)
    {
        this.measuring = measuring;
        var wanted = codepoints.ToArray();
        preparing = measuring
            ? Task.FromResult(FindSystemFont() is { } found ? Prepare(found, wanted) : default)
            : ContentWorkers.Run(() => FindSystemFont() is { } file ? Prepare(file, wanted) : default);
    }

    /// <summary>Whether the atlas is made, so text can be drawn; it goes up now if it has just been made.</summary>
    public bool IsReady
    {
        get
        {
            if (!loaded && preparing is { IsCompleted: true })
                EnsureLoaded();
            return loaded;
        }
    }

    /// <summary>Ready, with every code point text has asked for in the atlas.</summary>
    public bool IsSettled => IsReady && !missing && rebuilding is null;

    /// <summary>Starts finding and rasterising the system font in the background; the built-in font stands in when there is none.</summary>
    public static FontAtlas Start() => new(measuring: false);

    /// <summary>
    /// The window's system font with its glyph measures and nothing uploaded, so labels lay out exactly as the
    /// window lays them out, with no window; null when there is no system font (the window would fall back
    /// to raylib's built-in font, which needs a window).
    /// </summary>
    public static FontAtlas? ForMeasuring()
    {
        var atlas = new FontAtlas(measuring: true);
        if (atlas.preparing!.Result.Glyphs != null)
            return atlas;
        atlas.Dispose();
        return null;
    }

    /// <summary>Bumped whenever glyph indices change (a rebuilt atlas), so laid-out text is laid out again.</summary>
    public int Generation { get; private set; }


    public FontMetrics Metrics { get; private set; } = FontMetrics.BuiltIn;

    public Font Font
    {
        get
        {
            EnsureLoaded();
            return font;
        }
    }

    /// <summary>Texels drawn around each glyph's rectangle for its fill (the font's padding caps it).</summary>
    public int FillMargin => Math.Min(FilterMargin, Font.GlyphPadding);

    /// <summary>The glyphs' signed distances (see <see cref="DistanceField"/>), laid out as <see cref="Font"/>'s texture.</summary>
    public Texture2D OutlineField
    {
        get
        {
            EnsureLoaded();
            return outlineField;
        }
    }

    /// <summary>Draws outlines from <see cref="OutlineField"/>; null with the built-in font or where the driver has no shaders.</summary>
    public OutlineShader? OutlineShader
    {
        get
        {
            EnsureLoaded();
            return outlineField.Id == 0 ? null : outlineShader;
        }
    }

    /// <summary>The glyph for <paramref name="codepoint"/>; one not in the atlas yet is noted for the next rebuild and drawn as '?' meanwhile.</summary>
    public int Glyph(int codepoint)
    {
        EnsureLoaded();
        if (glyphOf.TryGetValue(codepoint, out var glyph))
            return glyph;
        if (path is not null && codepoints.Add(codepoint))
            missing = true;
        return glyphOf.TryGetValue('?', out glyph) ? glyph : 0;
    }

    /// <summary>Starts rebuilding the atlas on a worker if text asked for code points it lacks, and puts a rebuilt one up; call between frames.</summary>
    public void AddMissingGlyphs()
    {
        if (rebuilding is { IsCompleted: true } done)
        {
            rebuilding = null;
            Use(done.Result);
        }
        if (!missing || path is null || rebuilding is not null)
            return;
        missing = false;
        // Measuring has no frame to keep going: its measures are made at once.
        if (measuring)
            Use(Prepare(path, codepoints.ToArray()));
        else
            rebuilding = Rebuild(path, codepoints.ToArray());
    }

    /// <summary>Puts a rebuilt atlas in place of the one in use.</summary>
    void Use(RasterAtlas atlas)
    {
        if (atlas.Glyphs == null)
            return;
        if (measuring)
        {
            ReleaseMeasures();
            Measure(atlas);
            return;
        }
        UnloadFont(font);
        UnloadTexture(outlineField);
        Upload(atlas);
    }

    // Apart from the per-frame check above: the closure would be made on every call, rebuild or not.
    static Task<RasterAtlas> Rebuild(string file, int[] wanted) => ContentWorkers.Run(() => Prepare(file, wanted));

    void EnsureLoaded()
    {
        if (loaded)
            return;
        loaded = true;
        // Only waits when asked before IsReady said so.
        var atlas = preparing?.Result ?? default;
        preparing = null;
        if (measuring)
            Measure(atlas);
        else if (atlas.Glyphs != null)
            Upload(atlas);
        else
            UseBuiltIn();
    }

    /// <summary>Keeps the glyphs' measures and the atlas's size, and lets the pictures go.</summary>
    void Measure(RasterAtlas atlas)
    {
        NativeMemory.Free(atlas.Image.Data);
        NativeMemory.Free(atlas.Distance.Data);
        font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = atlas.Count,
            GlyphPadding = GlyphPadding,
            Texture = new Texture2D { Width = atlas.Image.Width, Height = atlas.Image.Height },
            Recs = atlas.Recs,
            Glyphs = atlas.Glyphs,
        };
        path = atlas.File;
        Metrics = atlas.Metrics;
        Index();
    }

    void ReleaseMeasures()
    {
        UnloadFontData(font.Glyphs, font.GlyphCount);
        MemFree(font.Recs);
    }

    void Upload(RasterAtlas atlas)
    {
        var texture = LoadTextureFromImage(atlas.Image);
        NativeMemory.Free(atlas.Image.Data);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        // Half a level sharper than the footprint asks: small text reads crisper and hardly shimmers.
        Rlgl.TextureParameters(texture.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, -50);
        SetTextureWrap(texture, TextureWrap.Clamp);
        outlineField = LoadTextureFromImage(atlas.Distance);
        NativeMemory.Free(atlas.Distance.Data);
        SetTextureFilter(outlineField, TextureFilter.Trilinear);
        SetTextureWrap(outlineField, TextureWrap.Clamp);
        outlineShader ??= OutlineShader.Load();
        font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = atlas.Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = atlas.Recs,
            Glyphs = atlas.Glyphs,
        };
        systemFont = true;
        path = atlas.File;
        Metrics = atlas.Metrics;
        Index();
    }

    /// <summary>raylib's own font: its atlas is straight alpha, so it is premultiplied in place once.</summary>
    void UseBuiltIn()
    {
        font = GetFontDefault();
        var image = LoadImageFromTexture(font.Texture);
        ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        Premultiply((byte*)image.Data, image.Width * image.Height);
        UpdateTexture(font.Texture, image.Data);
        UnloadImage(image);
        Index();
    }

    void Index()
    {
        glyphOf.Clear();
        for (var i = 0; i < font.GlyphCount; i++)
            glyphOf[font.Glyphs[i].Value] = i;
        Generation++;
    }

    static void Premultiply(byte* rgba, int pixels)
    {
        for (var i = 0; i < pixels * 4; i += 4)
        {
            int a = rgba[i + 3];
            rgba[i] = (byte)(rgba[i] * a / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
        }
    }

    /// <summary>Rasterises the glyphs, packs them and makes the mipmaps (CPU only, so it may run off the window's thread).</summary>
    static RasterAtlas Prepare(string file, int[] wanted)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (IOException)
        {
            return default;
        }
        if (FontMetrics.Read(data) is not { } metrics)
            return default;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = wanted)
            glyphs = LoadFontData(bytes, data.Length, RasterSize, points, wanted.Length, FontType.Default);
        if (glyphs == null)
            return default;
        Rectangle* recs;
        var packed = GenImageFontAtlas(glyphs, &recs, wanted.Length, RasterSize, GlyphPadding, 0);
        var levels = MipChain.Levels(packed.Width, packed.Height);
        var chain = (byte*)NativeMemory.Alloc((nuint)MipChain.Bytes(packed.Width, packed.Height, 2, levels));
        // The packed atlas is grey-alpha with grey 255; premultiplied, grey follows alpha.
        var texels = (byte*)packed.Data;
        for (var i = 0; i < packed.Width * packed.Height * 2; i += 2)
            chain[i] = chain[i + 1] = texels[i + 1];
        var distances = (byte*)NativeMemory.Alloc((nuint)MipChain.Bytes(packed.Width, packed.Height, 1, levels));
        var rects = new (int X, int Y, int Width, int Height)[wanted.Length];
        for (var i = 0; i < rects.Length; i++)
            rects[i] = ((int)recs[i].X, (int)recs[i].Y, (int)recs[i].Width, (int)recs[i].Height);
        DistanceField.Build(chain, 2, packed.Width, packed.Height, rects, GlyphPadding, distances);
        MipChain.Fill(chain, packed.Width, packed.Height, 2, levels);
        MipChain.Fill(distances, packed.Width, packed.Height, 1, levels);
        var image = new Image { Data = chain, Width = packed.Width, Height = packed.Height, Mipmaps = levels, Format = packed.Format };
        var field = new Image { Data = distances, Width = packed.Width, Height = packed.Height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale };
        UnloadImage(packed);
        return new RasterAtlas(glyphs, recs, image, field, wanted.Length, metrics, file);
    }

    /// <summary>The file of the system's bold sans-serif, or null when fontconfig is missing or finds none.</summary>
    static string? FindSystemFont()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add("sans:bold");
            using var process = Process.Start(info);
            if (process is null)
                return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            var ttf = file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
            return ttf && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    static void Abandon(Task<RasterAtlas> work) =>
        work.ContinueWith(static t =>
        {
            if (t.IsCompletedSuccessfully && t.Result.Glyphs != null)
                Free(t.Result);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    static void Free(RasterAtlas atlas)
    {
        NativeMemory.Free(atlas.Image.Data);
        NativeMemory.Free(atlas.Distance.Data);
        UnloadFontData(atlas.Glyphs, atlas.Count);
        MemFree(atlas.Recs);
    }

    /// <summary>The first code points: printable ASCII and the common typographic marks; others are added as text needs them.</summary>
    static IEnumerable<int> StartSet()
    {
        for (var c = 32; c < 127; c++)
            yield return c;
        foreach (var c in "–—‘’“”•…×")
            yield return c;
    }

    /// <summary>Lets go of the font; an atlas still being made is freed when it is done, not waited for.</summary>
    public void Dispose()
    {
        if (measuring && preparing is null)
            ReleaseMeasures();
        else if (preparing is { } pending)
            Abandon(pending);
        if (rebuilding is { } rebuild)
            Abandon(rebuild);
        if (!measuring && loaded && systemFont)
        {
            UnloadFont(font);
            UnloadTexture(outlineField);
        }
        outlineShader?.Dispose();
    }
}
