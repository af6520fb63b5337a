using System.Numerics;
using Frame.Autoplay;
using Level2;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Level2.Autoplay;

/// <summary>
/// Plays Level 2 as a player would, by tapping: it steps through the tutorial, starts the run from the
/// level's menu, and in every round reads the safe column and walks there before the bricks close, for
/// <see cref="Drops"/> drops; after that it stays out of the gap and is hit. It stops the reward panel's
/// arrow when the panel opens and is <see cref="Finished"/> once the game-over card shows.
/// </summary>
public sealed class Level2Bot(int drops = Level2Bot.DefaultDrops, float stepSeconds = Level2Bot.DefaultStepSeconds) : TapBot
{
    /// <summary>A short demo: a few survived drops, then the end of a run.</summary>
    public const int DefaultDrops = 3;

    /// <summary>Between two moves: nine columns take well under the 3.5 s before a drop.</summary>
    public const float DefaultStepSeconds = 0.2f;

    /// <summary>The lower third of the screen, clear of every control.</summary>
    static readonly Vector2 LeftHalf = new(270f, 640f);
    static readonly Vector2 RightHalf = new(810f, 640f);

    GameManager manager = null!;
    GameState lastState;

    /// <summary>Drops to survive before letting a brick win.</summary>
    public int Drops { get; } = drops;

    /// <summary>Drops survived so far.</summary>
    public int Survived { get; private set; }

    public bool Finished { get; private set; }

    protected override bool Observe()
    {
        if (EngineObject.FindObjectOfType<GameManager>() is not { uIManager: not null } found)
            return false;
        manager = found;
        var state = manager.uIManager.gameState;
        if (lastState == GameState.MOVINGSMASHERS && state == GameState.CREATINGSCENE && manager.player.activeSelf)
            Survived++;
        lastState = state;
        return true;
    }

    protected override GameObject? OpenPanel() => FirstOpen(manager.tutorialPanel, manager.rewardPanel);

    protected override Vector2? NextTap(out float wait)
    {
        wait = stepSeconds;
        if (Finished)
            return null;
        if (OpenPanel() is { } panel)
        {
            if (panel == manager.tutorialPanel)
                wait = SlideSeconds;
            return PanelButton(panel, manager.rewardPanel);
        }
        switch (manager.uIManager.gameState)
        {
            case GameState.GAMEOVER:
                Finished = manager.uIManager.gameOverGui.activeInHierarchy && Array.TrueForAll(manager.gameOverObjects, o => o.activeInHierarchy);
                return null;
            case GameState.MENU when manager.menuGUI.transform.localScale.X > 0f:
                return LeftHalf;
            case GameState.PLAYING when !manager.pausedGame:
                var target = Target();
                return target == manager.currentPosition ? null : target > manager.currentPosition ? RightHalf : LeftHalf;
            default:
                return null;
        }
    }

    /// <summary>On the pad a step is the d-pad's left or right, and A starts the run from the level's menu.</summary>
    protected override PadButton PadFor(Vector2 point) =>
        manager.uIManager.gameState != GameState.PLAYING ? PadButton.A : point == LeftHalf ? PadButton.DpadLeft : PadButton.DpadRight;

    /// <summary>The safe column while drops are still to be survived; afterwards the fish's own column, or a neighbour of the gap.</summary>
    int Target()
    {
        var safe = manager.indexShorterSmasher;
        if (Survived < Drops)
            return safe;
        if (manager.currentPosition != safe)
            return manager.currentPosition;
        return safe > 0 ? safe - 1 : safe + 1;
    }
}
