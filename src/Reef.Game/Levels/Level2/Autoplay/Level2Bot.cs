using System.Numerics;
using Level2;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level2.Autoplay;

/// <summary>
/// Plays Level 2 as a player would, by tapping: it steps through the tutorial, starts the run from the
/// level's menu, and in every round reads the safe column and walks there before the bricks close, for
/// <see cref="Drops"/> drops; after that it stays out of the gap and is hit. It stops the reward panel's
/// arrow when the panel opens and is <see cref="Finished"/> once the game-over card shows.
/// </summary>
public sealed class Level2Bot(int drops = Level2Bot.DefaultDrops, float stepSeconds = Level2Bot.DefaultStepSeconds) : IInputDriver
{
    /// <summary>A short demo: a few survived drops, then the end of a run.</summary>
    public const int DefaultDrops = 3;

    /// <summary>Between two moves: nine columns take well under the 3.5 s before a drop.</summary>
    public const float DefaultStepSeconds = 0.2f;

    /// <summary>Longer than the tutorial's own lock of 1 s between slides.</summary>
    const float SlideSeconds = 1.3f;

    /// <summary>Lets a panel finish its zoom-in before its buttons are tapped.</summary>
    const float PanelSettleSeconds = 0.8f;

    /// <summary>The lower third of the screen, clear of every control.</summary>
    static readonly Vector2 LeftHalf = new(270f, 640f);
    static readonly Vector2 RightHalf = new(810f, 640f);

    Vector2? pressed;
    float readyAt;
    GameObject? panelInSight;
    GameState lastState;

    /// <summary>Drops to survive before letting a brick win.</summary>
    public int Drops { get; } = drops;

    /// <summary>Drops survived so far.</summary>
    public int Survived { get; private set; }

    public bool Finished { get; private set; }

    public void Drive(ref InputFrame frame)
    {
        if (pressed is { } held)
        {
            frame.PointerDown = false;
            frame.PointerPosition = held;
            pressed = null;
            return;
        }
        if (EngineObject.FindObjectOfType<GameManager>() is not { uIManager: not null } manager)
            return;
        var state = manager.uIManager.gameState;
        if (lastState == GameState.MOVINGSMASHERS && state == GameState.CREATINGSCENE && manager.player.activeSelf)
            Survived++;
        lastState = state;

        var now = Time.unscaledTime;
        var panel = manager.tutorialPanel.activeInHierarchy ? manager.tutorialPanel : manager.rewardPanel.activeInHierarchy ? manager.rewardPanel : null;
        if (panel != panelInSight)
        {
            panelInSight = panel;
            if (panel is not null)
                readyAt = Math.Max(readyAt, now + PanelSettleSeconds);
        }
        if (Finished || now < readyAt || NextTap(manager, state, out var wait) is not { } point)
            return;
        frame.PointerDown = true;
        frame.PointerPosition = point;
        pressed = point;
        readyAt = now + wait;
    }

    Vector2? NextTap(GameManager manager, GameState state, out float wait)
    {
        wait = stepSeconds;
        if (manager.tutorialPanel.activeInHierarchy)
        {
            wait = SlideSeconds;
            return ButtonPoint(manager.tutorialPanel, null);
        }
        if (manager.rewardPanel.activeInHierarchy)
            return ButtonPoint(manager.rewardPanel, "Stop");
        switch (state)
        {
            case GameState.GAMEOVER:
                Finished = manager.uIManager.gameOverGui.activeInHierarchy && Array.TrueForAll(manager.gameOverObjects, o => o.activeInHierarchy);
                return null;
            case GameState.MENU when manager.menuGUI.transform.localScale.X > 0f:
                return LeftHalf;
            case GameState.PLAYING when !manager.pausedGame:
                var target = Target(manager);
                return target == manager.currentPosition ? null : target > manager.currentPosition ? RightHalf : LeftHalf;
            default:
                return null;
        }
    }

    /// <summary>The safe column while drops are still to be survived; afterwards the fish's own column, or a neighbour of the gap.</summary>
    int Target(GameManager manager)
    {
        var safe = manager.indexShorterSmasher;
        if (Survived < Drops)
            return safe;
        if (manager.currentPosition != safe)
            return manager.currentPosition;
        return safe > 0 ? safe - 1 : safe + 1;
    }

    static Vector2? ButtonPoint(GameObject panel, string? name)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (!button.IsInteractable() || (name is not null && button.gameObject.name != name))
                continue;
            return button.rectTransform.GetScreenQuad().center;
        }
        return null;
    }
}
