using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Frame.Scene;

/// <summary>
/// The end-of-run reward panel as every level shows it: a shade over the level, and on it a cream card with a
/// ribbon, the dial with its five multiplier labels and the arrow, the bonus with its ring pile, the score and
/// best score, a stop and a close control; beside it a ring counter at the top of the screen. A level's scene
/// builder drops it into its canvas and then wires what only the level knows (its game-over display).
/// </summary>
public static class RewardPanelUi
{
    // Canvas pixels, y up, from the middle of the card.
    const float RibbonY = 640f;
    const float HubY = 80f;
    const float BonusY = -175f;
    const float PileX = -240f;
    /// <summary>The bonus fills the card's width right of the pile; a long one shrinks rather than running into it.</summary>
    const float BonusX = 180f;
    static readonly Vector2 BonusBox = new(440f, 170f);
    const float ScoreRowY = -370f;
    const float ScoreColumn = 200f;
    const float StopY = -530f;
    const float CloseX = 400f;
    const float CloseY = 585f;

    const float CounterMargin = 40f;

    const int PromptSize = 48;
    const int LabelSize = 76;
    const int BonusSize = 132;
    const int CountSize = 56;
    const float HeavyRim = 6f;

    static readonly Color Shade = Look.Dim.WithAlpha(0.6f);
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// Builds the panel under <paramref name="canvas"/>: <typeparamref name="TPanel"/> and the level's
    /// <typeparamref name="TAnimation"/> on the card, whose zoom-out switches the whole panel off. The panel
    /// and the ring counter are left inactive. A level that shows the run's rings in a counter of its own
    /// passes that counter (<paramref name="scorePanel"/>) and its text (<paramref name="ringCount"/>), and
    /// none is made; a counter of the level's under the same canvas is moved in front of the panel's shade.
    /// The stop control hides both controls and the prompt once the panel took the stop, making room for the
    /// bonus; the close control also zooms the panel away.
    /// </summary>
    public static RewardPanelParts<TPanel> Build<TPanel, TAnimation>(Transform canvas, ArtKit art, GameObject? scorePanel = null, Text? ringCount = null)
        where TPanel : Frame.RewardPanelBase, new()
        where TAnimation : Frame.PanelAnimationBase, new()
    {
        if (scorePanel is null != ringCount is null)
            throw new ArgumentException("A level's own ring counter needs both its object and its text.");

        var shade = SceneObject.Under(canvas, "Reward Panel").With<Image>(i => i.color = Shade).Stretch().Focusable().Inactive();
        var board = art.Get("panel.large");
        var card = Picture(shade, "Card", board, Vector2.Zero, opaqueInset: PanelArt.PanelSolidInset)
            .With<TPanel>(out var panel)
            .With<TAnimation>(out var animation, a => a.panel = shade.gameObject);

        var ribbon = Picture(card, "Ribbon", art.Get("panel.ribbon"), new Vector2(0f, RibbonY));
        Label(ribbon, "Title", "BONUS RINGS", Look.Heading, Color.white, new Vector2(0f, 12f), new Vector2(640f, 110f), HeavyRim);

        var dial = Picture(card, "Dial", art.Get("reward.dial.blank"), new Vector2(0f, HubY));
        var arrow = Picture(dial, "Arrow", art.Get("reward.arrow"), Vector2.Zero);
        var labels = new GameObject[RewardDialArt.Labels.Count];
        for (var zone = 1; zone <= labels.Length; zone++)
            labels[zone - 1] = Label(dial, "x" + zone, RewardDialArt.Labels[zone - 1], LabelSize, Color.white,
                RewardDialArt.LabelCentre(zone), new Vector2(170f, 110f), HeavyRim).gameObject;

        var prompt = Label(card, "Prompt", "Stop the arrow\nto multiply your rings!", PromptSize, Look.Navy, new Vector2(0f, BonusY), new Vector2(860f, 130f), 0f);
        // Shown at the reveal: the pile beside the bonus, and a word where the stop control was.
        var decoration = SceneObject.Under(card.transform, "Rings").Stretch().Inactive();
        Picture(decoration, "Pile", art.Get("ring.pile"), new Vector2(PileX, BonusY));
        Label(decoration, "Caption", "RINGS MULTIPLIED!", Look.ButtonText, Look.Navy, new Vector2(0f, StopY), new Vector2(860f, 110f), 0f);
        var bonus = Label(card, "Bonus", "", BonusSize, Look.Gold, new Vector2(BonusX, BonusY), BonusBox, HeavyRim);
        var bonusText = bonus.gameObject.GetComponent<Text>()!;
        bonusText.resizeTextForBestFit = true;
        (bonusText.resizeTextMinSize, bonusText.resizeTextMaxSize) = (BonusSize / 2, BonusSize);
        var current = Score(card, "Score", "SCORE", -ScoreColumn);
        var best = Score(card, "Best", "BEST", ScoreColumn);

        var stop = Control(card, "Stop", art.Button(ButtonColour.Primary), new Vector2(0f, StopY)).FocusFirst();
        Label(stop, "Caption", "STOP", Look.ButtonText, Color.white, new Vector2(0f, Look.ButtonFace), new Vector2(380f, 120f), Look.TextRim);
        var close = Control(card, "Close", art.RoundButton(ButtonColour.Danger), new Vector2(CloseX, CloseY));
        Picture(close, "Icon", art.Icon("close"), new Vector2(0f, Look.ButtonFace));

        // The counter counts up at the grant: it stays in front of the shade.
        if (scorePanel is null || ringCount is null)
            scorePanel = RingCounter(canvas, art, out ringCount);
        else if (scorePanel.transform.parent == canvas)
            scorePanel.transform.SetAsLastSibling();

        panel.arrow = arrow.gameObject;
        (panel.txt1, panel.txt2, panel.txt3, panel.txt4, panel.txt5) = (labels[0], labels[1], labels[2], labels[3], labels[4]);
        panel.rings = decoration.gameObject;
        panel.scorePanel = scorePanel;
        panel.ringCount = ringCount;
        panel.bonusText = bonusText;
        panel.currentScore = current;
        panel.bestScore = best;

        var stopButton = stop.gameObject.GetComponent<Button>()!;
        var closeButton = close.gameObject.GetComponent<Button>()!;
        void HideControls()
        {
            stop.gameObject.SetActive(false);
            close.gameObject.SetActive(false);
        }
        stopButton.onClick.AddListener(() =>
        {
            panel.OnStopClick();
            if (panel.move)
                return;
            HideControls();
            prompt.gameObject.SetActive(false);
        });
        closeButton.onClick.AddListener(() =>
        {
            panel.OnCloseButtonClick();
            animation.ClosePanel();
            HideControls();
        });
        return new RewardPanelParts<TPanel>(shade.gameObject, panel, animation, stopButton, closeButton);
    }

