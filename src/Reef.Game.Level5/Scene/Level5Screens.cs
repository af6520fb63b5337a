using Frame;
using Frame.Scene;
using Level5.Art;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Hud = Frame.Scene.LevelHud<Level5.AnimateButton, Level5.PanelAnimation>;
using Ui = Frame.Scene.LevelUi<Level5.AnimateButton, Level5.PanelAnimation>;

namespace Level5.Scene;

/// <summary>
/// The screens over the tunnel, on the shared level frame: the start screen, the in-run display with its
/// score markers, the statistics card of a finished run, the runner selection, the tutorial, the reward panel
/// and the flash overlay. Every control is bound to the level's <see cref="GameManager"/>.
/// </summary>
internal sealed class Level5Screens
{
    const float RowSpacing = 158f;
    static readonly (float w, float h) RowSize = (840f, 136f);
    const float ListTop = 300f;
    const float WalletY = 458f;
    const float NoteY = 394f;

    /// <summary>The shop's one name, on its ribbon and on every control that opens it.</summary>
    const string ShopName = "RIDES";
    const float RowButtonScale = 0.62f;
    const float MarkerHeight = 56f;
    const float ScoreY = 620f;
    const int ScoreBoxes = 5;
    const float DigitBox = 76f;
    const float MarkerLine = 6f;
    static readonly Color HighMarker = Look.Gold;
    static readonly Color AverageMarker = Color.white.WithAlpha(0.85f);
    static readonly Color RowSelected = Look.Rgb(Look.GoldLightRgb);
    const float OverlayPeak = 0.35f;
    const float OverlaySeconds = 0.25f;

    static readonly (DeviceText title, DeviceText body)[] Slides =
    [
        (new("TAP TO TURN", "SPACE TO TURN", "A TO TURN"),
         new("Your ride zig-zags up the tunnel. Every tap turns it the other way.",
             "Your ride zig-zags up the tunnel. Every press of Space turns it the other way.",
             "Your ride zig-zags up the tunnel. Every press of A turns it the other way.")),
        ("PICK THE DROPS", "Every drop is a ring. Spend your drops on new RIDES!"),
        ("MIND THE WALLS", "One touch of the rock ends the run. Turn in the corners!"),
    ];

    public Hud Hud { get; }
    public GameObject StartUI { get; }
    public GameObject GameUI { get; }
    public GameObject PlayerSelect { get; }
    public GameObject SoundOff { get; }
    public GameObject Tutorial { get; }
    public GameObject RewardPanel { get; }
    public GameOverlay Overlay { get; }

    public Level5Screens(GameManager game, Camera camera)
    {
        var kit = ArtKit.Shared;
        GameObject? soundOff = null;
        Hud = new Hud(new LevelHudActions(game.OnPauseClick, game.OnPauseClick, game.OnTryAgainClick, game.GoToMenu),
            Hud.ButtonWithOffFace(game.SoundButton, off => soundOff = off));
        SoundOff = soundOff!;
        var canvas = Hud.Canvas;
        // Shown once the tutorial has gone.
        Hud.SoundButton.SetActive(false);

        var gameUI = canvas.Cover("GameUI");
        // Under the pause panel, whose shade dims the run and whose play face takes the pause control's place.
        gameUI.transform.SetAsFirstSibling();
        Hud.PauseButton.transform.SetParent(gameUI.transform, false);
        InRunDisplay(gameUI, camera, canvas);
        GameUI = gameUI.Inactive().gameObject;

        var overlay = Flash(canvas);
        Overlay = overlay;
        StartUI = StartScreen(game, canvas);
        OverCard(game);
        PlayerSelect = SelectScreen(canvas);
        Tutorial = TutorialShell<AnimateButton, PanelAnimation>.Build<TutorialButton>(canvas, "TutorialCanvas", Slides, Illustrate, null,
            (stepper, _, shade) =>
            {
                stepper.panel = shade;
                stepper.soundButton = Hud.SoundButton;
            });

        Hud.Keys.Tutorial(Tutorial)
            .Panel(() => PlayerSelect.activeInHierarchy, () => ControlPress.Tap(PlayerSelect.transform.Find("Card/Back")!.gameObject))
            .Menu(() => StartUI.activeInHierarchy, () => ControlPress.Tap(StartUI.transform.Find("Menu")!.gameObject),
                () => ControlPress.Tap(StartUI.transform.Find("Play")!.gameObject));
        var reward = Hud.RewardPanel<RewardPanel>(kit);
        // It closes onto the game-over card, which waits for it with its controls.
        reward.panel.gameOverPanel = Hud.GameOverPanel;
        var handOver = reward.gameObject.AddComponent<RingCountRewardPanel>();
        handOver.gameManager = game;
        handOver.ringCount = Hud.ScoreText;
        RewardPanel = reward.gameObject;

        // The flash lies over everything.
        overlay.transform.SetAsLastSibling();
    }

