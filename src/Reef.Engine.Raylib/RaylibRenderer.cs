using System.Numerics;
using Raylib_cs;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// Draws the engine's frame into the window (world, interface canvases, immediate overlay): the virtual
/// screen through one scale transform, letterboxed, with the bars kept clear by the scissor and then painted
/// with the picture going on (<see cref="BarPainter"/>). Everything is
/// drawn in virtual pixels with the origin at the top left (raylib's way); the engine's bottom-left points
/// are flipped as they are emitted.
/// </summary>
sealed class RaylibRenderer : IFramePresenter, IDisposable
{
    /// <summary>With no camera the picture is the deep water (a camera's own default), not the bars' black.</summary>
    static readonly Rendering.Color NoCamera = Rendering.Color.FromHex("#0B3D6E");

    /// <summary>Frames between sweeps for textures the game let go of.</summary>
    const int SweepEvery = 600;

    /// <summary>How old a frame in play may grow uploading pictures made ready ahead (at least one goes up).</summary>
    const double PlayRoomMilliseconds = 8.0;

    /// <summary>
    /// The same while a scene just loaded still has pictures to put up, those it draws for the first time
    /// included: its fade's cover waits for them, so fewer, fuller frames bring it in sooner (a frame waits
    /// for the display's next refresh) and stay inside a sixtieth of a second on the machine that can.
    /// </summary>
    const double SettlingRoomMilliseconds = 14.0;

    readonly TextureCache textures;

    internal int TexturesOnCard => textures.Count;
    readonly FontAtlas font;
    readonly UiPainter ui;
    readonly GuiPainter gui = new();
    readonly BarPainter bars = new();
    readonly Rendering.Texture2D dot = ParticlePainter.SoftDot();
    HashSet<Rendering.Texture2D> sceneTextures = new(ReferenceEqualityComparer.Instance);
    HashSet<Rendering.Texture2D> leftTextures = new(ReferenceEqualityComparer.Instance);
    int shownLoad = -1;
    int frames;

    public RaylibRenderer(FontAtlas font, PictureStore? store = null, GameLog? log = null)
    {
        textures = new TextureCache(store, log);
        this.font = font;
        ui = new UiPainter(textures, font);
    }

    public ScreenFit Fit { get; set; } = ScreenFit.For(WindowOptions.DefaultWidth, WindowOptions.DefaultHeight);

    public void Present(GameEngine engine)
    {
        FollowScene(engine);
        var render = engine.Render;
        var cameras = render.Cameras;
        var background = cameras.IsEmpty ? NoCamera : cameras[0].backgroundColor;
        // One clear, with no blending, fills the picture and the window round it, which the bars then cover.
        ClearBackground(Colors.Opaque(background));
        var (x, y, w, h) = Fit.PictureRect;
        // In framebuffer pixels: raylib's own scissor would scale them once more on a scaled display.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, Fit.WindowHeight - (y + h), w, h);
        FrameRecording.Current?.Frame(Fit, Colors.Opaque(background));
        Rlgl.PushMatrix();
        Rlgl.Translatef(Fit.Origin.X, Fit.Origin.Y, 0f);
        Rlgl.Scalef(Fit.Scale, Fit.Scale, 1f);
        // Mirrored sprites and game-made meshes come in either winding; nothing here has a back.
        Rlgl.DisableBackfaceCulling();
        BeginBlendMode(BlendMode.AlphaPremultiply);
        var shader = font.IsReady ? font.OutlineShader : null;
        shader?.BeginFrame();
        // Through the frame's own shader: a draw through raylib's default one has the software GL build
        // that one's variant for mipmapped pictures, tens of milliseconds of a frame.
        textures.SettleUploaded();

        // The canvases are laid out first: an opaque panel among them hides part of the world as well.
        var canvases = engine.UI.UpdateDrawOrder();
        var sorted = render.SortedRenderers();
        Occlusion.Begin(sorted, cameras, canvases);
        foreach (var camera in cameras)
            DrawWorld(sorted, WorldView.Of(camera));
        // Camera canvases are laid out in screen pixels too: all canvases go over the world, in their own order.
        ui.Draw(canvases);
        Occlusion.End();
        gui.Draw(font, render.GuiCommands);

        Quads.Flush();
        shader?.EndFrame();
        EndBlendMode();
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        bars.Draw(Fit);
    }

