using System.Numerics;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Frame.Scene;

/// <summary>
/// The screens over a level, as every level shows them: the ring counter, the sound and pause buttons, the
/// pause panel (which a focus loss or a pad pulled out mid-run opens, <see cref="FocusPause"/>) and the game-over card, in the game's look with the level's own bounce and zoom (see
/// <see cref="LevelUi{TBounce, TZoom}"/>). The level binds the controls to its controller through
/// <see cref="LevelHudActions"/> and chooses its sound control (<see cref="SwitchWithOffFace{TSwitch}"/> or
/// <see cref="SpriteSwap{TAudio}"/>).
/// </summary>
public sealed class LevelHud<TBounce, TZoom>
    where TBounce : AnimateButtonBase, new()
    where TZoom : PanelAnimationBase, new()
{
    /// <summary>The middle of the top row of buttons, clear of the banner.</summary>
    static readonly float TopRow = Look.BelowBanner(Look.TopRowHeight);

    /// <summary>The ring counter (110 pixels tall), top-aligned with the buttons; it stays clear of the reward panel's ribbon.</summary>
    static readonly float CounterRow = Look.BelowBanner(110f);
    const float Margin = 40f;

    /// <summary>Where the ring icon of the counter sits on the screen; the ring flights aim for it.</summary>
    public static readonly (float x, float y) RingIconOnScreen = (Margin + 60f, 1920f + CounterRow);

    /// <summary>
    /// The ring icon as seen from the middle of the view, in world units of a camera showing
    /// <paramref name="pixelsPerUnit"/> screen pixels a unit: where a target riding on the camera sits.
    /// </summary>
    public static Vector2 RingIconFromCentre(float pixelsPerUnit = 100f) =>
        new((RingIconOnScreen.x - Screen.VirtualWidth / 2f) / pixelsPerUnit, (RingIconOnScreen.y - Screen.VirtualHeight / 2f) / pixelsPerUnit);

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

    /// <summary>The ribbon of the game-over card; its text is "GAME OVER" until the level says otherwise.</summary>
    public SceneObject GameOverTitle { get; }

    /// <summary>The game-over card, for what a level adds to it.</summary>
    public SceneObject GameOverCard { get; }
    public Text GameOverScore { get; }
    public Text GameOverBest { get; }
    public GameObject TryAgainButton { get; }
    public GameObject MenuButton { get; }


    /// <param name="sound">Makes the sound control on the canvas, named, at a place: <see cref="SwitchWithOffFace{TSwitch}"/> or <see cref="SpriteSwap{TAudio}"/>.</param>
    /// <param name="scoreLabel">The word under the game-over score ("RINGS", "SCORE").</param>
    /// <param name="names">The names the level's bounce knows its pause, resume and sound controls by.</param>
    public LevelHud(LevelHudActions actions, Func<SceneObject, string, (float x, float y), GameObject> sound, string scoreLabel = "RINGS", LevelHudNames? names = null)
    {
        names ??= new LevelHudNames();
        var kit = ArtKit.Shared;
        Canvas = SceneObject.Create("Canvas").With<Canvas>();

        var pill = kit.Get("panel.pill");
        var score = SceneObject.Under(Canvas.transform, "ScorePanel")
            .With<Image>(i => i.sprite = pill)
            .Rect(TopLeft, (Margin + pill.rect.width / 2f, CounterRow), (pill.rect.width, pill.rect.height));
        LevelUi<TBounce, TZoom>.Picture(score, "Ring", kit.Get("ring"), (RingIconOnScreen.x - Margin - pill.rect.width / 2f, 4f), 1.1f);
        ScoreText = LevelUi<TBounce, TZoom>.Label(score, "Text", "0", Look.ButtonText, (40f, 2f), (220f, 90f), onWater: true, align: TextAnchor.MiddleRight)
            .gameObject.GetComponent<Text>()!;
        ScorePanel = score.gameObject;

        var round = kit.RoundButton(ButtonColour.Secondary);
        var pauseAt = (-Margin - round.rect.width / 2f, TopRow);
        PauseButton = LevelUi<TBounce, TZoom>.Button(Canvas, names.Pause, ButtonColour.Secondary, pauseAt, actions.Pause, icon: "pause", anchor: TopRight).gameObject;
        SoundButton = sound(Canvas, names.Sound, (pauseAt.Item1 - round.rect.width - 24f, TopRow));

        var pause = LevelUi<TBounce, TZoom>.Shade(Canvas, "PausePanel");
        var pauseCard = LevelUi<TBounce, TZoom>.Card(pause, "panel.medium", (0f, 0f));
        LevelUi<TBounce, TZoom>.Ribbon(pauseCard, "PAUSED", 360f);
        var resume = LevelUi<TBounce, TZoom>.Button(pauseCard, names.Resume, ButtonColour.Primary, (0f, 60f), actions.Resume, "RESUME", "play").FocusFirst().gameObject;
        // While paused the pause control shows its play face, in front of the shade, and resumes.
        LevelUi<TBounce, TZoom>.Button(pause, names.Resume, ButtonColour.Primary, pauseAt, actions.Resume, icon: "play", anchor: TopRight);
        foreach (var (name, x, click, icon, caption) in new[]
        {
            ("Retry", -130f, actions.Restart, "retry", "RESTART"),
            ("Home", 130f, actions.Menu, "home", "MENU"),
        })
        {
            LevelUi<TBounce, TZoom>.Button(pauseCard, name, ButtonColour.Secondary, (x, -170f), click, icon: icon);
            LevelUi<TBounce, TZoom>.Label(pauseCard, name + "Label", caption, Look.Small, (x, -290f), (240f, 50f));
        }
        PausePanel = pause.Inactive().gameObject;

        // A light shade, and a card set low and a little smaller, so rings raining down stay in sight above it.
        var over = LevelUi<TBounce, TZoom>.Shade(Canvas, "GameOverPanel", Look.LightShade);
        GameOverCard = LevelUi<TBounce, TZoom>.Card(over, "panel.large", (0f, -140f)).Scaled(GameOverCardScale, GameOverCardScale);
        GameOverTitle = LevelUi<TBounce, TZoom>.Ribbon(GameOverCard, "GAME OVER", 560f);
        LevelUi<TBounce, TZoom>.Picture(GameOverCard, "RingPile", kit.Get("ring.pile"), (0f, 300f), 0.9f);
        LevelUi<TBounce, TZoom>.Label(GameOverCard, "RingsLabel", scoreLabel, Look.Body, (0f, 130f), (600f, 60f));
        GameOverScore = LevelUi<TBounce, TZoom>.Label(GameOverCard, "Score", "0", Look.Title, (0f, 30f), (700f, 150f)).gameObject.GetComponent<Text>()!;
        LevelUi<TBounce, TZoom>.Label(GameOverCard, "BestLabel", "BEST", Look.Body, (-120f, -110f), (220f, 60f), align: TextAnchor.MiddleRight);
        GameOverBest = LevelUi<TBounce, TZoom>.Label(GameOverCard, "Best", "0", Look.Heading, (140f, -110f), (260f, 90f), align: TextAnchor.MiddleLeft).gameObject.GetComponent<Text>()!;
        TryAgainButton = LevelUi<TBounce, TZoom>.Button(GameOverCard, "TryAgain", ButtonColour.Primary, (0f, -300f), actions.Restart, "TRY AGAIN", "retry").FocusFirst().gameObject;
        MenuButton = LevelUi<TBounce, TZoom>.Button(GameOverCard, "Menu", ButtonColour.Secondary, (0f, -490f), actions.Menu, "MENU", "home").Inactive().gameObject;
        over.With<GameOverControls>(c =>
        {
            c.pauseButton = PauseButton;
            c.soundButton = SoundButton;
        });
        GameOverPanel = over.Inactive().gameObject;
        WatchControl<TBounce, TZoom>.Add(Canvas, GameOverCard, TryAgainButton, MenuButton);
        Canvas.With<FocusPause>(f =>
        {
            f.actions = actions;
            f.pauseButton = PauseButton;
            f.pausePanel = PausePanel;
        });

        SceneObject.Create("LevelKeys").With<LevelKeys>(out var keys);
        Keys = keys
            .Add(new LevelScreen(LevelScreen.Layers.Pause, () => PausePanel.activeInHierarchy, () => ControlPress.Tap(resume), Pauses: true))
            .Add(new LevelScreen(LevelScreen.Layers.GameOver, () => GameOverPanel.activeInHierarchy, () => (GameOverBack ?? (() => ControlPress.Tap(MenuButton)))()))
            .Add(new LevelScreen(LevelScreen.Layers.Play, () => PauseButton.activeInHierarchy, () => ControlPress.Tap(PauseButton), Pauses: true));
    }

    /// <summary>
    /// The level's keyboard: Escape and P on the pause panel and in play, Escape on the game-over card and the
    /// reward panel made here; the level adds its tutorial, its own menu and its panels.
    /// </summary>
    public LevelKeys Keys { get; }

    /// <summary>What Escape does on the game-over card; by default what its menu control does, once it shows.</summary>
    public Action? GameOverBack { get; set; }

    /// <summary>
    /// The end-of-run reward panel on these screens: it reads and grants into this ring counter, and closes
    /// onto this game-over card, whose score and best take the grant; the ring counter shows above it.
    /// </summary>
    public RewardPanelParts<TPanel> RewardPanel<TPanel>(ArtKit kit) where TPanel : RewardPanelBase, new()
    {
        var reward = RewardPanelUi.Build<TPanel, TZoom>(Canvas.transform, kit, ScorePanel, ScoreText);
        reward.panel.gameOverPanel = GameOverPanel;
        reward.panel.quitButton = MenuButton;
        reward.GrantOnto(GameOverScore, GameOverBest);
        ScorePanel.transform.SetAsLastSibling();
        Keys.RewardPanel(reward.gameObject, reward.closeButton);
        return reward;
    }

    /// <summary>
    /// A sound switch of <typeparamref name="TSwitch"/>: the speaker on its button, and above it the "off" face
    /// that the switch shows while the sound is off (the first child of the object the switch is given).
    /// </summary>
    public static Func<SceneObject, string, (float x, float y), GameObject> SwitchWithOffFace<TSwitch>()
        where TSwitch : SoundSwitchBase, new() => (canvas, name, at) =>
    {
        var sound = SpeakerWithOffFace(canvas, name, at, out var state);
        sound.With<TSwitch>(out var soundSwitch, s => s.soundButton = state);
        sound.gameObject.GetComponent<Button>()!.onClick.AddListener(soundSwitch.SoundOnOff);
        return sound.gameObject;
    };

    /// <summary>
    /// A sound button that calls <paramref name="click"/>, for a level whose controller keeps the switch itself;
    /// <paramref name="offFace"/> gets the "off" face, which the controller shows while the sound is off.
    /// </summary>
    public static Func<SceneObject, string, (float x, float y), GameObject> ButtonWithOffFace(Action click, Action<GameObject> offFace) => (canvas, name, at) =>
    {
        var sound = SpeakerWithOffFace(canvas, name, at, out var state);
        var off = state.transform.GetChild(0).gameObject;
        offFace(off);
        sound.With<SoundOffFace>(f => f.offFace = off);
        sound.gameObject.GetComponent<Button>()!.onClick.AddListener(click);
        return sound.gameObject;
    };

    /// <summary>The speaker button with a "State" child holding its "Off" face.</summary>
    static SceneObject SpeakerWithOffFace(SceneObject canvas, string name, (float x, float y) at, out GameObject state)
    {
        var kit = ArtKit.Shared;
        var sound = LevelUi<TBounce, TZoom>.Button(canvas, name, ButtonColour.Secondary, at, null, icon: "sound.on", anchor: TopRight);
        var holder = SceneObject.Under(sound.transform, "State").Stretch();
        var off = SceneObject.Under(holder.transform, "Off").With<Image>(i =>
        {
            i.sprite = kit.RoundButton(ButtonColour.Disabled);
            i.raycastTarget = false;
        }).Stretch();
        LevelUi<TBounce, TZoom>.Picture(off, "Icon", kit.Icon("sound.off"), (0f, Look.ButtonFace), 0.9f);
        state = holder.gameObject;
        return sound;
    }

    /// <summary>A sound button of <typeparamref name="TAudio"/>, which swaps its speaker picture for the crossed-out one while the sound is off.</summary>
    public static Func<SceneObject, string, (float x, float y), GameObject> SpriteSwap<TAudio>()
        where TAudio : AudioButtonBase, new() => (canvas, name, at) =>
    {
        var kit = ArtKit.Shared;
        var sound = LevelUi<TBounce, TZoom>.Button(canvas, name, ButtonColour.Secondary, at, null, icon: "sound.on", anchor: TopRight);
        var icon = sound.gameObject.transform.Find("Icon")!.gameObject.GetComponent<Image>()!;
        sound.With<TAudio>(out var audio, a =>
        {
            a.spriteButton = icon;
            a.soundOnSprite = kit.Icon("sound.on");
            a.soundOffSprite = kit.Icon("sound.off");
        });
        sound.gameObject.GetComponent<Button>()!.onClick.AddListener(audio.SoundButtonClicked);
        return sound.gameObject;
    };
}
