using Reef.Engine.Objects;

namespace Reef.Game.Scenes;

/// <summary>
/// The first scene of the build: the persistent service root with its managers, fade panel, toast panel
/// and sound sources, then straight on to the menu.
/// </summary>
internal static class BootScene
{
    public static void Build(bool frameTimeOverlay)
    {
        // The first scene is loaded again by Level 6's end-screen restart; the root from the first start
        // is still there, and a second one would only leave idle managers behind.
        if (Singleton.Instance is null)
        {
            var root = BuildRoot();
            if (frameTimeOverlay)
                SceneObject.Create("FPSDisplay").With<FPSDisplay>().transform.SetParent(root.transform, false);
        }
        SceneObject.Create("Boot").With<BootLoader>();
    }

    /// <summary>The root object: <see cref="Singleton"/> with one manager per child.</summary>
    public static GameObject BuildRoot() =>
        SceneObject.Create("Singleton")
            .With<Singleton>()
            .Child("DataManager", o => o.With<DataManager>())
            .Child("LevelManager", o => o.With<LevelManager>())
            .Child("SoundManager", o => o.With<SoundManager>())
            .Child("ToastManager", o => o.With<ToastManager>())
            .Child("TextManager", o => o.With<TextManager>())
            .Child("EventManager", o => o.With<EventManager>())
            .gameObject;
}
