using System.Numerics;
using Frame;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;

namespace Reef.Game.Scenes;

/// <summary>
/// Interface elements for the scene builders: canvases, rectangles placed from their parent's centre,
/// pictures, plain colour, labels and controls, so a layout reads as a list of places and sizes.
/// </summary>
public static class SceneUi
{
    static readonly (float, float) Centre = (0.5f, 0.5f);

    /// <summary>The picture of the character the player has chosen (for tutorial slides); the first of the roster if the choice is unknown.</summary>
    public static Sprite ChosenCharacter()
    {
        var chosen = Singleton.DataManager is { } data ? data.GetActivePlayer() : ArtKit.Characters[0];
        return ArtKit.Shared.Character(ArtKit.Characters.Contains(chosen) ? chosen : ArtKit.Characters[0]);
    }

    /// <summary>A screen canvas at the top of the scene; higher orders draw (and take taps) above lower ones.</summary>
    public static SceneObject Canvas(string name, int sortingOrder) =>
        SceneObject.Create(name).With<Canvas>(c => c.sortingOrder = sortingOrder);

    /// <summary>A new element below <paramref name="parent"/>, centred (<paramref name="x"/>, <paramref name="y"/>) from the parent's centre.</summary>
    public static SceneObject Element(this SceneObject parent, string name, float x, float y, float width, float height) =>
        SceneObject.Under(parent.transform, name).Rect(Centre, (x, y), (width, height));

    /// <summary>A new element below <paramref name="parent"/> that covers the parent's whole rectangle.</summary>
    public static SceneObject Cover(this SceneObject parent, string name) => SceneObject.Under(parent.transform, name).Stretch();

    /// <summary>
    /// Shows <paramref name="sprite"/> over the element; it lets taps through unless <paramref name="hits"/>.
    /// A picture solid from <paramref name="opaqueInset"/> pixels in from its edges hides what it covers there.
    /// </summary>
    public static SceneObject Picture(this SceneObject node, Sprite sprite, Color? tint = null, bool hits = false, float? opaqueInset = null) =>
        node.With<Image>(i =>
        {
            i.sprite = sprite;
            i.color = tint ?? Color.white;
            i.raycastTarget = hits;
            i.opaqueInset = opaqueInset;
        });

    /// <summary>
    /// Shows <paramref name="sprite"/> nine-sliced: its corners of <paramref name="border"/> pixels keep their size.
    /// A picture solid from <paramref name="opaqueInset"/> pixels in from its edges hides what it covers there.
    /// </summary>
    public static SceneObject Sliced(this SceneObject node, Sprite sprite, float border, bool hits = false, float? opaqueInset = null) =>
        node.With<Image>(i =>
        {
            i.sprite = sprite;
            i.type = Image.Type.Sliced;
            i.sliceBorder = new Vector4(border);
            i.raycastTarget = hits;
            i.opaqueInset = opaqueInset;
        });

    /// <summary>Fills the element with a plain colour; it takes taps, so it also stops them reaching what lies below.</summary>
    public static SceneObject Fill(this SceneObject node, Color color) => node.With<Image>(i => i.color = color);

    /// <summary>Bold text in the element, centred unless <paramref name="align"/> says otherwise, with a rim of <paramref name="outline"/> (<paramref name="rimWidth"/> pixels) when given.</summary>
    public static SceneObject Label(this SceneObject node, string text, int size, Color color, Color? outline = null, TextAnchor align = TextAnchor.MiddleCenter, float rimWidth = 4f)
    {
        node.With<Text>(t =>
        {
            t.text = text;
            t.fontSize = size;
            t.fontStyle = FontStyle.Bold;
            t.alignment = align;
            t.color = color;
            t.raycastTarget = false;
        });
        return outline is { } rim
            ? node.With<Outline>(o =>
            {
                o.effectColor = rim;
                o.effectDistance = new Vector2(rimWidth, rimWidth);
            })
            : node;
    }

    /// <summary>Makes the element's control the screen's main action: the keys and the pad start there.</summary>
    public static SceneObject FocusFirst(this SceneObject node)
    {
        node.gameObject.GetComponent<Selectable>()!.focusFirst = true;
        return node;
    }

    /// <summary>Makes the element a screen or panel whose controls the keys and the pad reach.</summary>
    public static SceneObject Focusable(this SceneObject node) => node.With<FocusScope>();

    /// <summary>Makes the element a control that calls <paramref name="onClick"/> when tapped, shrinking a little while pressed.</summary>
    public static SceneObject Tap(this SceneObject node, Action onClick, float pressedScale = 0.94f) =>
        node.With<Button>(b =>
        {
            b.pressedScale = pressedScale;
            b.onClick.AddListener(onClick);
        });
}
