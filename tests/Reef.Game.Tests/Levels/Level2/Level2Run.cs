using System.Numerics;
using Level2;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Levels.Level2;

/// <summary>One load of Level 2, loaded straight from the menu and past its first frame.</summary>
internal sealed class Level2Run(float frameTime) : LevelRun(null, frameTime)
{
    /// <summary>Taps in the lower third of the screen, clear of every control.</summary>
    public static readonly Vector2 RightHalf = new(810f, 640f);
    public static readonly Vector2 LeftHalf = new(270f, 640f);

    public GameManager Manager => Host.Get<GameManager>();
    public UIManager Screens => Host.Get<UIManager>();
    public ScoreManager Score => Host.Get<ScoreManager>();
    public GameState State => Screens.gameState;

    /// <param name="tutorial">Whether the load shows its tutorial, as a visit from the menu does.</param>
    public static Level2Run Start(bool tutorial = false, float frameTime = 1f / 60f)
    {
        var run = new Level2Run(frameTime);
        run.Load(Level2Entry.Entry.SceneName, tutorial);
        return run;
    }

    /// <summary>Steps until the opening is over and the level's menu waits for its first tap.</summary>
    public void WaitForMenu() => StepWhile(() => State != GameState.MENU || Manager.menuGUI.transform.localScale.X == 0f, 5f);

    /// <summary>From the level's menu to the count-down of the first drop, by a tap that is not on a control.</summary>
    public void StartRun()
    {
        WaitForMenu();
        Host.Tap(LeftHalf);
        Assert.Equal(GameState.PLAYING, State);
    }

    /// <summary>Steps through the wait and the drop until the bricks closed (the next set is being built) or the run ended.</summary>
    public void WaitForClose() => StepWhile(() => State is GameState.PLAYING or GameState.MOVINGSMASHERS, 8f);

    /// <summary>A column the bricks close on: the first that is not the gap.</summary>
    public int ClosedColumn => Manager.indexShorterSmasher == 0 ? 1 : 0;

    /// <summary>Stands the fish out of the gap and lets the bricks come down on it.</summary>
    public void LoseRound()
    {
        WalkTo(ClosedColumn);
        WaitForClose();
        Assert.Equal(GameState.GAMEOVER, State);
    }

    /// <summary>Moves the fish to <paramref name="column"/> with taps on the screen's halves.</summary>
    public void WalkTo(int column)
    {
        while (Manager.currentPosition != column)
            Host.Tap(column > Manager.currentPosition ? RightHalf : LeftHalf);
    }
}
