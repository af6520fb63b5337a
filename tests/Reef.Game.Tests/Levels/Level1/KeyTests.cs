/*
 * Presses one key at a chosen moment of a Level 1 run and compares where the game ends up with an
 * expected outcome. At starts the run and brings it to that moment through the controller and real
 * taps; the theory then sends the key, lets time pass and checks the scene, the pause state or the
 * panels.
 */
using Level1;
using Reef.Engine.Inputs;
using Reef.Engine.Timing;

namespace Reef.Game.Tests.Levels.Level1;

/// <summary>Escape and P in Level 1, in each moment of a run.</summary>
public class KeyTests
{
    public enum Moment
    {
        Play,
        Paused,
        Tutorial,
        GameOverCard,
        Dial,
    }

    /// <summary>
    /// Unchanged means the same pause state as before the key, with the pause panel hidden.
    /// </summary>
    public enum Outcome
    {
        Paused,
        Playing,
        Menu,
        Unchanged,
        GameOverCard,
    }

    /// <summary>Brings a fresh run to <paramref name="moment"/>.</summary>
    static Level1Run At(Moment moment)
    {
        var run = Level1Run.Start(tutorial: moment == Moment.Tutorial);
        var c = run.Controller;
        switch (moment)
        {
            case Moment.Paused:
                c.OnPauseButtonClick();
                run.Host.Step();
                break;
            case Moment.GameOverCard or Moment.Dial:
                // Whether a rewarded video is available decides which panel the lost run opens, so
                // it is set before the losing swim.
                run.Services.Ads.RewardedVideoAvailable = moment == Moment.Dial;
                // A fish of 99 against the starting 5 loses the run on the first swim.
                Level1Run.Make(run.Piece(0, 2), 99);
                run.SwimTo(run.Piece(0, 2));
                run.StepWhile(() => !(moment == Moment.Dial ? c.rewardPanel : c.gameOverPanel).activeSelf, 4f);
                // Another second lets the opened panel settle before a key is sent.
                run.Host.Advance(1f);
                break;
        }
        return run;
    }

    [Theory]
    [InlineData(Moment.Play, KeyCode.Escape, Outcome.Paused)]
    [InlineData(Moment.Play, KeyCode.P, Outcome.Paused)]
    [InlineData(Moment.Paused, KeyCode.Escape, Outcome.Playing)]
    [InlineData(Moment.Paused, KeyCode.P, Outcome.Playing)]
    [InlineData(Moment.Tutorial, KeyCode.Escape, Outcome.Menu)]
    [InlineData(Moment.Tutorial, KeyCode.P, Outcome.Unchanged)]
    [InlineData(Moment.GameOverCard, KeyCode.Escape, Outcome.Menu)]
    [InlineData(Moment.GameOverCard, KeyCode.P, Outcome.Unchanged)]
    [InlineData(Moment.Dial, KeyCode.Escape, Outcome.GameOverCard)]
    public void A_key_does_what_the_button_on_screen_for_it_would(Moment moment, KeyCode key, Outcome outcome)
    {
        using var run = At(moment);
        var c = run.Controller;
        // Read before the key, as the Unchanged case compares against it.
        var wasPaused = c.isPause;

        run.Host.Key(key);
        // Long enough for a change to the menu scene to finish, also from a key pressed while the
        // game is stopped.
        run.Host.Advance(1.5f);

        var menu = run.Host.Engine.Scenes.Active.name == "MainMenu";
        Assert.Equal(outcome == Outcome.Menu, menu);
        // The controller belongs to the level that was just left, so its state is not examined.
        if (menu)
            return;
        switch (outcome)
        {
            case Outcome.Paused:
                Assert.True(c.isPause && c.pausePanel.activeSelf);
                Assert.Equal(0f, Time.timeScale);
                break;
            case Outcome.Playing:
                Assert.False(c.isPause || c.pausePanel.activeSelf);
                Assert.Equal(1f, Time.timeScale);
                break;
            case Outcome.GameOverCard:
                Assert.True(c.gameOverPanel.activeSelf);
                // Escape on the dial leads on to the game over card, which also takes the ring
                // counter off the screen.
                Assert.False(c.scorePanelMain.activeSelf);
                break;
            default:
                Assert.Equal(wasPaused, c.isPause);
                Assert.False(c.pausePanel.activeSelf);
                break;
        }
    }
}
