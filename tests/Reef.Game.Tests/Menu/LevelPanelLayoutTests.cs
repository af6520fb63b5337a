/*
 * Opens the level panel, makes the fish speak by tapping a price that cannot be paid, and compares
 * screen rectangles to see that its bubble covers none of the six names.
 */
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Menu;

public class LevelPanelLayoutTests
{
    static Rect ScreenRect(Reef.Engine.Objects.GameObject o) => o.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Fact]
    public void The_fishs_bubble_over_the_level_panel_hides_no_games_name()
    {
        using var game = MenuGame.Returning();
        game.OpenLevels();

        game.Tap(game.Under("Level 2", "Price"));
        game.Advance(0.5f);

        var bubble = ScreenRect(game.Object("FishMessage"));
        var hidden = Enumerable.Range(1, 6).Where(n => Overlap(bubble, ScreenRect(game.Under("Level " + n, "Name")))).ToList();
        // Without a bubble on show the check below would prove nothing.
        Assert.NotNull(game.Bubble);
        Assert.Empty(hidden);
    }
}