    /// <summary>The height score at the top, and the two markers that ride down with the tunnel.</summary>
    static void InRunDisplay(SceneObject gameUI, Camera camera, SceneObject canvas)
    {
        var score = ScoreDigits(gameUI);
        var high = Marker(gameUI, "HighScoreMarker", HighMarker, out var highText);
        var average = Marker(gameUI, "AverageScoreMarker", AverageMarker, out var averageText);
        gameUI.With<GameUI>(d =>
        {
            d.gameCamera = camera;
            d.parentCanvas = canvas.gameObject.GetComponent<Canvas>()!;
            d.currentScoreText = score;
            d.highScoreMarker = high;
            d.averageScoreMarker = average;
            d.highScoreMarkerText = highText;
            d.averageScoreMarkerText = averageText;
        });
    }

    /// <summary>The height score at the top middle, one fixed box per digit so it keeps its place as it counts.</summary>
    static ScoreDigits ScoreDigits(SceneObject gameUI)
    {
        var holder = gameUI.Element("Score", 0f, ScoreY, ScoreBoxes * DigitBox, 150f);
        var digits = new Text[ScoreBoxes];
        for (var i = 0; i < ScoreBoxes; i++)
            digits[i] = Ui.Label(holder, "Digit", "", Look.Title, ((i - (ScoreBoxes - 1) / 2f) * DigitBox, 0f), (DigitBox + 20f, 150f), onWater: true)
                .gameObject.GetComponent<Text>()!;
        holder.With<ScoreDigits>(out var score, d =>
        {
            d.digits = digits;
            d.boxWidth = DigitBox;
        });
        return score;
    }

    /// <summary>A line across the screen with its caption at the left end; hidden until there is a score to mark.</summary>
    static RectTransform Marker(SceneObject gameUI, string name, Color colour, out Text caption)
    {
        var marker = gameUI.Element(name, 0f, 0f, 1080f, MarkerHeight);
        marker.Element("Line", 0f, -MarkerHeight / 2f, 1080f, MarkerLine).With<Image>(i =>
        {
            i.color = colour;
            i.raycastTarget = false;
        });
        caption = marker.Element("Text", -250f, 0f, 520f, MarkerHeight)
            .Label("", Look.Small, colour, Look.Navy, TextAnchor.MiddleLeft).gameObject.GetComponent<Text>()!;
        return marker.Inactive().gameObject.GetComponent<RectTransform>()!;
    }

    static GameObject StartScreen(GameManager game, SceneObject canvas)
    {
        var start = canvas.Cover("StartUI").Focusable();
        // The title stays clear of the top row of controls.
        Ui.Label(start, "Title", "ZIG-ZAG\nTUNNEL", Look.Title, (0f, 440f), (1000f, 300f), onWater: true);
        Ui.Label(start, "Hint", new("Tap to turn, pick the drops,\nmind the walls!", "Space to turn, pick the drops,\nmind the walls!", "A to turn, pick the drops,\nmind the walls!"), Look.Body, (0f, 220f), (900f, 120f), onWater: true);
        Ui.Button(start, "Play", ButtonColour.Primary, (0f, -420f), game.Play, "PLAY", "play").FocusFirst();
        Ui.Button(start, "Rides", ButtonColour.Secondary, (0f, -600f), game.ShowPlayerSelectScreen, ShopName, "star");
        Ui.Button(start, "Menu", ButtonColour.Secondary, (0f, -780f), game.GoToMenu, "MENU", "home");
        return start.gameObject;
    }

