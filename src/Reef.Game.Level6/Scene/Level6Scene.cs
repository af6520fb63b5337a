using System.Numerics;
using Frame.Scene;
using Level6.Art;
using Level6.Hex;
using Level6.UI;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Hud = Frame.Scene.LevelHud<Level6.AnimateButton, Level6.PanelAnimation>;
using Ui = Frame.Scene.LevelUi<Level6.AnimateButton, Level6.PanelAnimation>;

namespace Level6.Scene;

/// <summary>
/// "Level_6", the hexagonal board: the water, the board's canvas and content, the timer bar under the top
/// row of buttons, the drag path, the rings a match sends to the counter, the screens over it all, and the
/// run flow with every reference it expects. The bootstrap comes last and builds the board itself.
/// </summary>
internal static class Level6Scene
{
    /// <summary>Cell (0, 0)'s centre: the 7 × 6 board sits centred between the timer bar and the sea bed.</summary>
    static readonly Vector2 BoardOrigin = new(-3.87f, -4.8f);

    /// <summary>The board canvas turns the generator's root (scale 200, at (−400, −590)) into world units.</summary>
    const float CanvasScale = 0.005f;

    static readonly Color DeepIndigo = new(0.1f, 0.12f, 0.35f);

    /// <summary>The timer bar's middle, canvas pixels below the top of the screen.</summary>
    const float TimerRow = -360f;
    const float TimerShift = 40f;

    const int PathOrder = 3;
    const int JointOrder = 1;
    const int RingOrder = 20;
    static readonly Color PathGold = Frame.Look.Gold.WithAlpha(0.85f);
    const float LinkWidth = 0.6f;
    const float JointScale = 1.5f;

    const int RingCount = 5;
    const float DeathPopSeconds = 0.35f;

    public static void Build()
    {
        var kit = ArtKit.Shared;
        SceneObject.Create("Main Camera").At(0f, 0f, -10f).With<Camera>(out var camera, c => c.backgroundColor = DeepIndigo);
        Level6Scenery.Build(camera);

        var settings = Level6Board.Settings();
        var boardCanvas = SceneObject.Create("BoardCanvas").Tagged(HexCellGenerator.BoardCanvasTag)
            .At(BoardOrigin.X + 400f * CanvasScale, BoardOrigin.Y + 590f * CanvasScale)
            .Scaled(CanvasScale, CanvasScale);
        Path(settings.width * settings.height);

        SceneObject.Create("SceneHelper").Tagged(BoardController.SceneHelperTag).With<SceneHelper>(out var helper);

        var hud = new Hud(
            new LevelHudActions(helper.PauseButtonClick, helper.PauseButtonClick, helper.OnTryAgainGameOverClick, helper.ExitButton),
            Hud.SpriteSwap<AudioButton>(), scoreLabel: "SCORE");
        hud.SoundButton.tag = "SoundButton";
        hud.MenuButton.SetActive(true);
        var scoreView = hud.ScoreText.gameObject.AddComponent<ScoreUI>();
        scoreView._textScore = hud.ScoreText;
        var overScore = hud.GameOverPanel.AddComponent<GameOverScore>();
        overScore.helper = helper;
        overScore.currentScore = hud.GameOverScore;
        overScore.bestScore = hud.GameOverBest;
        // The frame's top row takes the pause control away on the card; this level also sets its sound and ring counter aside.
        hud.GameOverPanel.AddComponent<Level6.GameOverControls>().hidden = [hud.SoundButton, hud.ScorePanel];

        // Both lie under the screens the controls open: just above the score, below the buttons and panels.
        var timer = Timer(hud.Canvas, kit);
        var death = DeathBanner(hud.Canvas);
        timer.transform.parent!.SetSiblingIndex(1);
        death.transform.SetSiblingIndex(2);

        var ringIcon = Hud.RingIconFromCentre();
        var ringsTarget = SceneObject.Create("RingsTarget").At(ringIcon.X, ringIcon.Y);
        var rings = SceneObject.Create("ScoreRings");
        var ringImages = new GameObject[RingCount];
        for (var i = 0; i < RingCount; i++)
        {
            ringImages[i] = SceneObject.Under(rings.transform, "Ring").Showing(kit.Get("ring.big"), RingOrder).Inactive().gameObject;
        }
        rings.With<Rings>(r =>
        {
            r.rings = ringImages;
            r.ringsTarget = ringsTarget.gameObject;
            r.sceneHelper = helper;
        }).Inactive();

        var reward = RewardPanelUi.Build<RewardPanel, PanelAnimation>(hud.Canvas.transform, kit, hud.ScorePanel, hud.ScoreText);
        reward.panel.sceneHelper = helper;
        reward.panel.gameOverPanel = hud.GameOverPanel;
        var tutorial = Level6Tutorial.Build(hud.Canvas);
        hud.Keys.RewardPanel(reward.gameObject, reward.closeButton).Tutorial(tutorial);

        helper.scoreView = scoreView;
        helper.scoreRings = rings.gameObject;
        helper.imgSlider = timer;
        helper.deathAni = death;
        helper.canvasBoard = boardCanvas.gameObject;
        helper.gameOverGUI = hud.GameOverPanel;
        helper.pauseButton = hud.PauseButton;
        helper.soundButton = hud.SoundButton;
        helper.pauseCanvas = hud.PausePanel;
        helper.rewardCanvas = reward.gameObject;
        helper.tutorialCanvas = tutorial;

        SceneObject.Create("Bootstrap").With<Bootstrap>(b =>
        {
            b._settings = settings;
            b.cursorSprite = ArtKit.Shared.BoardCursor();
        });
    }

