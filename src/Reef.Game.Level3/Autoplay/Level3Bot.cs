using System.Numerics;
using Frame.Autoplay;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level3.Autoplay;

/// <summary>
/// Plays one run of Level 3 by tapping the screen as a player would: it steps through the tutorial, presses
/// play on the level's menu, reverses the arm whenever its <see cref="Level3Lookahead"/> sees a bomb coming
/// that the turn would meet (or a ring the other way), stops the reward panel's arrow, and is
/// <see cref="Finished"/> once the game-over display shows its quit control. It plays well for
/// <paramref name="playSeconds"/> of the run and then lets the arm turn on, so a demo shows a whole run to
/// its end; told to lose (0 s), it never taps the arm.
/// </summary>
public sealed class Level3Bot(float playSeconds = Level3Bot.DemoSeconds) : TapBot
{
    /// <summary>How long the demo's run is played well: past the point where the spawns come fastest.</summary>
    public const float DemoSeconds = 75f;

    /// <summary>A player's quickest taps on the arm follow each other about this far apart.</summary>
    public const float TurnGap = 0.15f;

    /// <summary>A point of the tap area that no control covers during a run: the lower middle of the screen.</summary>
    static readonly Vector2 ArmTap = new(540f, 640f);

    readonly Level3Lookahead lookahead = new();
    UIController? controller;
    float runStartedAt = -1f;

    /// <summary>The run is over and its game-over display shows its quit control.</summary>
    public bool Finished { get; private set; }

    /// <summary>Taps on the arm so far.</summary>
    public int Turns { get; private set; }

    protected override bool Observe()
    {
        if (controller is null || !controller.IsAlive)
        {
            controller = EngineObject.FindObjectOfType<UIController>();
            lookahead.Forget();
            runStartedAt = -1f;
        }
        return controller is not null && !Finished;
    }

    /// <summary>The tutorial, the level's menu or the reward panel, whichever is open and waits for a press.</summary>
    protected override GameObject? OpenPanel() =>
        FirstOpen(controller!.sceneController.tutorialCanvas, controller.rewardPanel, controller.MenuPanel);

    protected override Vector2? NextTap(out float wait)
    {
        var c = controller!;
        wait = SlideSeconds;
        if (OpenPanel() is { } panel)
            return PanelButton(panel, c.rewardPanel);
        if (c.GameoverPanel.activeInHierarchy || c.rewardPanel.activeInHierarchy)
        {
            Finished = c.quitButton.activeInHierarchy && c.gameOverObjects.All(o => o.activeInHierarchy);
            return null;
        }
        if (!TheGlobals.playingMode || c.PausePanel.activeInHierarchy)
            return null;
        if (runStartedAt < 0f)
            runStartedAt = Time.time;
        if (Time.time - runStartedAt >= playSeconds || !lookahead.ShouldTurn())
            return null;
        Turns++;
        wait = TurnGap;
        return ArmTap;
    }
}
