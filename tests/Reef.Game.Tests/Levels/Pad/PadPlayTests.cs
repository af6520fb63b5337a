/*
 * Lets a bot play each of the six levels through the gamepad, at 60 and at 20 frames a second, and
 * checks the result of the run. The theory starts the level with its tutorial on, builds the
 * level's bot with OnPad set and hands both to Play. Play wraps the bot in PadOnly, makes that the
 * host's input driver and steps the game until the bot reports that it has finished. Level 4 adds
 * a stage of its own before Play, with a separate wrapper and a separate pointer check.
 */
using Frame.Autoplay;
using Level1.Autoplay;
using Level2.Autoplay;
using Level3.Autoplay;
using Level4.Autoplay;
using Level5.Autoplay;
using Level6.Autoplay;
using Reef.Engine.Inputs;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Levels.Level1;
using Reef.Game.Tests.Levels.Level2;
using Reef.Game.Tests.Levels.Level3;
using Reef.Game.Tests.Levels.Level4;
using Reef.Game.Tests.Levels.Level5;
using Reef.Game.Tests.Levels.Level6;

namespace Reef.Game.Tests.Levels.Pad;

/// <summary>Every level played from its tutorial to its game-over display with a gamepad alone, the pointer never touched.</summary>
public class PadPlayTests
{
    /// <summary>Passes a bot's frames on and remembers whether it ever pressed or moved the pointer.</summary>
    sealed class PadOnly(IInputDriver bot) : IInputDriver
    {
        /// <summary>
        /// Once true it stays true, so a single check after the run covers the frames driven
        /// through this wrapper.
        /// </summary>
        public bool Pointed { get; private set; }

        public void Drive(ref InputFrame frame)
        {
            // Taken before the bot writes, so that a pointer position already in the frame is not
            // counted as the bot's move.
            var before = frame;
            bot.Drive(ref frame);
            Pointed |= frame.PointerDown || frame.PointerPosition != before.PointerPosition;
        }
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(1, 20)]
    [InlineData(2, 60)]
    [InlineData(2, 20)]
    [InlineData(3, 60)]
    [InlineData(3, 20)]
    [InlineData(4, 60)]
    [InlineData(4, 20)]
    [InlineData(5, 60)]
    [InlineData(5, 20)]
    [InlineData(6, 60)]
    [InlineData(6, 20)]
    public void A_level_plays_from_its_tutorial_to_its_game_over_display_on_the_pad_alone(int level, int fps)
    {
        // The float literal matters: 1 / 60 in whole numbers would be 0, while this gives about
        // 0.0167 s, and 0.05 s at 20 frames.
        var frameTime = 1f / fps;
        switch (level)
        {
            case 1:
            {
                using var run = Level1Run.Start(tutorial: true);
                // Set after the start here, so the steps taken inside Start do not use this frame
                // time; the other levels pass it to Start.
                run.Host.FrameTime = frameTime;
                var bot = new Level1Bot(Level1Strategy.FollowPath) { OnPad = true };
                Play(run, bot, () => bot.Finished, 120f);
                // The bot also finishes when it loses, so the victory is checked apart from it.
                Assert.True(run.Controller.victory, "The pad never swam the path to the boss.");
                break;
            }
            case 2:
            {
                using var run = Level2Run.Start(tutorial: true, frameTime: frameTime);
                var bot = new Level2Bot(drops: 2) { OnPad = true };
                Play(run, bot, () => bot.Finished, 60f);
                Assert.Equal(2, bot.Survived);
                break;
            }
            case 3:
            {
                using var run = Level3Run.Start(tutorial: true, frameTime: frameTime);
                var bot = new Level3Bot(playSeconds: 10f) { OnPad = true };
                Play(run, bot, () => bot.Finished, 90f);
                Assert.True(bot.Turns > 0);
                break;
            }
            case 4:
            {
                using var run = Level4Run.Start(tutorial: true, frameTime: frameTime);
                var player = new PadOnly(new Level4Bot { OnPad = true });
                run.Host.Driver = player;
                // The first bot only has to get through the tutorial and keep playing, so this
                // stage waits for play to begin instead of for a finished bot.
                run.StepWhile(() => !run.Controller.IsPlaying, 30f);
                // Read after play has begun, so that the drop measured below is the bot's own
                // steering and not the tutorial's.
                var start = run.Player.transform.position;
                run.Advance(10f);
                Assert.False(run.Player.gameOver);
                Assert.True(start.Y - run.Player.transform.position.Y > 3f, "The pad steered the character off no ledge.");
                // A second bot takes over the same run to lose it, which leads to the game-over
                // display.
                var loser = new Level4Bot(lose: true) { OnPad = true };
                Play(run, loser, () => loser.Finished, 40f);
                // Play checks its own wrapper, so the first bot's wrapper needs this check.
                Assert.False(player.Pointed);
                break;
            }
            case 5:
            {
                using var run = Level5Run.Start(tutorial: true, frameTime: frameTime);
                var bot = new Level5Bot(runSeconds: 8f) { OnPad = true };
                Play(run, bot, () => bot.Finished, 60f);
                Assert.True(bot.Turns > 3);
                Assert.True(run.Game.ringCount > 0);
                break;
            }
            case 6:
            {
                using var run = Level6Run.Start(tutorial: true, frameTime: frameTime);
                var bot = new Level6Bot(tiring: 1f) { OnPad = true };
                Play(run, bot, () => bot.Finished, 90f);
                Assert.True(run.Helper.ringScore > 0, "No chain of the cursor's was taken.");
                // The stored total equals this run's score, so the rings were paid in exactly
                // once.
                Assert.Equal(run.Helper.ringScore, Singleton.DataManager.GetTotalRings());
                break;
            }
        }
    }

    /// <summary>
    /// The finish test comes as a delegate because IInputDriver is the one type the bots are passed
    /// as here, and Finished is read from the concrete bot. The seconds limit the stepping.
    /// </summary>
    static void Play(LevelRun run, IInputDriver bot, Func<bool> finished, float seconds)
    {
        var pad = new PadOnly(bot);
        run.Host.Driver = pad;
        run.StepWhile(() => !finished(), seconds);
        Assert.False(pad.Pointed, "The bot touched the pointer.");
        Assert.False(Singleton.DataManager.showTutorial);
        run.AssertCleanLog();
    }
}
