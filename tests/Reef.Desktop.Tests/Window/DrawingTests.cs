using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Raylib;
using Reef.Engine.Rendering;
using SkiaSharp;

namespace Reef.Desktop.Tests.Window;

/// <summary>
/// The window draws the model where the model puts it. 640×960 shows the virtual screen at half size
/// with 50-pixel bars, so world point (x, y) lands on window pixel (320 + 50x, 480 − 50y).
/// </summary>
[Collection(RaylibCollection.Name)]
public sealed class DrawingTests : IDisposable
{
    static readonly Color Background = new(0f, 0f, 1f);
    readonly string folder = Path.Combine(Path.GetTempPath(), "reef-drawing-" + Guid.NewGuid().ToString("N"));

    /// <summary>Left half red, right half green.</summary>
    static Texture2D Halves(TextureWrapMode wrap)
    {
        var pixels = new byte[100 * 100 * 4];
        for (var i = 0; i < 100 * 100; i++)
        {
            var left = i % 100 < 50;
            pixels[i * 4] = (byte)(left ? 255 : 0);
            pixels[i * 4 + 1] = (byte)(left ? 0 : 255);
            pixels[i * 4 + 3] = 255;
        }
        return new Texture2D("halves", 100, 100, pixels) { wrapMode = wrap };
    }

    static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Background;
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

    [PrivateWindowFact]
    public void Sprites_meshes_text_and_overlay_land_where_the_model_puts_them()
    {
        var shot = Path.Combine(folder, "drawing.png");
        using (var x = PrivateXServer.Start())
        using (var engine = new GameEngine(new EngineOptions { DataFolder = folder }))
        {
            engine.Scenes.Register("Picture", 0, Build);
            var window = new WindowOptions { Width = 640, Height = 960, FrameLimit = 3, ScreenshotPath = shot, Mute = true };
            using var host = RaylibHost.Open(engine, window, out var problem);
            Assert.True(host is not null, problem);
            host.LoadScene("Picture");
            host.Run();
        }

        using var image = SKBitmap.Decode(shot);
        Assert.Equal((640, 960), (image.Width, image.Height));
        AssertColour(image, 20, 480, 0, 0, 0);          // bar
        AssertColour(image, 320, 480, 0, 0, 255);       // camera background
        AssertColour(image, 208, 280, 255, 0, 0);       // sprite at (−2, 4): red half on the left
        AssertColour(image, 232, 280, 0, 255, 0);
        AssertColour(image, 408, 280, 0, 255, 0);       // mirrored sprite at (2, 4): green on the left
        AssertColour(image, 432, 280, 255, 0, 0);
        AssertColour(image, 290, 655, 0, 255, 0);       // mesh from (−1, −4) to (1, −3), texture offset by half
        AssertColour(image, 350, 655, 255, 0, 0);
        AssertColour(image, 100, 25, 0, 0, 128);        // overlay box: half-black over the blue
        Assert.True(AnyWhite(image, 270, 800, 100, 60), "The world text 'Hi' should show white pixels around (320, 830).");
    }

    static void AssertColour(SKBitmap image, int x, int y, byte r, byte g, byte b)
    {
        var c = image.GetPixel(x, y);
        Assert.True(Math.Abs(c.Red - r) <= 2 && Math.Abs(c.Green - g) <= 2 && Math.Abs(c.Blue - b) <= 2,
            $"pixel ({x}, {y}) is ({c.Red}, {c.Green}, {c.Blue}), expected ({r}, {g}, {b})");
    }

    static bool AnyWhite(SKBitmap image, int left, int top, int width, int height)
    {
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (image.GetPixel(x, y) is { Red: > 240, Green: > 240, Blue: > 240 })
                    return true;
        return false;
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
