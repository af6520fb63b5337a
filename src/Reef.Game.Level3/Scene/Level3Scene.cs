using Frame;
using Frame.Scene;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Hud = Frame.Scene.LevelHud<Level3.AnimateButton, Level3.PanelAnimation>;

namespace Level3.Scene;

/// <summary>
/// "Level_3", the turning arm: the camera with its shake and colour cycle, the water, the field, the run's
/// controllers, and the screens: the level's menu, the score, pause and game-over screens and the reward
/// panel on one canvas (shown at once, or a second after the tutorial), the tutorial above it and the exit
/// panel above all.
/// </summary>
internal static class Level3Scene
{
    /// <summary>
    /// Half the view's height in world units. The drift ends 5 to 10 units above or below the middle, so at
    /// this size bombs and rings leave the view before they reach their edge area.
    /// </summary>
    public const float ViewSize = 5f;

    /// <summary>Points (and rings) per caught ring.</summary>
    public const int ScoreFactor = 5;

    /// <summary>One way through the water's colours, then back.</summary>
    const float StrobeDuration = 6f;

    static readonly Color[] WaterCycle =
    [
        Look.Rgb(0x5B3FB8), Look.Rgb(0x7A4FC8), Look.Rgb(0x3E3A9E), Look.Rgb(0x8A4FB0),
    ];

    public static void Build()
    {
        var kit = ArtKit.Shared;
        SceneObject.Create("Main Camera").At(0f, 0f, -10f)
            .With<Camera>(out var camera, c =>
            {
                c.orthographicSize = ViewSize;
                c.backgroundColor = WaterCycle[0];
            })
            .With<CameraShake>()
            .With<ColorLerpGradiant>(g =>
            {
                g.myGradient = Cycle();
                g.strobeDuration = StrobeDuration;
            });
        Level3Scenery.Build(camera);

        var ringIcon = Hud.RingIconFromCentre(Level3Scenery.PixelsPerUnit);
        var ringsTarget = SceneObject.Under(camera.transform, "RingsTarget").At(ringIcon.X, ringIcon.Y)
            .With<AdjustRingTargetPos>();
        var field = Level3Field.Build(ringsTarget.transform);

        SceneObject.Create("UIController")
            .With<UIController>(out var controller, c => c.ScoreFactor = ScoreFactor)
            .With<_SceneController>(out var scene)
            .With<MenuController>(out var menu);

        // The level's silent controls go by their own names.
        var hud = new Hud(new LevelHudActions(scene.OnPauseClick, scene.OnPauseClick, controller.RestartGame, scene.OnGoToMenuClick), Hud.SpriteSwap<AudioButton>(),
            names: new LevelHudNames("PauseButton", "ResumeButton", "SoundButton"));
        var canvas = hud.Canvas;
        Level3Screens.TapArea(canvas, field.Arm);
        hud.PauseButton.SetActive(false);

        var menuPanel = Level3Screens.MenuPanel(canvas, controller.StartGame, scene.OnGoToMenuClick);
        // The sound control works on the level's menu as on every menu card: above the menu's shade.
        menuPanel.transform.SetSiblingIndex(hud.SoundButton.transform.GetSiblingIndex());
        var over = hud.GameOverPanel.AddComponent<GameOverPanel>();
        over.scoreObjects = field.ScoreObjects;
        over.field = [field.Arm.gameObject, field.Bombs];
        var reward = RewardPanelUi.Build<RewardPanel, PanelAnimation>(canvas.transform, kit, hud.ScorePanel, hud.ScoreText);
        reward.panel.gameOverObjects = [hud.GameOverCard.gameObject];
        reward.panel.quitButton = hud.MenuButton;
        reward.panel.scoreObjects = field.ScoreObjects;
        reward.GrantOnto(hud.GameOverScore, hud.GameOverBest);
        canvas.Inactive();

        var tutorial = Level3Tutorial.Build(controller);
        var exit = Level3Screens.ExitPanel(menu);
        // Outside a run the back key is the exit panel's, as the level always had it.
        hud.Keys.RewardPanel(reward.gameObject, reward.closeButton).Tutorial(tutorial)
            .Panel(() => exit.activeSelf, menu.CloseExitPanel)
            .Menu(() => menuPanel.activeInHierarchy, menu.OpenExitPanel, () => ControlPress.Tap(menuPanel.transform.Find("Card/Play")!.gameObject));
        hud.GameOverBack = menu.OpenExitPanel;

        controller.MenuPanel = menuPanel;
        controller.PausePanel = hud.PausePanel;
        controller.GameoverPanel = hud.GameOverPanel;
        controller.scoreText = hud.ScoreText;
        controller.scoreTextGameover = hud.GameOverScore;
        controller.highScoreTextGameover = hud.GameOverBest;
        controller.uiCanvas = canvas.gameObject;
        controller.pauseButton = hud.PauseButton;
        controller.scoreGUI = hud.ScorePanel;
        controller.quitButton = hud.MenuButton;
        controller.rewardPanel = reward.gameObject;
        controller.ringScore = hud.ScorePanel;
        controller.gameOverObjects = [hud.GameOverCard.gameObject];
        controller.sceneController = scene;

        scene.tutorialCanvas = tutorial;
        scene.mainCanvas = canvas.gameObject;
        scene.soundButton = hud.SoundButton;
        scene.UIController = controller;
        menu.ExitPanel = exit;
    }

    static Gradient Cycle()
    {
        var keys = new GradientColorKey[WaterCycle.Length];
        for (var i = 0; i < keys.Length; i++)
            keys[i] = new GradientColorKey(WaterCycle[i], i / (keys.Length - 1f));
        return new Gradient { colorKeys = keys, alphaKeys = [new(1f, 0f), new(1f, 1f)] };
    }
}
