using System.Numerics;
using Frame;
using MainMenu;
using Reef.Engine.Animation;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>The menu's shared look: its colours and type sizes, panel windows, and its buttons, which bounce with their tap sound.</summary>
internal static class MenuLook
{

    /// <summary>Corner sizes kept when the kit's panels and buttons are stretched.</summary>
    const float PanelBorder = 60f;
    const float ButtonBorder = 52f;
    const float RibbonWidth = 760f;
    const float RibbonHeight = 170f;
    const float RibbonLift = 40f;
    const float CloseSize = 132f;
    const float CloseInset = 46f;

    public static readonly Color White = Color.white;

    /// <summary>The veil behind a panel: the menu shows through, dimmed, and takes no taps.</summary>
    public static readonly Color Veil = new(0.04f, 0.12f, 0.24f, 0.62f);

    public static ArtKit Art => ArtKit.Shared;

    /// <summary>
    /// A panel over the whole screen: a veil that stops taps, and a cream window with a ribbon title that
    /// zooms in when <paramref name="root"/> becomes active and deactivates <paramref name="root"/> when it has zoomed out.
    /// </summary>
    public static SceneObject Window(SceneObject root, float y, float width, float height, string title)
    {
        root.Fill(Veil).Focusable();
        var window = root.Element("Window", 0f, y, width, height)
            .Sliced(Art.Get("panel.large"), PanelBorder, hits: true, opaqueInset: PanelArt.PanelSolidInset)
            .With<PanelAnimation>(p => p.panel = root.gameObject);
        window.Element("Ribbon", 0f, height / 2f - RibbonLift, RibbonWidth, RibbonHeight)
            .Picture(Art.Get("panel.ribbon"))
            .Element("Title", 0f, 12f, RibbonWidth - 220f, RibbonHeight - 40f)
            .Label(title, Look.ButtonText, White, Look.Navy);
        return window;
    }

    /// <summary>
    /// The round red close control in the window's top right corner. Closing plays the tap itself and
    /// zooms the whole panel away, so the control does without the bounce and its second tap sound.
    /// </summary>
    public static SceneObject CloseButton(SceneObject window, float width, float height, Action onClick) =>
        RoundFace(window, "CloseButton", width / 2f - CloseInset, height / 2f - CloseInset, CloseSize, ButtonColour.Danger, "close", bounce: false).Tap(onClick);

    /// <summary>A round button of the kit with an icon, <paramref name="size"/> wide.</summary>
    public static SceneObject RoundButton(SceneObject parent, string name, float x, float y, float size, ButtonColour colour, string icon, Action onClick) =>
        RoundFace(parent, name, x, y, size, colour, icon).Tap(onClick);

    /// <summary>A round button's look and bounce, for a control whose action is bound to a component on it.</summary>
    public static SceneObject RoundFace(SceneObject parent, string name, float x, float y, float size, ButtonColour colour, string? icon, bool bounce = true)
    {
        var button = parent.Element(name, x, y, size, size * 180f / 170f).Picture(Art.RoundButton(colour), hits: true);
        if (bounce)
            button.With<MainMenu_AnimateButton>();
        if (icon is not null)
            Icon(button, "Icon", size, icon);
        return button;
    }

    /// <summary>An icon on a round button of <paramref name="size"/>, a little above its centre (the button's base is below).</summary>
    public static SceneObject Icon(SceneObject button, string name, float size, string icon) =>
        button.Element(name, 0f, size * 0.03f, size * 0.56f, size * 0.56f).Picture(Art.Icon(icon));

    /// <summary>A wide button of the kit with a white label; <paramref name="bounce"/> off for one whose action plays the tap itself.</summary>
    public static SceneObject TextButton(SceneObject parent, string name, float x, float y, float width, float height, ButtonColour colour, string text, int size, Action onClick, bool bounce = true)
    {
        var button = parent.Element(name, x, y, width, height)
            .Sliced(Art.Button(colour), ButtonBorder, hits: true)
            .Tap(onClick);
        if (bounce)
            button.With<MainMenu_AnimateButton>();
        button.Element("Text", 0f, height * 0.04f, width - 40f, height - 30f).Label(text, size, White, Look.Navy);
        return button;
    }

    /// <summary>A label in a button's shape that takes no taps: the state of a card rather than an action on it.</summary>
    public static SceneObject Badge(SceneObject parent, string name, float x, float y, float width, float height, ButtonColour colour, string text, int size)
    {
        var badge = parent.Element(name, x, y, width, height).Sliced(Art.Button(colour), ButtonBorder);
        badge.Element("Text", 0f, height * 0.04f, width - 40f, height - 30f).Label(text, size, White, Look.Navy);
        return badge;
    }

    /// <summary>White text with a navy rim, for labels on the water.</summary>
    public static SceneObject WaterLabel(SceneObject parent, string name, float x, float y, float width, string text, int size) =>
        parent.Element(name, x, y, width, size * 1.5f).Label(text, size, White, Look.Navy);

    /// <summary>Navy text, for labels on the cream panels.</summary>
    public static SceneObject PanelLabel(SceneObject parent, string name, float x, float y, float width, string text, int size) =>
        parent.Element(name, x, y, width, size * 1.5f).Label(text, size, Look.Navy);

    /// <summary>A fireworks burst each time it is shown: two rings of sparks, one after the other.</summary>
    public static SceneObject Fireworks(SceneObject parent, string name, float x, float y, float size)
    {
        var fireworks = parent.Element(name, x, y, size, size).With<ShowPiece>();
        Burst(fireworks, "Burst A", -size * 0.18f, size * 0.1f, size * 0.8f, 0f);
        Burst(fireworks, "Burst B", size * 0.22f, -size * 0.08f, size * 0.65f, 0.45f);
        return fireworks;
    }

    static void Burst(SceneObject parent, string name, float x, float y, float size, float delay)
    {
        const float Length = 1.1f;
        parent.Element(name, x, y, size, size)
            .Picture(Art.Get("menu.fireworks"))
            .With<Animator>(a => a.AddState(new AnimationClip("Burst", Length, loop: false)
                .Scale("", (0f, Vector3.Zero), (delay, Vector3.Zero), (delay + 0.05f, new Vector3(0.3f)), (Math.Min(delay + 0.6f, Length), new Vector3(1.15f)))
                .Alpha("", (0f, 0f), (delay + 0.04f, 0f), (delay + 0.06f, 1f), (Math.Min(delay + 0.35f, Length), 1f), (Math.Min(delay + 0.64f, Length), 0f))));
    }
}
