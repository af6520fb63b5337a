using System.Numerics;
using Frame;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;

namespace Reef.Game.Scenes;

/// <summary>
/// The first scene of the build: the persistent service root with its managers, the fade and toast panels
/// they drive and the sound sources, then on to the menu behind the fade.
/// </summary>
internal static class BootScene
{

    /// <summary>The panels of the root lie above every canvas of every scene.</summary>
    const int OverlaySortingOrder = 10000;

    /// <summary>Each fade animation lasts as long as the level manager waits after starting it.</summary>
    const float FadeSeconds = 0.5f;

    const string ToastCard = "panel.small";
    static readonly Vector4 ToastCardBorder = new(80f, 80f, 80f, 80f);
    static readonly (float, float) ToastAnchor = (0.5f, 0f);
    // Low on the screen, under the menu's bottom row of buttons and their labels (the banner is at the top).
    static readonly (float, float) ToastPosition = (0f, 150f);
    static readonly (float, float) ToastSize = (788f, 200f);
    const float ToastTextInset = 44f;
    const int ToastFontSize = 40;

    /// <summary>Shown as long as the toast waits, popping in at the start and out at the end.</summary>
    const float ToastSeconds = 4f;
    const float PopSeconds = 0.3f;

    /// <param name="startScene">The scene the first start goes on to instead of the menu (a developer's switch).</param>
    /// <param name="makeContent">Starts making the pictures and sounds in the background, waited for before the next scene; null when they are made on first use.</param>
    public static void Build(bool frameTimeOverlay, string? startScene = null, Func<Task>? makeContent = null)
    {
        // The first scene is loaded again by Level 6's end-screen restart; the root from the first start
        // is still there, and a second one would only leave idle managers behind. That restart goes to the menu.
        var firstStart = Singleton.Instance is null;
        if (firstStart)
        {
            var root = BuildRoot();
            if (frameTimeOverlay)
                SceneObject.Under(root.transform, "FPSDisplay").With<FPSDisplay>();
        }
        SceneObject.Create("Main Camera").With<Camera>(c => c.backgroundColor = Look.Navy);
        SceneObject.Create("Boot").With<BootLoader>(b =>
        {
            b.firstScene = firstStart ? startScene : null;
            b.makeContent = firstStart ? makeContent : null;
        });
    }

    /// <summary>The root object: <see cref="Singleton"/> with one manager per child, and the panels they drive.</summary>
    public static GameObject BuildRoot()
    {
        var root = SceneObject.Create("Singleton").With<Singleton>();
        var overlay = SceneObject.Under(root.transform, "Overlay Canvas").With<Canvas>(c => c.sortingOrder = OverlaySortingOrder);

        // The toast lets taps through to the buttons beneath it; the fade cover takes them, so nothing
        // can be pressed while one scene gives way to the next.
        var toast = SceneObject.Under(overlay.transform, "Toast")
            .With<Image>(i =>
            {
                i.sprite = ArtKit.Shared.Get(ToastCard);
                i.type = Image.Type.Sliced;
                i.sliceBorder = ToastCardBorder;
                i.raycastTarget = false;
            })
            .Rect(ToastAnchor, ToastPosition, ToastSize)
            .Child("Text", out var toastText, t => t
                .With<Text>(x =>
                {
                    x.color = Look.Navy;
                    x.fontSize = ToastFontSize;
                    x.fontStyle = FontStyle.Bold;
                    x.alignment = TextAnchor.MiddleCenter;
                    x.raycastTarget = false;
                })
                .Stretch(ToastTextInset))
            .With<Animator>(a =>
            {
                a.AddState(ToastClip());
                a.enabled = false;
            })
            .Inactive();

        var focusRing = SceneObject.Under(overlay.transform, "Focus Ring")
            .Sliced(ArtKit.Shared.Get(PanelArt.FocusRingName), PanelArt.FocusRingBorder)
            .Rect((0f, 0f), (0f, 0f), (0f, 0f))
            .Inactive();
        SceneObject.Under(root.transform, "FocusRing").With<FocusRing>(f => f.ring = focusRing.gameObject.GetComponent<RectTransform>()!);

        var fadePanel = SceneObject.Under(overlay.transform, "FadePanel")
            .With<Image>(i =>
            {
                i.color = Look.Navy;
                // While it is all there (the scene behind it coming in), nothing under it is drawn.
                i.opaqueInset = 0f;
            })
            .Stretch()
            .With<Animator>(out var fadeAnim, a =>
            {
                a.updateMode = AnimatorUpdateMode.UnscaledTime;
                a.AddState(new AnimationClip("FadeIn").Alpha("", (0f, 0f), (FadeSeconds, 1f)));
                a.AddState(new AnimationClip("FadeOut").Alpha("", (0f, 1f), (FadeSeconds, 0f)));
            })
            .Inactive();

        root.Child("DataManager", o => o.With<DataManager>())
            .Child("LevelManager", o => o.With<LevelManager>(m =>
            {
                m.fadePanel = fadePanel.gameObject;
                m.fadeAnim = fadeAnim;
            }))
            .Child("SoundManager", o => o.With<SoundManager>())
            .Child("ToastManager", o => o.With<ToastManager>(m =>
            {
                m.toastImg = toast.gameObject;
                m.toastTxt = toastText.GetComponent<Text>()!;
            }))
            .Child("AdsManager", o => o.With<AdsManager>())
            .Child("TextManager", o => o.With<TextManager>())
            .Child("FirebaseManager", o => o.With<FirebaseManager>())
            .Child("InAppReviewManager", o => o.With<InAppReviewManager>())
            .Child("EventManager", o => o.With<EventManager>())
            .Child("Analytics", o => o.With<Analytics>())
            .Child("DesktopKeys", o => o.With<DesktopKeys>());
        return root.gameObject;
    }

    /// <summary>The card pops in with a little overshoot, waits, and shrinks away as the toast ends.</summary>
    static AnimationClip ToastClip()
    {
        var outStart = ToastSeconds - PopSeconds;
        var clip = new AnimationClip("Toast", ToastSeconds)
            .Scale("",
                (0f, new Vector3(0.6f, 0.6f, 1f)),
                (PopSeconds * 0.6f, new Vector3(1.06f, 1.06f, 1f)),
                (PopSeconds, Vector3.One),
                (outStart, Vector3.One),
                (ToastSeconds, new Vector3(0.85f, 0.85f, 1f)));
        foreach (var path in new[] { "", "Text" })
            clip.Alpha(path, (0f, 0f), (PopSeconds * 0.6f, 1f), (outStart, 1f), (ToastSeconds, 0f));
        return clip;
    }
}
