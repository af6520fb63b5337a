using Reef.Engine.Animation;
using Reef.Engine.Objects;

namespace Reef.Game.Scenes;

/// <summary>
/// The first scene of the build: the persistent service root with its managers, fade panel, toast panel
/// and sound sources, then straight on to the menu.
/// </summary>
internal static class BootScene
{
    /// <summary>Each fade animation lasts as long as the level manager waits after starting it.</summary>
    const float FadeSeconds = 0.5f;

    public static void Build(bool frameTimeOverlay)
    {
        // The first scene is loaded again by Level 6's end-screen restart; the root from the first start
        // is still there, and a second one would only leave idle managers behind.
        if (Singleton.Instance is null)
        {
            var root = BuildRoot();
            if (frameTimeOverlay)
                SceneObject.Under(root.transform, "FPSDisplay").With<FPSDisplay>();
        }
        SceneObject.Create("Boot").With<BootLoader>();
    }

    /// <summary>The root object: <see cref="Singleton"/> with one manager per child, and the panels they drive.</summary>
    public static GameObject BuildRoot()
    {
        var root = SceneObject.Create("Singleton").With<Singleton>();
        var fadePanel = SceneObject.Under(root.transform, "FadePanel")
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
            .Child("ToastManager", o => o.With<ToastManager>())
            .Child("TextManager", o => o.With<TextManager>())
            .Child("EventManager", o => o.With<EventManager>());
        return root.gameObject;
    }
}
