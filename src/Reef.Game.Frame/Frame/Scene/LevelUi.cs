using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Frame.Scene;

/// <summary>
/// The interface pieces every level's screens are made of: labels, pictures, shades, cards and buttons in the
/// game's look, with the level's own press bounce (<typeparamref name="TBounce"/>) on its controls and its own
/// panel zoom (<typeparamref name="TZoom"/>) on its cards. A level names its pair once:
/// <c>using Ui = Frame.Scene.LevelUi&lt;Level2.AnimateButton, Level2.PanelAnimation&gt;;</c>
/// </summary>
public static class LevelUi<TBounce, TZoom>
    where TBounce : AnimateButtonBase, new()
    where TZoom : PanelAnimationBase, new()
{
    /// <summary>Captions of the wide buttons, a little under the button size so nine letters clear the icon.</summary>
    const int CaptionText = 50;

    static readonly (float x, float y) Centre = (0.5f, 0.5f);

    /// <summary>
    /// Bold text in a box; navy on the cream panels, or white with a navy rim where it sits on the water. A text
    /// worded per device follows the device the player last used (<see cref="ControlHint"/>).
    /// </summary>
    public static SceneObject Label(SceneObject parent, string name, DeviceText text, int size, (float x, float y) at, (float w, float h) box, bool onWater = false, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = parent.Element(name, at.x, at.y, box.w, box.h)
            .Label(text.Pointer, size, onWater ? Color.white : Look.Navy, onWater ? Look.Navy : null, align);
        return text.Varies
            ? label.With<ControlHint>(h =>
            {
                h.text = text;
                h.label = label.gameObject.GetComponent<Text>()!;
            })
            : label;
    }

    /// <summary>A picture at its own size times <paramref name="scale"/>, centred on <paramref name="at"/>.</summary>
    public static SceneObject Picture(SceneObject parent, string name, Sprite sprite, (float x, float y) at, float scale = 1f, (float x, float y)? anchor = null) =>
        SceneObject.Under(parent.transform, name)
            .Rect(anchor ?? Centre, at, (sprite.rect.width * scale, sprite.rect.height * scale))
            .Picture(sprite);

    /// <summary>A full-screen shade that takes every tap, so nothing beneath a panel can be pressed.</summary>
    public static SceneObject Shade(SceneObject parent, string name, float alpha = Look.DeepShade) =>
        parent.Cover(name).Fill(Look.Dim.WithAlpha(alpha)).Focusable();

    /// <summary>A cream card of the kit's <paramref name="art"/> that zooms in when its shade opens and, zoomed out, closes the shade.</summary>
    public static SceneObject Card(SceneObject shade, string art, (float x, float y) at)
    {
        var sprite = ArtKit.Shared.Get(art);
        return SceneObject.Under(shade.transform, "Card")
            .With<Image>(i =>
            {
                i.sprite = sprite;
                i.opaqueInset = PanelArt.PanelSolidInset;
            })
            .Rect(Centre, at, (sprite.rect.width, sprite.rect.height))
            .With<TZoom>(p => p.panel = shade.gameObject);
    }

    /// <summary>The ribbon heading of a card, white on the ribbon.</summary>
    public static SceneObject Ribbon(SceneObject card, string text, float y)
    {
        var ribbon = Picture(card, "Title", ArtKit.Shared.Get("panel.ribbon"), (0f, y));
        Label(ribbon, "Text", text, Look.Heading, (0f, 12f), (640f, 110f), onWater: true);
        return ribbon;
    }

    /// <summary>
    /// A pressable control with the press bounce of the scene: a wide button with a caption and an icon, or a
    /// round one with an icon only. <paramref name="click"/> is its action, if it is not bound later.
    /// </summary>
    public static SceneObject Button(SceneObject parent, string name, ButtonColour colour, (float x, float y) at, Action? click, string? caption = null, string? icon = null, (float x, float y)? anchor = null)
    {
        var kit = ArtKit.Shared;
        var round = caption is null;
        var sprite = round ? kit.RoundButton(colour) : kit.Button(colour);
        var node = SceneObject.Under(parent.transform, name)
            .With<Image>(i => i.sprite = sprite)
            .Rect(anchor ?? Centre, at, (sprite.rect.width, sprite.rect.height))
            // The bounce hears the tap first: the action may switch the control off (a slide, the pause
            // button), and a bounce started after that would not start at all.
            .With<TBounce>()
            .With<Button>(b =>
            {
                b.pressedScale = Look.PressedScale;
                if (click is not null)
                    b.onClick.AddListener(click);
            });
        if (icon is not null)
            Picture(node, "Icon", kit.Icon(icon), round ? (0f, Look.ButtonFace) : (-sprite.rect.width / 2f + 58f, Look.ButtonFace), round ? 0.9f : 0.7f);
        if (caption is not null)
            Label(node, "Caption", caption, CaptionText, (icon is null ? 0f : 42f, Look.ButtonFace), (sprite.rect.width - 120f, sprite.rect.height - 30f), onWater: true);
        return node;
    }
}
