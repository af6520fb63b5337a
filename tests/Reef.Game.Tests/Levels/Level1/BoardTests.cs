/*
 * Checks Level 1's board at two stages: the layout tables in Collection on their own, and the
 * pieces a running game makes from them. The table test needs no host; the other two start a
 * Level1Run and read the pieces and the boss through its controller. A cell off the path is -1 in
 * the table and becomes a random number or an item on the built board, so such cells are checked
 * by range and path cells by exact value.
 */
using Level1;
using Level1.Autoplay;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level1;

public class BoardTests
{
    /// <summary>Each layout as tabled: its boss number and its path of powers of two, 1 first; every other cell is random.</summary>
    public static TheoryData<int, int, (int col, int row)[]> Layouts => new()
    {
        { 0, 2048, [(0, 2), (1, 2), (1, 3), (2, 3), (3, 3), (3, 2), (3, 1), (4, 1), (4, 2), (5, 2), (6, 2)] },
        { 1, 2048, [(0, 2), (0, 1), (0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0), (6, 1), (6, 2)] },
        { 2, 2048, [(0, 2), (0, 3), (0, 4), (1, 4), (2, 4), (3, 4), (4, 4), (5, 4), (6, 4), (6, 3), (6, 2)] },
        { 3, 8192, [(0, 2), (1, 2), (2, 2), (3, 2), (4, 2), (4, 3), (4, 4), (5, 4), (5, 3), (5, 2), (5, 1), (6, 1), (6, 2)] },
        { 4, 8192, [(0, 2), (1, 2), (1, 3), (2, 3), (2, 2), (3, 2), (3, 3), (4, 3), (4, 2), (4, 1), (5, 1), (5, 2), (6, 2)] },
    };

    /// <summary>Layouts 3 and 4 carry four-digit numbers on the path and on the boss.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_number_on_the_board_and_the_boss_stays_inside_its_badge(int layout)
    {
        using var run = Level1Run.Start(layout: layout);
        var c = run.Controller;
        var pieces = run.Host.All<EnemyPreFab>().Where(p => p.IsAlive && p.enemyTag == EnemyPreFab.EnemyTag).ToList();
        // Keeps the loop below from passing on small numbers alone: at least one label must have
        // four digits, such as the 1024 that ends layout 0's path.
        Assert.Contains(pieces, p => p.number >= 1000);

        foreach (var piece in pieces)
        {
            var label = piece.GetComponentsInChildren<TextMesh>(includeInactive: true).Single();
            var radius = piece == c.boss ? global::Level1.Art.BossArt.BadgeRadius : Reef.Game.Content.Art.GridFishArt.BadgeRadius;
            // The radius is in sprite pixels, so twice the radius divided by the pixels per unit
            // gives the diameter in world units, and the piece's scale then sizes it as drawn.
            var badge = 2f * radius / Sprite.DefaultPixelsPerUnit * piece.transform.lossyScale.X;
            var width = label.EstimateSize().X * label.UnitsPerFontPixel * label.transform.lossyScale.X;
            // The text may fill at most nine tenths of the diameter, which leaves a margin at both
            // sides.
            Assert.True(width <= 0.9f * badge, $"{label.text} is {width:0.00} wide on a badge of {badge:0.00}.");
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layouts_hide_a_path_of_powers_of_two_that_beats_the_boss(int layout, int bossNumber, (int col, int row)[] path)
    {
        var collection = new Collection();
        collection.Init();
        var level = collection.array_of_levels[layout];
        // GetBossScore answers for the current layout, so the index has to be set before the call.
        collection.actual_level = layout;
        Assert.Equal(bossNumber, collection.GetBossScore());

        for (var col = 0; col < Collection.Columns; col++)
            for (var row = 0; row < Collection.Rows; row++)
            {
                var step = Array.IndexOf(path, (col, row));
                // The position on the path is the exponent: step 0 holds 1 and step 10 holds 1024.
                // IndexOf gives -1 for a cell off the path, which must be tabled as -1.
                Assert.Equal(step < 0 ? -1 : 1 << step, level.GetNumber(col, row));
            }

        // Starting from 5, the score before step k is 2^k + 4, so each fish is smaller by 4.
        // Eleven steps end at 2052 against a boss of 2048, and thirteen at 8196 against 8192.
        var score = GamePlay2Controller.StartScore;
        foreach (var (col, row) in path)
        {
            Assert.True(level.GetNumber(col, row) < score);
            score += level.GetNumber(col, row);
        }
        Assert.True(score > bossNumber);
        // Cells without a number are passed as null, and the route finder must return the same
        // cells in the same order.
        Assert.Equal(path, Level1Route.Find((col, row) => level.GetNumber(col, row) is var n and >= 0 ? n : null));
    }

    [Fact]
    public void The_board_is_built_with_one_look_per_piece_readable_numbers_and_the_boss_beside_row_2()
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        var level = c.collection.array_of_levels[c.collection.actual_level];
        for (var col = 0; col < Collection.Columns; col++)
            for (var row = 0; row < Collection.Rows; row++)
            {
                var piece = run.Piece(col, row);
                // Exactly one look may be active; two would draw over each other and none would
                // leave the cell empty.
                Assert.Single(piece.items, i => i.activeSelf);
                Assert.Equal(c.enemyPos.position + new System.Numerics.Vector3(2.5f * col, 2.5f * row, 0f), piece.transform.position);
                var label = piece.GetComponentInChildren<TextMesh>(includeInactive: true)!;
                Assert.Equal(piece.number.ToString(System.Globalization.CultureInfo.InvariantCulture), label.text);
                // A piece that is an item keeps its number in the label, but the label is hidden.
                Assert.Equal(piece.enemyTag == EnemyPreFab.EnemyTag, label.gameObject.activeInHierarchy);
                if (level.GetNumber(col, row) >= 0)
                {
                    Assert.Equal(level.GetNumber(col, row), piece.number);
                    Assert.Equal(EnemyPreFab.EnemyTag, piece.enemyTag);
                    Assert.InRange(piece.pos, 0, EnemyPreFab.FishLooks - 1);
                }
                else
                    Assert.InRange(piece.number, 0, EnemyPreFab.RandomNumberMax);
            }

        var boss = c.boss;
        // Column 7 lies just past column 6, where each tabled path ends in row 2, so the boss is
        // the next stop after the last fish.
        Assert.Equal((7, 2), (boss.col, boss.row));
        Assert.True(boss.boss.activeSelf);
        // The boss has its own object for its look, so none of the ordinary looks may show under
        // it.
        Assert.DoesNotContain(boss.items, i => i.activeSelf);
        Assert.Equal(c.collection.GetBossScore(), boss.number);
        Assert.Equal(new System.Numerics.Vector2(2f, 4f), boss.GetComponent<BoxCollider2D>()!.size);
        Assert.Equal(0f, boss.transform.position.Z);
        Assert.Equal(c.playerPos.position, c.player.transform.position);
        // The player waits level with row 2, in line with the first cell of the path.
        Assert.Equal(run.Piece(0, 2).transform.position.Y, c.player.transform.position.Y);
        Assert.Equal("5", c.playerScore.GetComponentInChildren<TextMesh>()!.text);
    }
}