    /// <summary>The world as one camera sees it, in the renderers' draw order.</summary>
    void DrawWorld(ReadOnlySpan<Renderer> sorted, in Matrix3x2 view)
    {
        foreach (var renderer in sorted)
        {
            Occlusion.Reached(renderer);
            switch (renderer)
            {
                case SpriteRenderer { sprite: { } sprite } s:
                    var tint = s.material?.color ?? Rendering.Color.white;
                    SpritePainter.Draw(textures, sprite, s.transform.localToWorldMatrix, s.flipX, s.flipY, view, Colors.Premultiplied(tint * s.color));
                    break;
                case MeshRenderer m:
                    MeshPainter.Draw(textures, m, view);
                    break;
                case ParticleSystem p:
                    ParticlePainter.Draw(textures, p, dot, view);
                    break;
                case TextMesh t:
                    TextMeshPainter.Draw(font, t, view);
                    break;
            }
        }
    }

    /// <summary>
    /// When a scene has come in: every picture it holds, shown or not yet (a panel that opens later, the
    /// game-over card), is made ready on workers and goes up over the next frames, under the fade; the
    /// pictures only the scene before held come off the card, and the C heap hands back its free pages.
    /// </summary>
    void FollowScene(GameEngine engine)
    {
        if (engine.Scenes.Loads == shownLoad)
            return;
        shownLoad = engine.Scenes.Loads;
        textures.FirstUploadRoom = SettlingRoomMilliseconds;
        (leftTextures, sceneTextures) = (sceneTextures, leftTextures);
        sceneTextures.Clear();
        foreach (var renderer in engine.Objects.FindObjectsOfType<Renderer>(includeInactive: true))
            Add(renderer switch
            {
                SpriteRenderer s => s.sprite?.texture,
                MeshRenderer m => m.material?.mainTexture,
                ParticleSystem p => p.sprite?.texture ?? dot,
                _ => null,
            });
        foreach (var graphic in engine.Objects.FindObjectsOfType<UI.Graphic>(includeInactive: true))
            Add(graphic.mainTexture);
        foreach (var texture in sceneTextures)
            textures.Prepare(texture);
        foreach (var texture in leftTextures)
            if (!sceneTextures.Contains(texture))
                textures.Release(texture);
        leftTextures.Clear();
        // The scene before is gone, and with it what it held in the C heap (a level played again has no new
        // pictures to make, so the trim after the uploads would not come).
        NativeHeap.Trim();
    }

    void Add(Rendering.Texture2D? texture)
    {
        if (texture is not null)
            sceneTextures.Add(texture);
    }

    /// <summary>A frame starts: the pictures' uploads count their room from here.</summary>
    public void BeginFrame() => textures.BeginFrame();

    /// <summary>
    /// The frame is drawn: pictures made ready go up while it has room, glyphs the frame's text lacked are
    /// added, and now and then unused textures unloaded.
    /// </summary>
    public void FrameDone()
    {
        // A scene just loaded still has pictures to put up while its first uploads are held.
        var settling = textures.FirstUploadRoom is not null;
        textures.UploadPrepared(textures.FirstUploadRoom ?? PlayRoomMilliseconds);
        if (settling && textures.Pending == 0)
            Settled();
        font.AddMissingGlyphs();
        if (++frames % SweepEvery == 0)
            textures.Sweep();
    }

    /// <summary>
    /// The scene's pictures are all on the card, under its cover, and what making them (and the sounds) left
    /// is garbage: collected now rather than in play. In the background: a blocking, compacting collection
    /// gives back another 13-16 MB of the menu's memory but holds that frame 20 ms longer. The C heap's free
    /// pages go back too: the mip chains and the GL's copies came and went there.
    /// </summary>
    void Settled()
    {
        textures.FirstUploadRoom = null;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        NativeHeap.Trim();
    }

    /// <summary>The scene last loaded has been seen, its pictures are on the card and the font has every glyph asked for.</summary>
    public bool IsSceneReady(GameEngine engine) => engine.Scenes.Loads == shownLoad && textures.Pending == 0 && font.IsSettled;

    public void Dispose()
    {
        textures.Dispose();
        bars.Dispose();
        font.Dispose();
    }
}
