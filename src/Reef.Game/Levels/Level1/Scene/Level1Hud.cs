using Level1;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level1.Scene;

/// <summary>
/// The screens over the Level 1 board: the ring counter, the sound and pause buttons, the pause panel and
/// the game-over display. The controls are bound to the level controller's operations.
/// </summary>
internal sealed class Level1Hud
{
    /// <summary>The middle of the top row of buttons, below the advert banner's strip at the top.</summary>
    const float TopRow = -185f;

    /// <summary>The ring counter, top-aligned with the buttons; it stays clear of the reward panel's ribbon.</summary>
    const float CounterRow = -165f;
    const float Margin = 40f;

    /// <summary>Where the ring icon of the counter sits on the screen; the ring flights aim for it.</summary>
    public static readonly (float x, float y) RingIconOnScreen = (Margin + 60f, 1920f + CounterRow);

    const float LightShade = 0.3f;
    const float GameOverCardScale = 0.9f;

    static readonly (float x, float y) TopLeft = (0f, 1f);
    static readonly (float x, float y) TopRight = (1f, 1f);

    public SceneObject Canvas { get; }
    public GameObject ScorePanel { get; }

    /// <summary>The ring count of the run, kept by the controller; the reward panel reads it and writes its grant.</summary>
    public Text ScoreText { get; }
    public GameObject SoundButton { get; }
    public GameObject PauseButton { get; }
    public GameObject PausePanel { get; }
    public GameObject GameOverPanel { get; }
    public Text GameOverScore { get; }
    public Text GameOverBest { get; }
    public GameObject TryAgainButton { get; }
    public GameObject MenuButton { get; }

    public Level1Hud(GamePlay2Controller controller)
    {
        var kit = ArtKit.Shared;
        Canvas = SceneObject.Create("Canvas").With<Canvas>();

        var pill = kit.Get("panel.pill");
        var score = SceneObject.Under(Canvas.transform, "ScorePanel")
            .With<Image>(i => i.sprite = pill)
            .Rect(TopLeft, (Margin + pill.rect.width / 2f, CounterRow), (pill.rect.width, pill.rect.height));
        Level1Ui.Picture(score, "Ring", kit.Get("ring"), (RingIconOnScreen.x - Margin - pill.rect.width / 2f, 4f), 1.1f);
        ScoreText = Level1Ui.Label(score, "Text", "0", Level1Ui.ButtonText, (40f, 2f), (220f, 90f), onWater: true, align: TextAnchor.MiddleRight)
            .gameObject.GetComponent<Text>()!;
        ScorePanel = score.gameObject;

        var round = kit.RoundButton(ButtonColour.Secondary);
        var pauseAt = (-Margin - round.rect.width / 2f, TopRow);
        PauseButton = Level1Ui.Button(Canvas, "Pause", ButtonColour.Secondary, pauseAt, controller.OnPauseButtonClick, icon: "pause", anchor: TopRight).gameObject;
        SoundButton = SoundSwitch((pauseAt.Item1 - round.rect.width - 24f, TopRow));

        var pause = Level1Ui.Shade(Canvas, "PausePanel");
        var pauseCard = Level1Ui.Card(pause, "panel.medium", (0f, 0f));
        Ribbon(pauseCard, "PAUSED", 360f);
        Level1Ui.Button(pauseCard, "Resume", ButtonColour.Primary, (0f, 60f), controller.OnResumeButtonClick, "RESUME", "play");
        foreach (var (name, x, click, icon, caption) in new[]
        {
            ("Retry", -130f, (Action)controller.OnTryAgainGameOverClick, "retry", "RESTART"),
            ("Home", 130f, controller.OnGoToMenuButtonClick, "home", "MENU"),
        })
        {
            Level1Ui.Button(pauseCard, name, ButtonColour.Secondary, (x, -170f), click, icon: icon);
            Level1Ui.Label(pauseCard, name + "Label", caption, Level1Ui.Small, (x, -290f), (240f, 50f));
        }
        PausePanel = pause.Inactive().gameObject;

        // A light shade, and a card set low and a little smaller, so the rings of a win rain down in sight above it.
        var over = Level1Ui.Shade(Canvas, "GameOverPanel", LightShade);
        var overCard = Level1Ui.Card(over, "panel.large", (0f, -140f)).Scaled(GameOverCardScale, GameOverCardScale);
        var title = Ribbon(overCard, "GAME OVER", 560f);
        title.With<GameOverTitle>(t =>
        {
            t.controller = controller;
            t.title = title.gameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        });
        Level1Ui.Picture(overCard, "RingPile", kit.Get("ring.pile"), (0f, 300f), 0.9f);
        Level1Ui.Label(overCard, "RingsLabel", "RINGS", Level1Ui.Body, (0f, 130f), (600f, 60f));
        GameOverScore = Level1Ui.Label(overCard, "Score", "0", Level1Ui.Title, (0f, 30f), (700f, 150f)).gameObject.GetComponent<Text>()!;
        Level1Ui.Label(overCard, "BestLabel", "BEST", Level1Ui.Body, (-120f, -110f), (220f, 60f), align: TextAnchor.MiddleRight);
        GameOverBest = Level1Ui.Label(overCard, "Best", "0", Level1Ui.Heading, (140f, -110f), (260f, 90f), align: TextAnchor.MiddleLeft).gameObject.GetComponent<Text>()!;
        TryAgainButton = Level1Ui.Button(overCard, "TryAgain", ButtonColour.Primary, (0f, -300f), controller.OnTryAgainGameOverClick, "TRY AGAIN", "retry").gameObject;
        MenuButton = Level1Ui.Button(overCard, "Menu", ButtonColour.Secondary, (0f, -490f), controller.OnGoToMenuButtonClick, "MENU", "home").Inactive().gameObject;
        GameOverPanel = over.Inactive().gameObject;
    }

    /// <summary>
    /// The sound switch: the speaker on its button, and above it the "off" face that the switch shows while the
    /// sound is off (the first child of the object the switch is given).
    /// </summary>
    GameObject SoundSwitch((float x, float y) at)
    {
        var kit = ArtKit.Shared;
        var sound = Level1Ui.Button(Canvas, "Sound", ButtonColour.Secondary, at, null, icon: "sound.on", anchor: TopRight);
        var state = SceneObject.Under(sound.transform, "State").Stretch();
        var off = SceneObject.Under(state.transform, "Off").With<Image>(i =>
        {
            i.sprite = kit.RoundButton(ButtonColour.Disabled);
            i.raycastTarget = false;
        }).Stretch();
        Level1Ui.Picture(off, "Icon", kit.Icon("sound.off"), (0f, 5f), 0.9f);
        sound.With<Level1.SoundButton>(out var soundSwitch, s => s.soundButton = state.gameObject);
        sound.gameObject.GetComponent<Button>()!.onClick.AddListener(soundSwitch.SoundOnOff);
        return sound.gameObject;
    }

    static SceneObject Ribbon(SceneObject card, string text, float y)
    {
        var ribbon = Level1Ui.Picture(card, "Title", ArtKit.Shared.Get("panel.ribbon"), (0f, y));
        Level1Ui.Label(ribbon, "Text", text, Level1Ui.Heading, (0f, 12f), (640f, 110f), onWater: true);
        return ribbon;
    }
}