    /// <summary>The timer bar: a dark track, the fill that drains from the right, and the clock at its left end.</summary>
    static GameObject Timer(SceneObject canvas, ArtKit kit)
    {
        var track = kit.TimerTrack();
        var bar = SceneObject.Under(canvas.transform, "Timer")
            .Rect((0.5f, 1f), (TimerShift, TimerRow), (track.rect.width, track.rect.height))
            .Picture(track);
        var fill = SceneObject.Under(bar.transform, "Fill").Stretch()
            .With<Image>(i =>
            {
                i.sprite = kit.TimerFill();
                i.type = Image.Type.Filled;
                i.fillMethod = Image.FillMethod.Horizontal;
                i.fillOrigin = (int)Image.OriginHorizontal.Left;
                i.color = PlayerInput.Green;
                i.raycastTarget = false;
            });
        var image = fill.gameObject.GetComponent<Image>()!;
        Ui.Picture(bar, "Clock", kit.TimerClock(), (-track.rect.width / 2f - 20f, 0f)).With<ClockAlarm>(a => a.fill = image);
        return fill.gameObject;
    }

    /// <summary>"TIME'S UP!" on a ribbon that pops in as the run ends.</summary>
    static GameObject DeathBanner(SceneObject canvas)
    {
        var banner = SceneObject.Under(canvas.transform, "DeathAni").Stretch();
        Ui.Ribbon(banner, "TIME'S UP!", 0f);
        banner.With<Animator>(a => a.AddState(new AnimationClip("Pop", DeathPopSeconds).Scale("",
            (0f, new Vector3(0.2f, 0.2f, 1f)), (DeathPopSeconds * 0.7f, new Vector3(1.15f, 1.15f, 1f)), (DeathPopSeconds, Vector3.One))));
        return banner.Inactive().gameObject;
    }

    /// <summary>The drag path: a glowing joint per selected block and links between them, as many as the board has cells.</summary>
    static void Path(int cells)
    {
        var kit = ArtKit.Shared;
        var holder = SceneObject.Create("SelectionPath");
        var joints = new SpriteRenderer[cells];
        var links = new SpriteRenderer[cells];
        for (var i = 0; i < cells; i++)
        {
            SceneObject.Under(holder.transform, "Joint").Scaled(0f, 0f).With<SpriteRenderer>(out joints[i], r =>
            {
                r.sprite = kit.PathJoint();
                r.color = PathGold;
                r.sortingOrder = JointOrder;
            });
            SceneObject.Under(holder.transform, "Link").Scaled(0f, 0f).With<SpriteRenderer>(out links[i], r =>
            {
                r.sprite = kit.PathLink();
                r.color = PathGold;
                r.sortingOrder = PathOrder;
            });
        }
        holder.With<SelectionPath>(p =>
        {
            p.joints = joints;
            p.links = links;
            p.linkWidth = LinkWidth;
            p.jointScale = JointScale;
            p.linkLength = TimerArt.LinkLength / 100f;
        });
    }
}
