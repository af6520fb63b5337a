using System.Globalization;
using Frame;
using Frame.Scene;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Reef.Game.Tests.Frame;

/// <summary>
/// A level scene holding nothing but that level's reward panel, as its scene builder drops it in, with
/// stand-ins for the level's game-over display; <see cref="Open"/> does what the level does at game over.
/// </summary>
internal sealed class RewardPanelScene
{
    RewardPanelScene(RewardGame game) => Game = game;

    public RewardGame Game { get; }

    public RewardPanelBase panel { get; private set; } = null!;

    /// <summary>The object the level activates to open the panel.</summary>
    public GameObject root { get; private set; } = null!;

    public PanelAnimationBase animation { get; private set; } = null!;

    public Button stop { get; private set; } = null!;

    public Button close { get; private set; } = null!;

    /// <summary>What the panel must show at its end, in the level's order.</summary>
    public GameObject[] gameOverDisplay { get; private set; } = [];

    public Level6.SceneHelper? sceneHelper { get; private set; }

    /// <summary>Level 3's score pieces that the panel draws in front.</summary>
    public GameObject? scoreObjects { get; private set; }

    /// <summary>Builds level <paramref name="level"/>'s scene and opens its panel on a run of <paramref name="rings"/> rings.</summary>
    public static RewardPanelScene Open(RewardGame game, int level, int rings)
    {
        var scene = new RewardPanelScene(game);
        game.Load("Level_" + level.ToString(CultureInfo.InvariantCulture), () => scene.Build(level));
        game.Host.Step();
        scene.OpenPanel(level, rings);
        return scene;
    }

    void Build(int level)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;
        var panelObject = new GameObject("Game Over Panel");
        var quit = new GameObject("Quit Button");
        GameObject[] others = [new GameObject("Game Over Score"), new GameObject("Game Over Buttons")];
        foreach (var o in others.Append(panelObject).Append(quit))
            o.SetActive(false);

        switch (level)
        {
            case 1:
                Take(RewardPanelUi.Build<Level1.RewardPanel, Level1.PanelAnimation>(canvas, ArtKit.Shared));
                break;
            case 2:
                var two = Take(RewardPanelUi.Build<Level2.RewardPanel, Level2.PanelAnimation>(canvas, ArtKit.Shared));
                two.gameOverObjects = others;
                break;
            case 3:
                var three = Take(RewardPanelUi.Build<Level3.RewardPanel, Level3.PanelAnimation>(canvas, ArtKit.Shared));
                three.gameOverObjects = others;
                three.scoreObjects = scoreObjects = ScoreObjects();
                break;
            case 4:
                Take(RewardPanelUi.Build<Level4.RewardPanel, Level4.PanelAnimation>(canvas, ArtKit.Shared));
                break;
            case 5:
                Take(RewardPanelUi.Build<Level5.RewardPanel, Level5.PanelAnimation>(canvas, ArtKit.Shared));
                break;
            default:
                var six = Take(RewardPanelUi.Build<Level6.RewardPanel, Level6.PanelAnimation>(canvas, ArtKit.Shared));
                six.sceneHelper = sceneHelper = new GameObject("SceneHelper").AddComponent<Level6.SceneHelper>();
                break;
        }

        if (level is 1 or 4 or 5 or 6)
            panel.gameOverPanel = panelObject;
        if (level is 1 or 3 or 4 or 5)
            panel.quitButton = quit;
        gameOverDisplay = level switch
        {
            1 or 4 or 5 => [panelObject, quit],
            2 => others,
            3 => [.. others, quit],
            _ => [panelObject],
        };
    }

    T Take<T>(RewardPanelParts<T> parts) where T : RewardPanelBase
    {
        (root, panel, animation, stop, close) = (parts.gameObject, parts.panel, parts.animation, parts.stopButton, parts.closeButton);
        return parts.panel;
    }

    static GameObject ScoreObjects()
    {
        var parent = new GameObject("Score Objects");
        foreach (var name in new[] { "Score", "Best" })
        {
            var child = new GameObject(name);
            child.AddComponent<SpriteRenderer>().sortingOrder = 2;
            child.transform.SetParent(parent.transform, false);
        }
        return parent;
    }

    /// <summary>The level's game-over step: the run of <paramref name="rings"/> rings handed to the panel, then the score block and the panel shown.</summary>
    void OpenPanel(int level, int rings)
    {
        if (sceneHelper is not null)
            sceneHelper.ringScore = rings;
        panel.Hand(new RunResult(new LevelId(level)) { Score = rings });
        panel.scorePanel.SetActive(true);
        root.SetActive(true);
    }

    /// <summary>Taps a control in the middle of its rectangle on the screen.</summary>
    public void Tap(Button control) => Game.Host.Tap(control.GetComponent<RectTransform>()!.ScreenRect.center);

    public bool GameOverShown => gameOverDisplay.All(o => o.activeSelf);
}
