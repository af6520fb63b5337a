using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Reef.Services.Overlay;

/// <summary>
/// Builds the service cards out of interface elements in the game's style: cream panels with the navy
/// outline, orange and teal buttons, navy text. Positions are canvas pixels of the 1080×1920 screen.
/// </summary>
public static class OverlayKit
{
    public const int Heading = 72;
    public const int ButtonText = 56;
    public const int Body = 40;
    public const int Small = 32;

    /// <summary>A canvas above the game that survives scene loads.</summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        EngineObject.DontDestroyOnLoad(go);
        return canvas;
    }

    /// <summary>A dimmed cover over the whole screen that takes every press, so nothing reaches the game below.</summary>
    public static Image Backdrop(Component parent, float alpha)
    {
        var image = Element<Image>("Backdrop", parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        image.color = OverlayLook.Water.WithAlpha(alpha);
        return image;
    }

    /// <summary>An element stretched between two anchors of its parent, with <paramref name="size"/> added and placed at <paramref name="position"/>.</summary>
    public static T Element<T>(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size) where T : Component, new()
    {
        var go = new GameObject(name);
        var component = go.AddComponent<T>();
        var rect = go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.sizeDelta = size;
        go.transform.SetParent(parent.transform, false);
        rect.anchoredPosition = position;
        return component;
    }

    /// <summary>An element of <paramref name="size"/> centred at <paramref name="position"/> from its parent's centre.</summary>
    public static T Centred<T>(string name, Component parent, Vector2 position, Vector2 size) where T : Component, new() =>
        Element<T>(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);

    /// <summary>The card of a modal: a panel that pops in.</summary>
    public static Image Panel(Component parent, OverlayLook look, Vector2 position, Vector2 size)
    {
        var panel = Centred<Image>("Panel", parent, position, size);
        panel.gameObject.AddComponent<PopIn>();
        Picture(panel, look.Panel, look.PanelBorder, OverlayLook.Cream);
        if (look.Panel is null)
            Outline(panel, OverlayLook.Navy, 6f);
        return panel;
    }

    /// <summary>
    /// The card's title on the ribbon across its top edge, in capitals, as every panel of the game shows it.
    /// </summary>
    public static Image Ribbon(Image panel, OverlayLook look, string title, float width = 760f)
    {
        const float Height = 170f;
        const float Lift = 40f;
        var ribbon = Element<Image>("Ribbon", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -Lift), new Vector2(width, Height));
        Picture(ribbon, look.Ribbon, Vector4.Zero, OverlayLook.Teal);
        ribbon.raycastTarget = false;
        var label = Label(ribbon, title.ToUpperInvariant(), ButtonText, Color.white, TextAnchor.MiddleCenter, new Vector2(0f, 12f), new Vector2(width - 220f, Height - 40f), bold: true);
        // One line that shrinks to fit, never two.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = Small;
        label.resizeTextMaxSize = ButtonText;
        Outline(label, OverlayLook.Navy, 4f);
        return ribbon;
    }

    public static Text Label(Component parent, string text, int size, Color colour, TextAnchor alignment, Vector2 position, Vector2 area, bool bold = false)
    {
        var label = Centred<Text>("Label", parent, position, area);
        Style(label, text, size, colour, alignment, bold);
        return label;
    }

    /// <summary>Sets a label's text and look; labels never take presses.</summary>
    public static void Style(Text label, string text, int size, Color colour, TextAnchor alignment, bool bold = false)
    {
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.raycastTarget = false;
    }

    /// <summary>A button with a face picture (or a plain colour) and a white label with a navy outline.</summary>
    public static Button Button(Component parent, string text, Sprite? face, Vector4 border, Color plain, Vector2 position, Vector2 size, Action clicked)
    {
        var image = Centred<Image>("Button " + text, parent, position, size);
        Picture(image, face, border, plain);
        var button = image.gameObject.AddComponent<Button>();
        button.pressedScale = 0.94f;
        button.onClick.AddListener(clicked);
        if (text.Length > 0)
        {
            var label = Label(image, text, ButtonText, Color.white, TextAnchor.MiddleCenter, new Vector2(0f, 4f), size, bold: true);
            Outline(label, OverlayLook.Navy, 4f);
        }
        return button;
    }

    /// <summary>Shows <paramref name="sprite"/> nine-sliced, or <paramref name="plain"/> when there is none.</summary>
    /// <param name="cornerScale">Draws the corners smaller (0.5: half size), whole, for a small control.</param>
    public static void Picture(Image image, Sprite? sprite, Vector4 border, Color plain, float cornerScale = 1f)
    {
        image.pixelsPerUnitMultiplier = 1f / cornerScale;
        image.sprite = sprite;
        if (sprite is null)
        {
            image.color = plain;
            return;
        }
        image.color = Color.white;
        if (border != Vector4.Zero)
        {
            image.type = Image.Type.Sliced;
            image.sliceBorder = border;
        }
    }

    public static void Outline(Graphic graphic, Color colour, float width)
    {
        var outline = graphic.gameObject.AddComponent<Outline>();
        outline.effectColor = colour;
        outline.effectDistance = new Vector2(width, width);
    }
}
