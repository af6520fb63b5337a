using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Raylib;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using SkiaSharp;

namespace Reef.Desktop.Tests.Window;

/// <summary>
/// The window draws the model where the model puts it. 640×960 shows the virtual screen at half size
/// with 50-pixel bars, so world point (x, y) lands on window pixel (320 + 50x, 480 − 50y) and interface
/// point (x, y) on window pixel (50 + x/2, 960 − y/2).
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class DrawingTests : IDisposable
{
    static readonly Color Background = new(0f, 0f, 1f);
    static readonly Color Water = new(0f, 0f, 0.25f);
    static readonly Color Navy = Color.FromHex("#14345A");
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-drawing-" + Guid.NewGuid().ToString("N"));

    /// <summary>Left half red, right half green.</summary>
    static Texture2D Halves(TextureWrapMode wrap) =>
        Painted("halves", wrap, static (x, _) => x < 50 ? (255, 0, 0) : (0, 255, 0));

    /// <summary>Top left red, top right green, bottom left yellow, bottom right white.</summary>
    static Texture2D Quarters(TextureWrapMode wrap) =>
        Painted("quarters", wrap, static (x, y) => (x < 50, y < 50) switch
        {
            (true, true) => (255, 0, 0),
            (false, true) => (0, 255, 0),
            (true, false) => (255, 255, 0),
            _ => (255, 255, 255),
        });

    /// <summary>A 100×100 opaque texture; (x, y) from its top left.</summary>
    static Texture2D Painted(string name, TextureWrapMode wrap, Func<int, int, (int R, int G, int B)> paint)
    {
        var pixels = new byte[100 * 100 * 4];
        for (var i = 0; i < 100 * 100; i++)
        {
            var (r, g, b) = paint(i % 100, i / 100);
            pixels[i * 4] = (byte)r;
            pixels[i * 4 + 1] = (byte)g;
            pixels[i * 4 + 2] = (byte)b;
            pixels[i * 4 + 3] = 255;
        }
        return new Texture2D(name, 100, 100, pixels) { wrapMode = wrap };
    }

    static void BuildWorld()
    {
        Camera(Background);
        var sprite = Sprite.Create(Halves(TextureWrapMode.Clamp));
        foreach (var (x, flip) in new[] { (-2f, false), (2f, true) })
        {
            var go = new GameObject("sprite");
            go.transform.position = new Vector3(x, 4f, 0f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.flipX = flip;
        }
        var quad = new GameObject("mesh");
        quad.transform.position = new Vector3(-1f, -4f, 0f);
        var mesh = new Mesh
        {
            vertices = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 1f, 0f), new(0f, 1f, 0f)],
            uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        quad.AddComponent<MeshFilter>().mesh = mesh;
        // Offset half a texture and tiled: the quad's left half shows the green half, its right half red again.
        quad.AddComponent<MeshRenderer>().material = new Material("tiles", Halves(TextureWrapMode.Repeat)) { mainTextureOffset = new Vector2(0.5f, 0f) };
        var text = new GameObject("text");
        text.transform.position = new Vector3(0f, -7f, 0f);
        var label = text.AddComponent<TextMesh>();
        label.text = "Hi";
        label.fontSize = 120;
        label.anchor = TextAnchor.MiddleCenter;
        new GameObject("overlay").AddComponent<Overlay>();
    }

    static void Camera(Color background) => new GameObject("Main Camera").AddComponent<Camera>().backgroundColor = background;

    /// <summary>An element with its rectangle at (x, y, width, height) of its parent's, from the parent's bottom left.</summary>
    static T Element<T>(Component parent, float x, float y, float width, float height) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        var element = go.AddComponent<T>();
        var rt = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rt.SetLayout(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(width, height));
        go.transform.SetParent(parent.transform, false);
        rt.anchoredPosition = new Vector2(x, y);
        return element;
    }

    static void BuildInterface()
    {
        Camera(Water);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();

        var plain = Element<Image>(canvas, 100f, 1500f, 200f, 200f);
        plain.color = Color.red;
        var shadow = plain.gameObject.AddComponent<Shadow>();
        shadow.effectColor = Color.black;
        shadow.effectDistance = new Vector2(20f, -20f);

        Element<Image>(canvas, 400f, 1500f, 200f, 200f).sprite = Sprite.Create(Quarters(TextureWrapMode.Clamp));

        // A quarter turn clockwise from the bottom: the bottom-left quarter.
        var radial = Element<Image>(canvas, 700f, 1500f, 200f, 200f);
        radial.color = Color.green;
        radial.type = Image.Type.Filled;
        radial.fillMethod = Image.FillMethod.Radial360;
        radial.fillOrigin = (int)Image.Origin360.Bottom;
        radial.fillAmount = 0.25f;

        // Half a texture further right and up, tiled: each quarter shows the diagonally opposite one.
        var raw = Element<RawImage>(canvas, 100f, 1100f, 200f, 200f);
        raw.texture = Quarters(TextureWrapMode.Repeat);
        raw.uvRect = new Rect(0.5f, 0.5f, 1f, 1f);

        var text = Element<Text>(canvas, 100f, 700f, 880f, 200f);
        text.text = "Reef";
        text.fontSize = 120;
        text.alignment = TextAnchor.MiddleCenter;
        // Wide enough that the half-size window shows the rim's full colour between its antialiased edges.
        var outline = text.gameObject.AddComponent<Outline>();
        outline.effectColor = Navy;
        outline.effectDistance = new Vector2(8f, 8f);

        // A later canvas, half see-through by its group.
        var top = new GameObject("Top").AddComponent<Canvas>();
        top.sortingOrder = 1;
        var panel = Element<CanvasGroup>(top, 0f, 0f, 1080f, 1920f);
        panel.alpha = 0.5f;
        Element<Image>(panel, 100f, 300f, 200f, 200f);
    }

    /// <summary>A red quarter at the picture's left edge, a green one at its right, and a dim over the top half of it.</summary>
    static void BuildEdges()
    {
        Camera(Water);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Element<Image>(canvas, 0f, 0f, 270f, 1920f).color = Color.red;
        Element<Image>(canvas, 810f, 0f, 270f, 1920f).color = Color.green;
        Element<Image>(canvas, 0f, 960f, 1080f, 960f).color = Color.black.WithAlpha(0.6f);
    }

    /// <summary>A white 400×200 button in the middle that draws at half size while pressed.</summary>
    static void BuildButton()
    {
        Camera(Water);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var image = Element<Image>(canvas, 340f, 860f, 400f, 200f);
        image.gameObject.AddComponent<Button>().pressedScale = 0.5f;
    }

    /// <summary>Only guards against a hang: the frames counted start once the scene's pictures and font are made, however slow the workers.</summary>
    const int GuardFrames = 3600;

    /// <summary>
    /// Runs <paramref name="build"/> in a 640×960 window on a private X server and returns its picture after
    /// <paramref name="frames"/> frames with the scene's content made; <paramref name="drive"/> sees each of
    /// those frames with its number, from 1.
    /// </summary>
    SKBitmap Shoot(Action build, int frames = 3, Action<RaylibHost, int>? drive = null)
    {
        var shot = Path.Combine(folder, "drawing.png");
        using (var x = PrivateXServer.Start())
        using (var engine = new GameEngine(new EngineOptions { DataFolder = folder }))
        {
            engine.Scenes.Register("Picture", 0, build);
            var window = new WindowOptions { Width = 640, Height = 960, FrameLimit = GuardFrames, ScreenshotPath = shot, Mute = true };
            using var host = RaylibHost.Open(engine, window, out var problem);
            Assert.True(host is not null, problem);
            host.LoadScene("Picture");
            var counted = 0;
            host.FrameShown += (h, _) =>
            {
                if (counted == 0 && !h.Engine.Content.IsReady)
                    return;
                counted++;
                drive?.Invoke(h, counted);
                // The frame after the finish is the last, and the one the screenshot shows.
                if (counted == frames - 1)
                    h.Finish();
            };
            host.Run();
        }
        var image = SKBitmap.Decode(shot);
        Assert.Equal((640, 960), (image.Width, image.Height));
        return image;
    }

    [PrivateWindowFact]
    public void Sprites_meshes_text_and_overlay_land_where_the_model_puts_them()
    {
        using var image = Shoot(BuildWorld);
        // The bar beside the picture carries the camera's blue on, darker than the picture, never flat black.
        var bar = image.GetPixel(20, 480);
        Assert.True(bar.Blue is > 60 and < 255 && bar.Red < 60 && bar.Green < 60, $"bar {bar}");
        AssertColour(image, 320, 480, 0, 0, 255);       // camera background
        AssertColour(image, 208, 280, 255, 0, 0);       // sprite at (−2, 4): red half on the left
        AssertColour(image, 232, 280, 0, 255, 0);
        AssertColour(image, 408, 280, 0, 255, 0);       // mirrored sprite at (2, 4): green on the left
        AssertColour(image, 432, 280, 255, 0, 0);
        AssertColour(image, 290, 655, 0, 255, 0);       // mesh from (−1, −4) to (1, −3), texture offset by half
        AssertColour(image, 350, 655, 255, 0, 0);
        AssertColour(image, 100, 25, 0, 0, 128);        // overlay box: half-black over the blue
        Assert.True(Count(image, 270, 800, 100, 60, IsWhite) > 0, "The world text 'Hi' should show white pixels around (320, 830).");
    }

    /// <summary>The bars go on with the picture beside them, so its edges run on past them, and a dim over the picture dims them too.</summary>
    [PrivateWindowFact]
    public void The_bars_continue_the_picture_beside_them_and_dim_with_it()
    {
        using var image = Shoot(BuildEdges);
        var (left, right) = (image.GetPixel(45, 860), image.GetPixel(595, 860));
        Assert.True(left.Red > 2 * left.Green && left.Red > 2 * left.Blue, $"left bar by the red edge {left}");
        Assert.True(right.Green > 2 * right.Red && right.Green > 2 * right.Blue, $"right bar by the green edge {right}");
        var (picture, bar) = (image.GetPixel(60, 860), left);
        Assert.True(bar.Red < picture.Red, $"bar {bar} no darker than the picture {picture}");
        var dimmed = image.GetPixel(45, 100);
        Assert.True(dimmed.Red < left.Red * 0.7f, $"dimmed bar {dimmed} against {left}");
    }

    [PrivateWindowFact]
    public void Interface_canvases_draw_images_fills_tiles_outlined_text_and_group_alpha_in_place()
    {
        using var image = Shoot(BuildInterface);
        AssertColour(image, 150, 160, 255, 0, 0);       // plain image (100, 1500)–(300, 1700)
        AssertColour(image, 205, 215, 0, 0, 0);         // its shadow, 20 right and 20 down
        AssertColour(image, 95, 105, 0, 0, 64);         // nothing up and left of it
        AssertColour(image, 270, 130, 255, 0, 0);       // sprite image (400, 1500): texture upright
        AssertColour(image, 330, 130, 0, 255, 0);
        AssertColour(image, 270, 190, 255, 255, 0);
        AssertColour(image, 330, 190, 255, 255, 255);
        AssertColour(image, 425, 185, 0, 255, 0);       // radial quarter (700, 1500): bottom left filled
        AssertColour(image, 475, 185, 0, 0, 64);
        AssertColour(image, 425, 135, 0, 0, 64);
        AssertColour(image, 120, 340, 255, 255, 255);   // raw image (100, 1100), uv shifted by half and tiled
        AssertColour(image, 180, 340, 255, 255, 0);
        AssertColour(image, 120, 390, 0, 255, 0);
        AssertColour(image, 180, 390, 255, 0, 0);
        AssertColour(image, 150, 760, 128, 128, 160);   // white at half alpha over the water

        // "Reef" in the middle of (100, 700)–(980, 900): white with a navy rim, and nothing outside the rectangle.
        var (left, top, right, bottom) = PaintedBounds(image, 50, 460, 540, 200);
        Assert.InRange((left + right) / 2, 316, 324);
        Assert.InRange((top + bottom) / 2, 556, 564);
        Assert.InRange(left, 100, 300);
        Assert.InRange(top, 510, 560);
        Assert.True(Count(image, left, top, right - left, bottom - top, IsWhite) > 200, "The text should be white inside.");
        Assert.True(Count(image, left, top, right - left, bottom - top, c => Near(c, Navy)) > 200, "The text should have a navy outline.");
        var row = (top + bottom) / 2;
        Assert.True(FirstFrom(image, left, right, row, c => Near(c, Navy)) < FirstFrom(image, left, right, row, IsWhite), "The outline should lie outside the letters.");
    }

    [PrivateWindowFact]
    public void A_recorded_frame_writes_down_its_letterbox_quads_outline_passes_and_each_texture_once()
    {
        var recording = Path.Combine(folder, "recording");
        Shoot(BuildInterface, drive: (h, frame) =>
        {
            if (frame == 1)
                h.RecordNextFrame(recording);
        }).Dispose();

        var lines = File.ReadAllLines(Path.Combine(recording, FrameRecording.FileName));
        Assert.StartsWith("frame 640 960 50 0 540 960 50 0 0.5 ", lines[0]);
        // Five images and one's shadow, two triangles each; "Reef" and its outline, four glyphs each.
        Assert.Equal(6 * 2 + 2 * 4, lines.Count(l => l.StartsWith("quad ", StringComparison.Ordinal)));
        Assert.Equal(1, lines.Count(l => l.StartsWith("shader ", StringComparison.Ordinal)));
        Assert.Equal(1, lines.Count(l => l == "shader-end"));
        var textures = lines.Where(l => l.StartsWith("texture ", StringComparison.Ordinal)).Select(l => l.Split(' ')[2]).ToArray();
        Assert.Equal(textures.Length, textures.Distinct().Count());
        Assert.All(textures, t => Assert.True(File.Exists(Path.Combine(recording, t)), t));
        Assert.True(File.Exists(Path.Combine(recording, FrameRecording.ShaderFileName)));
    }

    /// <summary>
    /// An opaque 4×4 picture in the middle over two meshes drawn before it: a red square wholly under it and a
    /// green 2×1 bar reaching from under it to one unit past its right edge.
    /// </summary>
    static void BuildCoveredMeshes()
    {
        Camera(Water);
        foreach (var (name, tint, from, to) in new[]
        {
            ("under", Color.red, new Vector2(-1f, -1f), new Vector2(1f, 1f)),
            ("across", Color.green, new Vector2(1f, -0.5f), new Vector2(3f, 0.5f)),
        })
        {
            var go = new GameObject(name);
            go.AddComponent<MeshFilter>().mesh = new Mesh
            {
                vertices = [new(from.X, from.Y, 0f), new(to.X, from.Y, 0f), new(to.X, to.Y, 0f), new(from.X, to.Y, 0f)],
                uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
                triangles = [0, 1, 2, 0, 2, 3],
            };
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.material = new Material(name) { color = tint };
            renderer.sortingOrder = -1;
        }
        var cover = new GameObject("cover");
        cover.transform.localScale = new Vector3(4f, 4f, 1f);
        var picture = cover.AddComponent<SpriteRenderer>();
        picture.sprite = Sprite.Create(Halves(TextureWrapMode.Clamp));
        picture.opaqueRect = new Rect(0f, 0f, 100f, 100f);
    }

    [PrivateWindowFact]
    public void A_mesh_under_an_opaque_picture_is_left_out_there_and_drawn_around_it()
    {
        var recording = Path.Combine(folder, "covered");
        using var image = Shoot(BuildCoveredMeshes, drive: (h, frame) =>
        {
            if (frame == 1)
                h.RecordNextFrame(recording);
        });

        // Recorded area by corner colour: the hidden part is the picture's, a 4-pixel margin in from its edges.
        var area = new Dictionary<string, double>();
        foreach (var line in File.ReadAllLines(Path.Combine(recording, FrameRecording.FileName)).Where(l => l.StartsWith("quad ", StringComparison.Ordinal)))
        {
            var v = line.Split(' ').Skip(2).Select(t => double.Parse(t, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            var twice = 0.0;
            for (var i = 0; i < 4; i++)
                twice += v[i * 8] * v[(i + 1) % 4 * 8 + 1] - v[(i + 1) % 4 * 8] * v[i * 8 + 1];
            var colour = $"{v[4]} {v[5]} {v[6]}";
            area[colour] = area.GetValueOrDefault(colour) + Math.Abs(twice) / 2.0;
        }
        Assert.False(area.ContainsKey("255 0 0"), "The mesh wholly under the picture should not be drawn.");
        Assert.Equal(200.0 * 100.0 - 96.0 * 100.0, area["0 255 0"], 1);
        AssertColour(image, 320 + 125, 480, 0, 255, 0);   // the bar past the picture's edge
    }

    [PointerFact]
    public void A_pressed_button_draws_shrunk_about_its_centre_with_the_pressed_tint()
    {
        using var image = Shoot(BuildButton, frames: 40, drive: (h, frame) =>
        {
            if (frame == 5)
                PointerTests.XDo("search", "--sync", "--name", "Reef Arcade", "mousemove", "--window", "%1", "320", "480", "mousedown", "1");
        });

        // The 400×200 button at the screen's middle is window (220, 430)–(420, 530); pressed it is half that.
        AssertColour(image, 320, 480, 199, 199, 199);
        AssertColour(image, 275, 460, 199, 199, 199);
        AssertColour(image, 240, 480, 0, 0, 64);
        AssertColour(image, 320, 440, 0, 0, 64);
    }

    static void AssertColour(SKBitmap image, int x, int y, byte r, byte g, byte b)
    {
        var c = image.GetPixel(x, y);
        Assert.True(Math.Abs(c.Red - r) <= 2 && Math.Abs(c.Green - g) <= 2 && Math.Abs(c.Blue - b) <= 2,
            $"pixel ({x}, {y}) is ({c.Red}, {c.Green}, {c.Blue}), expected ({r}, {g}, {b})");
    }

    static bool IsWhite(SKColor c) => c is { Red: > 240, Green: > 240, Blue: > 240 };

    static bool Near(SKColor c, Color expected) =>
        Math.Abs(c.Red - expected.r * 255f) <= 8 && Math.Abs(c.Green - expected.g * 255f) <= 8 && Math.Abs(c.Blue - expected.b * 255f) <= 8;

    static int Count(SKBitmap image, int left, int top, int width, int height, Func<SKColor, bool> match)
    {
        var n = 0;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (match(image.GetPixel(x, y)))
                    n++;
        return n;
    }

    /// <summary>The bounds of the pixels in the area that are not the water.</summary>
    static (int Left, int Top, int Right, int Bottom) PaintedBounds(SKBitmap image, int left, int top, int width, int height)
    {
        var water = image.GetPixel(left, top);
        int l = int.MaxValue, t = int.MaxValue, r = int.MinValue, b = int.MinValue;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (image.GetPixel(x, y) != water)
                    (l, t, r, b) = (Math.Min(l, x), Math.Min(t, y), Math.Max(r, x), Math.Max(b, y));
        return (l, t, r, b);
    }

    /// <summary>The first x from <paramref name="left"/> on row <paramref name="y"/> whose colour matches.</summary>
    static int FirstFrom(SKBitmap image, int left, int right, int y, Func<SKColor, bool> match)
    {
        for (var x = left; x <= right; x++)
            if (match(image.GetPixel(x, y)))
                return x;
        return int.MaxValue;
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
