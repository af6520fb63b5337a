using System.Numerics;
using Frame;
using Frame.Scene;
using Level1;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

using Hud = Frame.Scene.LevelHud<Level1.AnimateButton, Level1.PanelAnimation>;
using Ui = Frame.Scene.LevelUi<Level1.AnimateButton, Level1.PanelAnimation>;

namespace Level1.Scene;

/// <summary>
/// "Level_1", the number-eating fish grid: the board's markers and templates, the player's fish with its
/// number, the boss, the hints, the effects and the water around them, the screens over them, and the level
/// controller with every reference it expects.
/// </summary>
internal static class Level1Scene
{
    /// <summary>Cell (0, 0); row 2, where the swim starts and the boss waits, lies at y = 0.</summary>
    static readonly Vector3 EnemyOrigin = new(0f, -5f, 0f);
    static readonly Vector3 PlayerStart = new(-BoardBuilder.CellSize, 0f, 0f);
    static readonly Vector3 BossAt = new(18.5f, 0f, 0f);

    /// <summary>The first view shows the player, the hint and the first two columns.</summary>
    static readonly Vector3 CameraStart = new(-1f, 0f, -1f);

    /// <summary>
    /// The player's number sits on the fish's head, white on a navy tag like the ring counter's, so it reads as
    /// the player's own and never as the badge of the fish above.
    /// </summary>
    const float PlayerLabelHeight = 1.05f;
    const int PlayerLabelFontSize = 60;
    const float PlayerLabelOutline = 5f;
    const int PlayerOrder = 10;
    const int PlayerLabelOrder = 12;
    const int RingOrder = 20;
    const int HintOrder = 15;

    /// <summary>
    /// The start hint points up from under the player's fish at the first fish; the end hint down at the boss,
    /// low enough to stay under the top row of controls from the lowest view.
    /// </summary>
    static readonly Vector3 StartHintAt = new(-1.95f, -1.75f, 0f);
    const float StartHintTurn = 35f;
    static readonly Vector3 EndHintAt = BossAt + new Vector3(0.9f, 3f, 0f);
    const float EndHintTurn = -90f;
    const float HintBob = 0.25f;
    const float HintBobSeconds = 1.2f;

    const int RingCount = 5;
    const float RingPictureScale = 0.5f;

