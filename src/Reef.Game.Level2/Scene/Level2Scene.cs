using System.Numerics;
using Frame;
using Frame.Scene;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

using Hud = Frame.Scene.LevelHud<Level2.AnimateButton, Level2.PanelAnimation>;
using Ui = Frame.Scene.LevelUi<Level2.AnimateButton, Level2.PanelAnimation>;

namespace Level2.Scene;

/// <summary>
/// "Level_2", the closing brick columns: the water and the brick template, the fish, the rings and the
/// burst, the level's menu, playing and game-over screens with the pause panel, the reward panel and the
/// tutorial, and the game manager, screen manager and score keeper with every reference they expect.
/// </summary>
internal static class Level2Scene
{
    /// <summary>World units the top bricks rise in the opening: well over the fish's height, so the gap reads at a glance.</summary>
    const float MoveDistance = 3f;

    /// <summary>Per 60 fps frame: the bricks slam most of the way in a quarter second and settle in under a second.</summary>
    const float SmasherMoveSpeed = 0.12f;

    const float Margin = 40f;
    const float ArrowInset = 150f;
    const float ArrowRow = 170f;
    const float ArrowAlpha = 0.8f;
    const float CountDownY = 420f;
    const int CountDownSize = 160;
    const float PulseSeconds = 1.4f;
    const float CallY = -230f;
    const float KeyHintWidth = 400f;
    const float KeyHintHeight = 76f;

    static readonly (float x, float y) TopLeft = (0f, 1f);

    /// <summary>The name the level's press bounce knows its sound control by, so the control's own sound is the only one.</summary>
    const string AudioButtonName = "SoundButton";

    public static void Build()
    {
        var kit = ArtKit.Shared;
        var camera = Level2World.Camera();
        var veil = Level2World.Veil(camera);
        var (fish, variants) = Level2World.Fish();
        var rings = Level2World.Rings(camera, variants, Hud.RingIconFromCentre());
        var bubbles = new[] { Level2World.Bubbles("Sound1", -3.4f), Level2World.Bubbles("Sound2", 0.6f), Level2World.Bubbles("Sound3", 3.9f) };

        // The screens are listed first, so they hear a press before the manager does: the press that starts
        // the run must still not move the fish.
        SceneObject.Create("UIManager").With<UIManager>(out var screens);
        SceneObject.Create("GameManager").With<GameManager>(out var manager, m =>
        {
            m.moveDistance = MoveDistance;
            m.smasherMoveSpeed = SmasherMoveSpeed;
        });
        SceneObject.Create("ScoreManager").With<ScoreManager>(out var scores);

        var hud = new Hud(new LevelHudActions(manager.PauseButtonClick, manager.PauseButtonClick, manager.RestartGame, screens.ShowMainMenu),
            Hud.SpriteSwap<AudioButton>(), names: new LevelHudNames(Sound: AudioButtonName));
        // The pause panel's home goes back to the level's own menu; the game-over card's is the screens' menu.
        var home = hud.PausePanel.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.gameObject.name == "Home");
        home.onClick.RemoveAllListeners();
        home.onClick.AddListener(manager.OnHomeClicked);
        hud.MenuButton.SetActive(true);

        var canvas = hud.Canvas;
        var gameplay = SceneObject.Under(canvas.transform, "GameplayGUI").Stretch();
        gameplay.transform.SetAsFirstSibling();
        hud.ScorePanel.transform.SetParent(gameplay.transform, false);
        var pauseGui = SceneObject.Under(gameplay.transform, "PauseGUI").Stretch();
        hud.PauseButton.transform.SetParent(pauseGui.transform, false);
        var arrows = SceneObject.Under(gameplay.transform, "DirectionalButtons").Stretch();
        var left = Arrow(arrows, "LeftButton", (0f, 0f), ArrowInset);
        var right = Arrow(arrows, "RightButton", (1f, 0f), -ArrowInset);
        var countDown = Ui.Label(gameplay, "CountDown", "3", CountDownSize, (0f, CountDownY), (300f, 220f), onWater: true).Inactive();
        countDown.gameObject.GetComponent<Text>()!.color = Look.Gold;
        countDown.With<CountDown>(c => c.label = countDown.gameObject.GetComponent<Text>()!);

        var reward = RewardPanelUi.Build<RewardPanel, PanelAnimation>(canvas.transform, kit);
        reward.panel.gameOverObjects = [hud.GameOverCard.gameObject];
        reward.GrantOnto(hud.GameOverScore, hud.GameOverBest);

        var menu = Menu(canvas, screens.StartRun, out var call);
        var exit = menu.transform.Find("Exit")!.gameObject;
        var tutorial = Level2Tutorial.Build(canvas);
        var leave = exit.GetComponent<ExitButton>()!;
        hud.Keys.RewardPanel(reward.gameObject, reward.closeButton).Tutorial(tutorial)
            .Menu(screens.Waiting, () => ControlPress.Tap(exit), screens.StartRun);
        // The game-over card's home goes back to the level's menu; Escape leaves for the main menu, as on the level's menu.
        hud.GameOverBack = leave.OnClickButton;

