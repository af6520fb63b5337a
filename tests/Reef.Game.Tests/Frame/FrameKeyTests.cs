/*
 * Runs a table of level, screen, key, expected outcome and frame time through one test. Rows
 * builds the table from what each level's driver says it has, and the driver brings the level to
 * the screen before the key is pressed once. The test waits for the outcome, then checks that no
 * other screen opened or closed on the way. Outcomes that lead to the main menu end early, since
 * the level is gone by then.
 */
using Frame;
using Reef.Engine.Inputs;
using Reef.Engine.Timing;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Frame;

/// <summary>
/// The keys over every level's screens: Escape is back for whatever is on top and does exactly one thing,
/// P pauses and resumes, Space and Enter advance the tutorial and start a run from a level's own menu.
/// Each row loads the level, brings it to the screen, presses the key once and waits for the one thing.
/// </summary>
public class FrameKeyTests
{
    public enum Outcome
    {
        Paused,
        Resumed,
        MainMenu,
        ExitPanel,
        PanelClosed,
        TutorialClosed,
        NextSlide,
        RunStarted,
        GameOverDisplay,
        Nothing,
    }

    /// <summary>
    /// Most rows run at 60 frames a second; the reward panel and the game over also run at 20,
    /// where each step covers three times as much time.
    /// </summary>
    const float Fast = 1f / 60f;
    const float Slow = 1f / 20f;

    /// <summary>Longer than any answer takes: a tutorial's zoom-out and reload, a fade to the menu, a panel's zoom-out and its 1 s to the display.</summary>
    const float Answered = 3f;

    public static TheoryData<int, LevelMoment, KeyCode, Outcome, float> Rows()
    {
        var rows = new TheoryData<int, LevelMoment, KeyCode, Outcome, float>();
        foreach (var level in LevelDriver.Levels)
        {
            var driver = LevelDriver.All[level];
            rows.Add(level, LevelMoment.Tutorial, KeyCode.Escape, Outcome.TutorialClosed, Fast);
            rows.Add(level, LevelMoment.Tutorial, KeyCode.Space, Outcome.NextSlide, Fast);
            rows.Add(level, LevelMoment.Tutorial, KeyCode.Return, Outcome.NextSlide, Fast);
            rows.Add(level, LevelMoment.Tutorial, KeyCode.P, Outcome.Nothing, Fast);
            // Menu and panel rows exist only for levels whose driver reports such a screen.
            if (driver.HasMenu)
            {
                // Level 3 answers Escape with its exit panel where the other levels go to the main
                // menu; its game-over rows differ in the same way.
                rows.Add(level, LevelMoment.Menu, KeyCode.Escape, level == 3 ? Outcome.ExitPanel : Outcome.MainMenu, Fast);
                rows.Add(level, LevelMoment.Menu, KeyCode.Space, Outcome.RunStarted, Fast);
                rows.Add(level, LevelMoment.Menu, KeyCode.Return, Outcome.RunStarted, Fast);
            }
            if (driver.HasPanel)
                rows.Add(level, LevelMoment.Panel, KeyCode.Escape, Outcome.PanelClosed, Fast);
            rows.Add(level, LevelMoment.Play, KeyCode.Escape, Outcome.Paused, Fast);
            rows.Add(level, LevelMoment.Play, KeyCode.P, Outcome.Paused, Fast);
            rows.Add(level, LevelMoment.Paused, KeyCode.Escape, Outcome.Resumed, Fast);
            rows.Add(level, LevelMoment.Paused, KeyCode.P, Outcome.Resumed, Fast);
            foreach (var pace in new[] { Fast, Slow })
            {
                rows.Add(level, LevelMoment.RewardPanel, KeyCode.Escape, Outcome.GameOverDisplay, pace);
                rows.Add(level, LevelMoment.GameOver, KeyCode.Escape, level == 3 ? Outcome.ExitPanel : Outcome.MainMenu, pace);
            }
            rows.Add(level, LevelMoment.GameOver, KeyCode.P, Outcome.Nothing, Fast);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_key_on_a_screen_does_the_one_thing_that_screen_means_by_it(int level, LevelMoment moment, KeyCode key, Outcome outcome, float frameTime)
    {
        var driver = LevelDriver.All[level];
        using var run = driver.At(moment, frameTime);
        // Found before the key is pressed, because the key may close the tutorial. It is null on
        // screens without an active one.
        var stepper = run.Host.All<TutorialButtonBase>().FirstOrDefault(t => t.gameObject.activeInHierarchy);

        run.Host.Key(key);

        switch (outcome)
        {
            case Outcome.Paused:
                run.StepWhile(() => !LevelDriver.Paused(run), Answered);
                break;
            case Outcome.Resumed:
                run.StepWhile(() => LevelDriver.Paused(run), Answered);
                Assert.Equal(1f, Time.timeScale);
                break;
            case Outcome.MainMenu:
                run.StepWhile(() => !LevelDriver.InMainMenu(run), Answered);
                // Returns at once: the closing checks require the level to be still there.
                return;
            case Outcome.ExitPanel:
                run.StepWhile(() => !LevelDriver.Hud(run, "ExitPanel").activeSelf, Answered);
                break;
            case Outcome.PanelClosed:
                run.StepWhile(() => LevelDriver.PanelShows(run), Answered);
                break;
            case Outcome.TutorialClosed:
                run.StepWhile(() => LevelDriver.TutorialShows(run), Answered);
                break;
            case Outcome.NextSlide:
                // A single step is allowed, so the slide has to change on the next frame. The
                // counter going from 0 to 1, with only the second of the first two slides active,
                // shows that one press moved one slide.
                run.Host.Step();
                Assert.Equal(1, stepper!.counter);
                Assert.True(stepper.slides[1].activeSelf);
                Assert.False(stepper.slides[0].activeSelf);
                break;
            case Outcome.RunStarted:
                run.StepWhile(() => !driver.RunStarted!(run), Answered);
                break;
            case Outcome.GameOverDisplay:
                // Waits for both halves: the reward panel gone and the game-over display up.
                // Either alone keeps it stepping.
                run.StepWhile(() => LevelDriver.RewardPanelShows(run) || !LevelDriver.GameOverShows(run), Answered);
                break;
            default:
                // There is no event to wait for when nothing should happen, so a fixed second
                // passes and the starting screen must be unchanged. Without a tutorial the counter
                // check compares 0 with 0.
                run.Host.Advance(1f);
                Assert.Equal(moment == LevelMoment.Tutorial, LevelDriver.TutorialShows(run));
                Assert.Equal(moment == LevelMoment.GameOver, LevelDriver.GameOverShows(run));
                Assert.Equal(0, stepper?.counter ?? 0);
                Assert.False(LevelDriver.Paused(run));
                break;
        }

        // Exactly one thing: the level is still here, and nothing else opened on the way.
        Assert.False(LevelDriver.InMainMenu(run));
        // The exit panel is looked up only on level 3, as the left side of the condition stops the
        // lookup elsewhere.
        Assert.Equal(outcome == Outcome.ExitPanel, level == 3 && LevelDriver.Hud(run, "ExitPanel").activeSelf);
        Assert.Equal(outcome == Outcome.Paused, LevelDriver.Paused(run));
        // Both outcomes are tied to the tutorial moment, so P on the game-over screen, which also
        // expects nothing, is left out.
        if (outcome is Outcome.NextSlide or Outcome.Nothing && moment == LevelMoment.Tutorial)
            Assert.True(LevelDriver.TutorialShows(run));
        run.AssertCleanLog();
    }
}
