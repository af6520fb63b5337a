using Frame;
using Level5;

namespace Reef.Game.Tests.Levels.Level5;

/// <summary>The high-score marker riding down the screen with the tunnel, under the top row of controls.</summary>
public class MarkerTests
{
    /// <summary>Canvas pixels from the middle of the screen at which the marker's line is set.</summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(500f, true)]
    [InlineData(960f - Look.HudBottom + 10f, false)]
    [InlineData(900f, false)]
    public void The_high_score_marker_shows_only_below_the_top_row_of_controls(float canvasY, bool shown)
    {
        using var run = Level5Run.Start();
        var game = run.Play();
        run.Host.Step();
        var display = run.Host.Get<GameUI>();
        var tunnelY = game.HighScoreYPos - game.HighScore / game.scoreMultiplier;
        game.HighScore = Math.Max(1, (int)((canvasY / display.scale - tunnelY) * game.scoreMultiplier));

        display.UpdateUI();

        Assert.Equal(shown, display.highScoreMarker.gameObject.activeSelf);
        if (shown)
            Assert.True(display.highScoreMarker.ScreenRect.yMax <= 1920f - Look.HudBottom);
    }
}
