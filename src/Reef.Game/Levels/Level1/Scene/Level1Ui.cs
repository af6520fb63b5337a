using Frame;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level1.Scene;

/// <summary>The interface pieces the Level 1 screens are made of: labels, pictures, dims, cards and buttons in the game's style.</summary>
internal static class Level1Ui
{
    public const int Title = 120;
    public const int Heading = 72;
    public const int ButtonText = 56;

    /// <summary>Captions of the wide buttons, a little under the button size so nine letters clear the icon.</summary>
    const int CaptionText = 50;
    public const int Body = 40;
    public const int Small = 32;

    static readonly Color Dim = new(0.04f, 0.1f, 0.19f);
    public const float DeepShade = 0.55f;

    static readonly (float x, float y) Centre = (0.5f, 0.5f);

    /// <summary>Bold text in a box; navy on the cream panels, or white with a navy rim where it sits on the water.</summary>
    public static SceneObject Label(SceneObject parent, string name, string text, int size, (float x, float y) at, (float w, float h) box, bool onWater = false, TextAnchor align = TextAnchor.MiddleCenter) =>
        parent.Element(name, at.x, at.y, box.w, box.h)
            .Label(text, size, onWater ? Color.white : Look.Navy, onWater ? Look.Navy : null, align);

    /// <summary>A picture at its own size times <paramref name="scale"/>, centred on <paramref name="at"/>.</summary>
    public static SceneObject Picture(SceneObject parent, string name, Sprite sprite, (float x, float y) at, float scale = 1f, (float x, float y)? anchor = null) =>
        SceneObject.Under(parent.transform, name)
            .Rect(anchor ?? Centre, at, (sprite.rect.width * scale, sprite.rect.height * scale))
            .Picture(sprite);

    /// <summary>A full-screen shade that takes every tap, so nothing beneath a panel can be pressed.</summary>
    public static SceneObject Shade(SceneObject parent, string name, float alpha = DeepShade) =>
        parent.Cover(name).Fill(Dim.WithAlpha(alpha));

    /// <summary>A cream card that zooms in when its shade opens and, zoomed out, closes the shade.</summary>
    public static SceneObject Card(SceneObject shade, string art, (float x, float y) at)
    {
        var sprite = ArtKit.Shared.Get(art);
        return SceneObject.Under(shade.transform, "Card")
            .With<Image>(i => i.sprite = sprite)
            .Rect(Centre, at, (sprite.rect.width, sprite.rect.height))
            .With<Level1.PanelAnimation>(p => p.panel = shade.gameObject);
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
            .With<Level1.AnimateButton>()
            .With<Button>(b =>
            {
                b.pressedScale = 0.94f;
                if (click is not null)
                    b.onClick.AddListener(click);
            });
        // The art's face sits above its 10 px darker base, so glyphs sit that much higher than the middle.
        const float face = 5f;
        if (icon is not null)
            Picture(node, "Icon", kit.Icon(icon), round ? (0f, face) : (-sprite.rect.width / 2f + 58f, face), round ? 0.9f : 0.7f);
        if (caption is not null)
            Label(node, "Caption", caption, CaptionText, (icon is null ? 0f : 42f, face), (sprite.rect.width - 120f, sprite.rect.height - 30f), onWater: true);
        return node;
    }
}