    /// <summary>
    /// The statistics of the run on the shared game-over card: the height score, the high score and the
    /// average, the drops it picked, and the try-again, menu and rides controls; the card comes 2.5 s after the hit.
    /// </summary>
    void OverCard(GameManager game)
    {
        var kit = ArtKit.Shared;
        var card = Hud.GameOverCard;
        card.transform.Find("RingPile")!.gameObject.SetActive(false);
        var score = Fit(Ui.Label(card, "Height", "0", Look.Heading, (-190f, 360f), (340f, 90f)));
        Ui.Label(card, "HeightLabel", "HEIGHT", Look.Small, (-190f, 430f), (340f, 50f));
        Ui.Label(card, "DropsLabel", "DROPS", Look.Small, (190f, 430f), (340f, 50f));
        Ui.Picture(card, "Drop", kit.TunnelDrop(), (130f, 362f), 0.8f);
        var drops = Fit(Ui.Label(card, "Drops", "0", Look.Heading, (270f, 360f), (220f, 90f), align: TextAnchor.MiddleLeft));
        var high = Fit(Ui.Label(card, "HighScore", "HIGHSCORE: 0", Look.Small, (-190f, 250f), (360f, 50f)));
        var average = Fit(Ui.Label(card, "AverageScore", "AVERAGE: 0", Look.Small, (190f, 250f), (360f, 50f)));
        Hud.GameOverPanel.AddComponent<OverUI>();
        var over = Hud.GameOverPanel.GetComponent<OverUI>()!;
        over.scoreText = score.gameObject.GetComponent<Text>()!;
        over.highScoreText = high.gameObject.GetComponent<Text>()!;
        over.averageScoreText = average.gameObject.GetComponent<Text>()!;
        over.coinsAmountText = drops.gameObject.GetComponent<Text>()!;

        var content = card.Cover("GameOverContent");
        Hud.TryAgainButton.transform.SetParent(content.transform, false);
        Hud.MenuButton.transform.SetParent(content.transform, false);
        Hud.MenuButton.SetActive(true);
        Ui.Button(content, "Rides", ButtonColour.Secondary, (340f, -490f), game.ShowPlayerSelectScreen, icon: "star");
        Ui.Label(content, "RidesLabel", ShopName, Look.Small, (340f, -608f), (240f, 44f));
    }

    /// <summary>A number label that shrinks to its box when the number grows long (two billion drops).</summary>
    static SceneObject Fit(SceneObject label)
    {
        var text = label.gameObject.GetComponent<Text>()!;
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = text.fontSize;
        text.resizeTextMinSize = text.fontSize / 4;
        return label;
    }

    static GameObject SelectScreen(SceneObject canvas)
    {
        var kit = ArtKit.Shared;
        var shade = Ui.Shade(canvas, "PlayerSelect");
        var card = Ui.Card(shade, "panel.large", (0f, 0f));
        Ui.Ribbon(card, ShopName, 560f);
        Ui.Picture(card, "Drop", kit.TunnelDrop(), (-70f, WalletY), 0.8f);
        var drops = Fit(Ui.Label(card, "Drops", "0", Look.Heading, (60f, WalletY), (220f, 90f), align: TextAnchor.MiddleLeft));
        var note = card.Element("Note", 0f, NoteY, 700f, 44f).Label("Not enough drops", Look.Small, Look.Rgb(Look.RedRgb)).Inactive();
        var list = card.Element("List", 0f, ListTop, RowSize.w, RowSize.h);
        shade.With<PlayerSelectUI>(out var select, s =>
        {
            s.coinsAmountText = drops.gameObject.GetComponent<Text>()!;
            s.itemPrefab = Row();
            s.listContent = list.transform;
            s.rowSpacing = RowSpacing;
            s.note = note.gameObject;
        });
        Ui.Button(card, "Back", ButtonColour.Danger, (400f, 585f), select.BackClicked, icon: "close");
        return shade.Inactive().gameObject;
    }