        screens.mainMenuGui = menu;
        screens.gameplayGui = gameplay.gameObject;
        screens.gameOverGui = hud.GameOverPanel;
        screens.tutorialPanel = tutorial;
        screens.tapToPlay = call;

        scores.currentScoreLabel = hud.ScoreText;
        scores.currentScoreGameOverLabel = hud.GameOverScore;
        scores.highScoreGameOverLabel = hud.GameOverBest;

        manager.uIManager = screens;
        manager.scoreManager = scores;
        manager.player = fish;
        manager.gameOverlay = veil;
        manager.smasherPrefab = Level2World.Brick();
        manager.deathFX = Level2World.Death();
        manager.rings = rings;
        manager.tutorialPanel = tutorial;
        manager.leftButton = left;
        manager.rightButton = right;
        manager.pauseButton = hud.PauseButton;
        manager.pauseTxt = hud.PausePanel;
        (manager.sound1, manager.sound2, manager.sound3) = (bubbles[0], bubbles[1], bubbles[2]);
        manager.gameplayGUI = gameplay.gameObject;
        manager.pauseGUI = pauseGui.gameObject;
        manager.directionalButtons = arrows.gameObject;
        manager.exitButton = exit;
        manager.soundButton = hud.SoundButton;
        manager.score = hud.ScorePanel;
        manager.menuGUI = menu;
        manager.rewardPanel = reward.gameObject;
        manager.gameOverObjects = [hud.GameOverCard.gameObject];
        manager.gameOverScore = reward.panel.scorePanel;
        manager.countDown = countDown.gameObject;
        manager.safeMarker = Level2World.SafeMarker();
    }

    /// <summary>One of the two direction pictures at a lower corner; the manager presses it with each move.</summary>
    static GameObject Arrow(SceneObject parent, string name, (float x, float y) corner, float inset)
    {
        var arrow = Ui.Picture(parent, name, ArtKit.Shared.Icon("arrow"), (inset, ArrowRow), 1.6f, corner);
        arrow.gameObject.GetComponent<Image>()!.color = Reef.Engine.Rendering.Color.white.WithAlpha(ArrowAlpha);
        return arrow.gameObject;
    }

    /// <summary>
    /// The level's menu over the opened bricks: its name and how to play on a card, a pulsing call to play
    /// (<paramref name="call"/>, shown once a tap would start the run) and the way back to the main menu. The
    /// call is a control too, pressed by a tap, Space or the pad's A, where the keys' and the pad's focus starts,
    /// so Space after the arrows plays rather than pressing the way out. It starts shrunk away, in case the
    /// tutorial goes first.
    /// </summary>
    static GameObject Menu(SceneObject canvas, Action start, out GameObject call)
    {
        var menu = SceneObject.Under(canvas.transform, "MainMenuGUI").Stretch().Scaled(0f, 0f, 1f).Focusable();
        var card = Ui.Picture(menu, "Card", ArtKit.Shared.Get("panel.small"), (0f, 380f));
        Ui.Ribbon(card, "BRICK DROP", 230f);
        Ui.Label(card, "Rules", "The bricks drop after\nthe count-down.\nStand in the lit gap!", Look.Body, (0f, -10f), (660f, 220f));
        var holder = menu.Element("Call", 0f, CallY, 800f, 260f).Inactive();
        var tap = holder.Element("TapToPlay", 0f, 50f, 800f, 120f).With<Image>(i => i.color = Color.clear).Tap(start).FocusFirst();
        Ui.Label(tap, "Text", new("TAP TO PLAY", "PRESS SPACE", "PRESS A"), Look.Heading, (0f, 0f), (800f, 120f), onWater: true);
        tap.With<Animator>(a => a.AddState(new AnimationClip("Pulse", PulseSeconds, loop: true).Scale("",
            (0f, Vector3.One), (PulseSeconds / 2f, new Vector3(1.12f, 1.12f, 1f)), (PulseSeconds, Vector3.One))));
        // On a dark pill of its own: the light, busy stones behind it swallowed small white text.
        var hint = holder.Element("KeysHint", 0f, -70f, KeyHintWidth, KeyHintHeight).Sliced(ArtKit.Shared.Get("panel.pill"), KeyHintHeight / 2f);
        Ui.Label(hint, "Text", new("or press Space", "to play", "to play"), Look.Body, (0f, 0f), (KeyHintWidth, KeyHintHeight), onWater: true);
        call = holder.gameObject;
        var round = ArtKit.Shared.RoundButton(ButtonColour.Secondary);
        var exit = Ui.Button(menu, "Exit", ButtonColour.Secondary, (Margin + round.rect.width / 2f, Look.BelowBanner(round.rect.height)), null, icon: "home", anchor: TopLeft);
        exit.With<ExitButton>(out var leave);
        exit.gameObject.GetComponent<Button>()!.onClick.AddListener(leave.OnClickButton);
        return menu.gameObject;
    }
}