    public static void Build()
    {
        var kit = ArtKit.Shared;
        SceneObject.Create("Main Camera").At(CameraStart.X, CameraStart.Y, CameraStart.Z)
            .With<Camera>(out var camera, c => c.backgroundColor = Frame.Look.DeepWater);
        var backImg = Level1Scenery.Build(camera);

        // Built before the controller, so the chosen character is known when the controller sets up.
        var players = SceneObject.Create("ActivePlayer");
        foreach (var character in ArtKit.Characters)
            LevelScenery.Sprite(players.transform, character, kit.Character(character), PlayerOrder, PlayerStart.X, PlayerStart.Y).Tagged(character);
        players.With<ActivePlayer>(out var activePlayer);

        var playerScore = SceneObject.Create("PlayerScore").At(PlayerStart.X, PlayerStart.Y + PlayerLabelHeight)
            .Scaled(PlayerNumber.LabelScale, PlayerNumber.LabelScale, PlayerNumber.LabelScale)
            .Child("Tag", out var playerTag, t => t
                .With<SpriteRenderer>(r =>
                {
                    r.sprite = kit.Get("panel.pill");
                    r.sortingOrder = PlayerLabelOrder - 1;
                }))
            .Child("Text", t => t
                .Scaled(1f / PlayerNumber.LabelScale, 1f / PlayerNumber.LabelScale, 1f / PlayerNumber.LabelScale)
                .With<TextMesh>(m =>
                {
                    Level1Pieces.Number(m, PlayerLabelFontSize, PlayerLabelOrder);
                    m.color = Color.white;
                    m.outlineWidth = PlayerLabelOutline;
                }));

        var board = SceneObject.Create("Board");
        var playerPos = SceneObject.Create("PlayerPos").At(PlayerStart.X, PlayerStart.Y);
        var bossPos = SceneObject.Create("BossPos").At(BossAt.X, BossAt.Y);
        var enemyPos = SceneObject.Create("EnemyPos").At(EnemyOrigin.X, EnemyOrigin.Y);
        var startArrow = Hint("StartArrow", StartHintAt, StartHintTurn);
        var endArrow = Hint("EndArrow", EndHintAt, EndHintTurn);

        SceneObject.Create(GamePlay2Controller.ObjectName).With<GamePlay2Controller>(out var controller).With<BoardKeys>(k => k.controller = controller);

        // The flight scales the ring from 1 down to nothing; its picture inside is one unit across.
        var (rings, ringImages, ringsTarget) = LevelScenery.RingFlight(camera, Hud.RingIconFromCentre(), RingOrder, RingPictureScale, RingCount);
        rings.With<Rings>(r =>
        {
            r.rings = ringImages;
            r.activePlayer = players.gameObject;
            r.player = players.transform.GetChild(0).gameObject;
            r.ringsTarget = ringsTarget;
            r.gamePlay2Controller = controller;
        }).Inactive();

        var hud = new Hud(
            new LevelHudActions(controller.OnPauseButtonClick, controller.OnResumeButtonClick, controller.OnTryAgainGameOverClick, controller.OnGoToMenuButtonClick),
            Hud.SwitchWithOffFace<SoundButton>());
        var (stars, beaten) = Level1Victory.Build(hud.GameOverCard);
        hud.GameOverTitle.With<GameOverTitle>(t =>
        {
            t.controller = controller;
            t.title = hud.GameOverTitle.gameObject.GetComponentInChildren<Text>(includeInactive: true)!;
            t.stars = stars;
            t.beaten = beaten;
        });
        var reward = hud.RewardPanel<RewardPanel>(kit);
        var tutorial = Level1Tutorial.Build(hud.Canvas, controller);
        hud.Keys.Tutorial(tutorial);

        controller.activePlayer = activePlayer;
        controller.playerScore = playerScore.gameObject;
        controller.playerTag = playerTag.transform;
        controller.playerPos = playerPos.transform;
        controller.bossPos = bossPos.transform;
        controller.enemyPos = enemyPos.transform;
        controller.enemyPreFab = Level1Pieces.Piece();
        controller.gamePlayCanvas = board.gameObject;
        controller.enemyScorePrefab = Level1Pieces.Label();
        controller.mainCamera = camera;
        controller.startArrow = startArrow;
        controller.endArrow = endArrow;
        controller.gameOverPanel = hud.GameOverPanel;
        controller.pausePanel = hud.PausePanel;
        controller.pauseButton = hud.PauseButton;
        controller.scorePanelMain = hud.ScorePanel;
        controller.rings = rings.gameObject;
        controller.fightFX = Level1Effects.Fight();
        controller.pickItemFX = Level1Effects.PickItem();
        controller.bonusRingsFX = Level1Effects.BonusRings(camera);
        controller.deathFX = Level1Effects.Death();
        controller.tutorialPanel = tutorial;
        controller.soundButton = hud.SoundButton;
        controller.gameOverGameScore = hud.GameOverScore;
        controller.gameOverBestGame = hud.GameOverBest;
        controller.backImg = backImg;
        controller.goToMenuButton = hud.MenuButton;
        controller.tryAgainButton = hud.TryAgainButton;
        controller.bubbles = Level1Effects.Trail(PlayerStart.X - 1f, PlayerStart.Y);
        controller.rewardPanel = reward.gameObject;
    }

    /// <summary>A hint arrow turned to point at a piece, nudging towards it so the eye finds it.</summary>
    static GameObject Hint(string name, Vector3 at, float turn)
    {
        var holder = SceneObject.Create(name).At(at.X, at.Y).Turned(turn);
        holder.Child("Arrow", a => a
            .With<SpriteRenderer>(r =>
            {
                r.sprite = ArtKit.Shared.Icon("arrow");
                r.color = Frame.Look.Gold;
                r.sortingOrder = HintOrder;
            })
            .With<Animator>(an => an.AddState(new AnimationClip("Bob", HintBobSeconds, loop: true).Position("",
                (0f, Vector3.Zero), (HintBobSeconds / 2f, new Vector3(HintBob, 0f, 0f)), (HintBobSeconds, Vector3.Zero)))));
        return holder.gameObject;
    }
}