    /// <summary>One row of the shop: the ride with the chosen character in it; its price and buy, or use, or IN USE.</summary>
    static Template Row() => new("PlayerSelectListItem", () =>
    {
        var kit = ArtKit.Shared;
        var row = SceneObject.Create("Row").Rect((0.5f, 0.5f), (0f, 0f), RowSize)
            .Sliced(kit.Get("panel.pill"), 50f);
        Ui.Picture(row, "Character", SceneUi.ChosenCharacter(), (-330f, 0f), 0.32f);
        var icon = Ui.Picture(row, "Icon", kit.Ride(0), (-330f, 0f), 1f);
        var mark = Ui.Picture(row, "InUseMark", kit.Icon("star"), (-250f, 40f), 0.55f);
        var tag = row.Element("PriceTag", -60f, 0f, 300f, 90f);
        Ui.Picture(tag, "Drop", kit.TunnelDrop(), (-90f, 0f), 0.6f);
        var price = Ui.Label(tag, "Price", "0", Look.ButtonText, (40f, 0f), (200f, 90f), onWater: true, align: TextAnchor.MiddleLeft);
        row.With<PlayerSelectListItem>(out var item);
        // The keys and the pad start on the first row's control, not on the close control at the corner.
        var buy = Ui.Button(row, "Buy", ButtonColour.Primary, (230f, 0f), item.UnlockClicked, "BUY", "lock").Scaled(RowButtonScale, RowButtonScale).FocusFirst();
        var use = Ui.Button(row, "Use", ButtonColour.Secondary, (230f, 0f), item.SelectClicked, "USE", "play").Scaled(RowButtonScale, RowButtonScale).FocusFirst();
        var inUse = Ui.Label(row, "InUse", "IN USE", Look.ButtonText, (230f, 0f), (300f, 90f), onWater: true);
        item.iconImage = icon.gameObject.GetComponent<Image>()!;
        item.coinAmountText = price.gameObject.GetComponent<Text>()!;
        item.unlockButton = buy.gameObject;
        item.selectButton = use.gameObject;
        item.backgroundImage = row.gameObject.GetComponent<Image>()!;
        item.selectedColor = RowSelected;
        item.selectedMark = mark.gameObject;
        item.priceTag = tag.gameObject;
        item.inUseLabel = inUse.gameObject;
        return row.gameObject;
    });

    /// <summary>The picture of each tutorial slide, made of the tunnel's own pieces.</summary>
    static void Illustrate(SceneObject slide, int index)
    {
        var kit = ArtKit.Shared;
        var y = TutorialShell<AnimateButton, PanelAnimation>.PictureY;
        var character = SceneUi.ChosenCharacter();
        switch (index)
        {
            case 0:
                Ui.Picture(slide, "Character", character, (0f, y), 0.5f);
                Ui.Picture(slide, "Ride", kit.Ride(0), (0f, y), 1.4f);
                Ui.Picture(slide, "Left", kit.Icon("arrow"), (-220f, y + 60f), 1f).Turned(135f);
                Ui.Picture(slide, "Right", kit.Icon("arrow"), (220f, y + 60f), 1f).Turned(45f);
                break;
            case 1:
                for (var i = 0; i < 3; i++)
                    Ui.Picture(slide, "Drop", kit.TunnelDrop(), (-200f + 200f * i, y + (i == 1 ? 40f : 0f)), 1.3f);
                break;
            default:
                Ui.Picture(slide, "Wall", kit.Get("tunnel.wall"), (-170f, y), 0.6f).Turned(45f);
                Ui.Picture(slide, "Character", character, (170f, y), 0.5f);
                Ui.Picture(slide, "Ride", kit.Ride(0), (170f, y), 1.4f);
                break;
        }
    }

    /// <summary>
    /// A white flash over the whole screen that fades in and out again, played as a run starts. It rests
    /// clear: an animator enters its first state when it wakes, and that must not be the flash's peak.
    /// </summary>
    static GameOverlay Flash(SceneObject canvas)
    {
        var overlay = canvas.Cover("GameOverlay").With<Image>(i =>
        {
            i.color = Color.white.WithAlpha(0f);
            i.raycastTarget = false;
        });
        overlay.With<Animator>(a => a
            .AddState(new AnimationClip("GameOverlayClear").Alpha("", (0f, 0f)))
            .AddState(new AnimationClip("GameOverlayShow", OverlaySeconds).Alpha("", (0f, 0f), (OverlaySeconds, OverlayPeak)))
            .AddState(new AnimationClip("GameOverlayHide", OverlaySeconds).Alpha("", (0f, OverlayPeak), (OverlaySeconds, 0f)))
            .updateMode = AnimatorUpdateMode.UnscaledTime);
        overlay.With<GameOverlay>(out var flash);
        return flash;
    }
}
