using Raylib_cs;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// Draws the engine's frame into the window: the virtual screen through one scale transform, letterboxed,
/// with the bars kept clear by the scissor. Everything is drawn in virtual pixels with the origin at the
/// top left (raylib's way); the engine's bottom-left points are flipped as they are emitted.
/// </summary>
sealed class RaylibRenderer : IFramePresenter, IDisposable
{
    static readonly Raylib_cs.Color Bars = new(0, 0, 0, 255);

    /// <summary>With no camera the picture is the deep water (a camera's own default), not the bars' black.</summary>
    static readonly Rendering.Color NoCamera = Rendering.Color.FromHex("#0B3D6E");

    /// <summary>Frames between sweeps for textures the game let go of.</summary>
    const int SweepEvery = 600;

    readonly TextureCache textures = new();
    readonly FontAtlas font;
    int frames;

    public RaylibRenderer(FontAtlas font) => this.font = font;

    public ScreenFit Fit { get; set; } = ScreenFit.For(WindowOptions.DefaultWidth, WindowOptions.DefaultHeight);

    public void Present(GameEngine engine)
    {
        ClearBackground(Bars);
        var (x, y, w, h) = Fit.PictureRect;
        BeginScissorMode(x, y, w, h);
        Rlgl.PushMatrix();
        Rlgl.Translatef(Fit.Origin.X, Fit.Origin.Y, 0f);
        Rlgl.Scalef(Fit.Scale, Fit.Scale, 1f);
        // Mirrored sprites and game-made meshes come in either winding; nothing here has a back.
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.AlphaPremultiply);

        var camera = Camera.main;
        var background = camera?.backgroundColor ?? NoCamera;
        DrawRectangle(0, 0, Screen.VirtualWidth, Screen.VirtualHeight, Colors.Opaque(background));

        EndBlendMode();
        Rlgl.PopMatrix();
        EndScissorMode();
    }

    /// <summary>Between frames: glyphs the frame's text lacked are added, and now and then unused textures unloaded.</summary>
    public void FrameDone()
    {
        font.AddMissingGlyphs();
        if (++frames % SweepEvery == 0)
            textures.Sweep();
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
    }
}