    /// <summary>The run's rings in a pill at the top left of the screen: a ring and the count.</summary>
    static GameObject RingCounter(Transform canvas, ArtKit art, out Text count)
    {
        var pill = art.Get("panel.pill");
        var counter = SceneObject.Under(canvas, "Reward Rings")
            .With<Image>(i =>
            {
                i.sprite = pill;
                i.raycastTarget = false;
            })
            // At the top left, below the room kept for the advert banner.
            .Rect((0f, 1f), (CounterMargin + pill.rect.width / 2f, Look.BelowBanner(pill.rect.height)), (pill.rect.width, pill.rect.height))
            .Inactive();
        Picture(counter, "Ring", art.Get("ring"), new Vector2(-pill.rect.width / 2f + 60f, 4f));
        count = Label(counter, "Text", "0", CountSize, Color.white, new Vector2(40f, 2f), new Vector2(220f, 90f), Look.TextRim).gameObject.GetComponent<Text>()!;
        count.alignment = TextAnchor.MiddleRight;
        return counter.gameObject;
    }

    /// <summary>A caption over a number, the number's text handed out.</summary>
    static Text Score(SceneObject card, string name, string caption, float x)
    {
        var holder = SceneObject.Under(card.transform, name).Rect((0.5f, 0.5f), (x, ScoreRowY), (320f, 130f));
        Label(holder, "Caption", caption, Look.Small, Look.Navy, new Vector2(0f, 38f), new Vector2(300f, 44f), 0f);
        return Label(holder, "Value", "0", Look.Heading, Look.Navy, new Vector2(0f, -20f), new Vector2(300f, 90f), 0f).gameObject.GetComponent<Text>()!;
    }

    static SceneObject Control(SceneObject parent, string name, Sprite face, Vector2 at) =>
        Picture(parent, name, face, at, hits: true).With<Button>(b => b.pressedScale = Look.PressedScale);

    /// <summary>A picture at its own size, turning and placed about its own pivot, <paramref name="at"/> from the parent's pivot.</summary>
    static SceneObject Picture(SceneObject parent, string name, Sprite sprite, Vector2 at, bool hits = false, float? opaqueInset = null)
    {
        var node = SceneObject.Under(parent.transform, name).Picture(sprite, hits: hits, opaqueInset: opaqueInset);
        Place(node, sprite.pivot, new Vector2(sprite.rect.width, sprite.rect.height), at);
        return node;
    }

    /// <summary>Bold centred text, with a navy rim of <paramref name="rim"/> pixels where it sits on colour.</summary>
    static SceneObject Label(SceneObject parent, string name, string text, int size, Color colour, Vector2 at, Vector2 box, float rim)
    {
        var node = SceneObject.Under(parent.transform, name).Label(text, size, colour, rim > 0f ? Look.Navy : null, rimWidth: rim);
        Place(node, Middle, box, at);
        return node;
    }

    /// <summary>
    /// Pinned to the parent's pivot rather than its middle, so what sits on the dial is placed from the dial's
    /// hub and the arrow turns about it.
    /// </summary>
    static void Place(SceneObject node, Vector2 pivot, Vector2 size, Vector2 at)
    {
        var anchor = node.transform.parent?.gameObject.GetComponent<RectTransform>()?.pivot ?? Middle;
        var rect = node.gameObject.GetComponent<RectTransform>() ?? node.gameObject.AddComponent<RectTransform>();
        rect.SetLayout(anchor, anchor, pivot, size);
        rect.anchoredPosition = at;
    }
}
