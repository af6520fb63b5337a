/*
 * Checks that the columns of a ColumnSet fill the screen's width without holes or overlaps, and
 * that each top brick lands on its bottom brick except in the safe column.
 */
using System.Numerics;
using Level2;

namespace Reef.Game.Tests.Levels.Level2;

/// <summary>The columns' geometry on its own, with no scene.</summary>
public class ColumnSetTests
{
    static readonly Vector3 Half = new(5.625f, 10f, 0f);

    [Theory]
    [InlineData(5, 0, 0.4f)]
    [InlineData(7, 3, 0.55f)]
    [InlineData(10, 9, 0.8f)]
    public void The_columns_tile_the_screen_and_close_on_their_bottoms_but_the_safe_one(int count, int safe, float share)
    {
        var set = new ColumnSet(Half, count, safe);
        // Carries the right edge of the column before, from -5.625 up to 5.625 after the last one.
        var left = -Half.X;
        for (var i = 0; i < count; i++)
        {
            var height = share * Half.Y;
            var (at, scale) = set.Bottom(i, height);
            Assert.Equal(left, at.X - scale.X / 2f, 4);
            left = at.X + scale.X / 2f;
            Assert.Equal(-Half.Y, at.Y - scale.Y / 2f, 4);

            var top = set.Top(i, at.X, at.Y, scale.Y);
            Assert.Equal(at.X, top.at.X);
            // The safe column's top brick is raised whole, so both its edges lie higher by Gap.
            Assert.Equal(Half.Y + (i == safe ? ColumnSet.Gap : 0f), top.at.Y + top.scale.Y / 2f, 4);
            Assert.Equal(at.Y + scale.Y / 2f + (i == safe ? ColumnSet.Gap : 0f), top.at.Y - top.scale.Y / 2f, 4);
        }
        Assert.Equal(Half.X, left, 4);
    }
}
