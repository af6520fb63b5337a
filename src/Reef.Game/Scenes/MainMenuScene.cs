using System.Numerics;
using Reef.Engine.Animation;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;

namespace Reef.Game.Scenes;

/// <summary>The menu hub. Until the hub is built it is the game's title over the reef.</summary>
internal static class MainMenuScene
{
    static readonly Color DeepWater = Color.FromHex("#0B3D6E");

    static readonly (float, float) TitleAnchor = (0.5f, 0.68f);
    static readonly (float, float) TitleSize = (1000f, 440f);
    const float TitleBobPixels = 14f;
    const float TitleBobSeconds = 3.2f;

    /// <summary>Light rays: x of the top end, turn in degrees, opacity.</summary>
    static readonly (float X, float Turn, float Alpha)[] Rays = [(180f, 10f, 0.9f), (560f, -4f, 0.7f), (900f, 14f, 0.8f)];
    static readonly (float, float) RaySize = (300f, 1400f);
    const float RayBreathSeconds = 5f;

    /// <summary>Bubbles: x, diameter, seconds to rise the whole screen, how far up they start (0..1).</summary>
    static readonly (float X, float Size, float Seconds, float Start)[] Bubbles =
        [(120f, 56f, 7f, 0.1f), (300f, 34f, 5.5f, 0.6f), (470f, 72f, 9f, 0.35f), (690f, 40f, 6f, 0.8f), (860f, 88f, 10f, 0.2f), (990f, 30f, 5f, 0.5f)];
    const float BubbleAlpha = 0.55f;

    /// <summary>Plants on the sand: picture, x, size.</summary>
    static readonly (string Picture, float X, float Width, float Height)[] Plants =
        [("weed.kelp", 110f, 150f, 440f), ("coral.fan", 330f, 280f, 240f), ("weed.short", 800f, 130f, 300f), ("coral.branch", 960f, 260f, 260f)];
    const float PlantsBase = 150f;
    static readonly (float, float) SandSize = (1080f, 260f);

    public static void Build()
    {
        var art = ArtKit.Shared;
        SceneObject.Create("Main Camera").With<Camera>(c => c.backgroundColor = DeepWater);
        var canvas = SceneObject.Create("Canvas").With<Canvas>();

        canvas.Child("Water", o => o.With<Image>(i => { i.sprite = art.Get("water.menu"); i.raycastTarget = false; }).Stretch());
        foreach (var (x, turn, alpha) in Rays)
        {
            canvas.Child("Light Ray", o => o
                .With<Image>(i => { i.sprite = art.Get("lightray"); i.color = Color.white.WithAlpha(alpha); i.raycastTarget = false; })
                .Rect((0f, 1f), (x, -RaySize.Item2 / 2f), RaySize)
                .Turned(turn)
                .With<Animator>(a => a.AddState(new AnimationClip("Breathe", loop: true)
                    .Alpha("", (0f, alpha), (RayBreathSeconds / 2f, alpha * 0.5f), (RayBreathSeconds, alpha)))));
        }
        foreach (var (x, size, seconds, start) in Bubbles)
        {
            canvas.Child("Bubble", o => o
                .With<Image>(i => { i.sprite = art.Get("bubble"); i.color = Color.white.WithAlpha(BubbleAlpha); i.raycastTarget = false; })
                .Rect((0f, 0f), (x, 0f), (size, size))
                .With<Animator>(a => a.AddState(Rise(x, size, seconds, start))));
        }
        foreach (var (picture, x, width, height) in Plants)
            canvas.Child(picture, o => o.With<Image>(i => { i.sprite = art.Get(picture); i.raycastTarget = false; }).Rect((0f, 0f), (x, PlantsBase + height / 2f), (width, height)));
        canvas.Child("Sand", o => o.With<Image>(i => { i.sprite = art.Get("sand"); i.raycastTarget = false; }).Rect((0.5f, 0f), (0f, SandSize.Item2 / 2f), SandSize));

        // The title bobs inside a holder that keeps its place, so the bob is an offset from that place.
        canvas.Child("Title Holder", holder => holder
            .Rect(TitleAnchor, (0f, 0f), TitleSize)
            .Child("Title", o => o
                .With<Image>(i => { i.sprite = art.Get("menu.title"); i.raycastTarget = false; })
                .Stretch()
                .With<Animator>(a => a.AddState(new AnimationClip("Bob", loop: true).Position("",
                    (0f, Vector3.Zero), (TitleBobSeconds / 2f, new Vector3(0f, TitleBobPixels, 0f)), (TitleBobSeconds, Vector3.Zero))))));
    }

    /// <summary>
    /// A bubble rising steadily from below the screen to above it, starting <paramref name="start"/> of the
    /// way up, and going round again from the bottom. Positions are the pivot's offset from the canvas centre.
    /// </summary>
    static AnimationClip Rise(float x, float size, float seconds, float start)
    {
        var bottom = -960f - size;
        var top = 960f + size;
        var from = bottom + (top - bottom) * start;
        var atTop = seconds * (1f - start);
        var cx = x - 540f;
        return new AnimationClip("Rise", seconds, loop: true).Position("",
            new ClipKey<Vector3>(0f, new Vector3(cx, from, 0f)),
            new ClipKey<Vector3>(atTop, new Vector3(cx, top, 0f), Ease.Linear),
            new ClipKey<Vector3>(atTop + 0.001f, new Vector3(cx, bottom, 0f), Ease.Step),
            new ClipKey<Vector3>(seconds, new Vector3(cx, from, 0f), Ease.Linear));
    }
}
