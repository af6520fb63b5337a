/*
 * Checks the Level 6 hex board: where cells lie, how random blocks are drawn and recycled under a
 * limit on specials, and how blocks compare, fall and share the view with the background fish.
 * Whole-scene tests go through Level6Run, while the drawing tests use OneCellBoard and Draw, and
 * the comparison and fall tests put bare HexBlocks on a headless host. A bare host is made current
 * before objects are created on it. Tests that take a special out lower the generator's
 * NumOfSpecialHex themselves.
 */
using System.Numerics;
using Level6;
using Level6.Hex;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Level6.Art;
using Reef.Engine.Rendering;
using Reef.Game.Scenes;

namespace Reef.Game.Tests.Levels.Level6;

public class BoardTests
{
    /// <summary>
    /// Columns are 1.2 apart and rows 1.3, with 0.65 added in odd columns: cell (3, 2) lies at 3 ×
    /// 1.2 = 3.6 and 2 × 1.3 + 0.65 = 3.25.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, 0f)]
    [InlineData(1, 0, 1.2f, 0.65f)]
    [InlineData(2, 5, 2.4f, 6.5f)]
    [InlineData(3, 2, 3.6f, 3.25f)]
    public void Cells_lie_in_offset_columns_with_every_odd_column_half_a_row_higher(int x, int y, float cx, float cy)
    {
        var at = HexCellGenerator.CellPosition(new HexBoardSettings(), x, y);
        Assert.Equal(cx, at.X, 4);
        Assert.Equal(cy, at.Y, 4);
    }

    [Fact]
    public void The_scene_builds_seven_columns_of_six_cells_each_holding_one_block_named_after_its_kind()
    {
        using var run = Level6Run.Start();
        var cells = run.Cells;
        Assert.Equal((7, 6), (cells.GetLength(0), cells.GetLength(1)));
        var settings = run.Board._settings;
        foreach (var cell in cells)
        {
            Assert.Equal(1, cell.transform.childCount);
            var block = cell.GetHexBlock();
            Assert.Equal((cell.x, cell.y), (block.x, block.y));
            Assert.Equal(block.type.ToString(System.Globalization.CultureInfo.InvariantCulture), block.gameObject.name);
            Assert.Equal(HexCellGenerator.CellPosition(settings, cell.x, cell.y), cell.transform.localPosition);
        }
        Assert.InRange(run.Board._hexCellGenerator.NumOfSpecialHex, 0, HexCellGenerator.MaxSpecials);
        // The limit is kept through a counter, so the counter has to agree with the specials
        // really in the scene.
        Assert.Equal(run.Host.All<HexBlock>().Count(b => b.isSpecial), run.Board._hexCellGenerator.NumOfSpecialHex);
    }

    /// <summary>A board of one cell with the given kinds (the last special when asked), on a bare scene.</summary>
    static (HeadlessHost host, HexCellGenerator generator) OneCellBoard(int ordinaryKinds, bool withSpecial, int seed)
    {
        // The host is handed back running, and the caller must dispose it.
        var host = HeadlessHost.Create(seed: seed);
        // Needed before any object is made: the creation calls take no host, so they rely on the
        // current engine.
        host.Engine.MakeCurrent();
        var kinds = new List<HexBlockPrefab>();
        // Types run from 0 in list order and the special takes the next number, so a type equals
        // its place in the list: five ordinary kinds are 0 to 4 and the special is 5.
        for (var k = 0; k < ordinaryKinds; k++)
            kinds.Add(new HexBlockPrefab(BlockTemplate(k, false), false));
        if (withSpecial)
            kinds.Add(new HexBlockPrefab(BlockTemplate(ordinaryKinds, true), true));
        var settings = new HexBoardSettings
        {
            width = 1,
            height = 1,
            hexBlockPrefabs = [.. kinds],
            hexCellPrefab = new Template("Cell", () => SceneObject.Create("Cell").With<SpriteRenderer>().With<HexCellPrefab>(c =>
            {
                c.onMaterial = new Material("On");
                c.offMaterial = new Material("Off");
            }).gameObject),
        };
        // The tagged canvas stands before the generator is built, since it is not among the
        // arguments the generator gets.
        SceneObject.Create("BoardCanvas").Tagged(HexCellGenerator.BoardCanvasTag);
        return (host, new HexCellGenerator(settings));
    }

    /// <summary>
    /// Type and special flag are set inside the factory, so each block the template makes comes out
    /// with its kind already in place.
    /// </summary>
    static Template BlockTemplate(int type, bool special) =>
        new("Block", () => SceneObject.Create("Block").With<HexBlock>(b =>
        {
            b.type = type;
            b.isSpecial = special;
        }).gameObject);

    /// <summary>Draws <paramref name="draws"/> blocks into the one cell, each replacing the last, the count of specials left as it is.</summary>
    static List<HexBlock> Draw(HeadlessHost host, HexCellGenerator generator, int draws)
    {
        var drawn = new List<HexBlock>();
        // Building the generator has already filled this cell, so the first pass of the loop has a
        // block to recycle.
        var cell = generator.HexBoard[0, 0];
        for (var i = 0; i < draws; i++)
        {
            // Recycling comes first so the cell is free for the next block. Recycled blocks can be
            // handed out again, so the list may hold one object several times, and reading its
            // type later relies on a block keeping its kind.
            generator.Recycle(cell.GetHexBlock());
            drawn.Add(generator.InstantiateRandomHexBlock(cell));
            host.Step();
        }
        return drawn;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void With_three_specials_counted_no_fourth_is_made_and_the_first_kind_is_never_the_stand_in(int seed)
    {
        var (host, generator) = OneCellBoard(ordinaryKinds: 5, withSpecial: true, seed);
        using var _ = host;
        // Set by hand so that the limit holds from the first draw, whatever block the cell began
        // with.
        generator.NumOfSpecialHex = HexCellGenerator.MaxSpecials;
        var drawn = Draw(host, generator, 300);

        Assert.DoesNotContain(drawn, b => b.isSpecial);
        Assert.Equal(HexCellGenerator.MaxSpecials, generator.NumOfSpecialHex);
        // Every kind still comes up; only the special draws are turned down, to kinds 1 to 4.
        Assert.Equal([0, 1, 2, 3, 4], drawn.Select(b => b.type).Distinct().Order());
        // Drawn evenly from six kinds, type 0 makes up about 1/6, or 50 of 300. The wide range, 24
        // to 84 blocks, leaves room for chance.
        var expectedFirst = drawn.Count(b => b.type == 0) / 300f;
        Assert.InRange(expectedFirst, 0.08f, 0.28f);
    }

    [Fact]
    public void However_the_kinds_shares_wander_a_long_run_of_refills_makes_no_new_block_and_each_block_shows_its_kind()
    {
        using var run = Level6Run.Start();
        var generator = run.Board._hexCellGenerator;
        // A fixed seed picks the cells, so a failing run repeats with the same sequence of
        // refills.
        var random = new Random(5);
        void Refill(int times)
        {
            for (var i = 0; i < times; i++)
            {
                var cell = run.Cells[random.Next(run.Cells.GetLength(0)), random.Next(run.Cells.GetLength(1))];
                var block = cell.GetHexBlock();
                // The count must drop as a special leaves the board; otherwise it would climb to
                // the limit and specials would stop coming up.
                if (block.isSpecial)
                    generator.NumOfSpecialHex--;
                generator.Recycle(block);
                generator.InstantiateRandomHexBlock(cell);
            }
        }
        // Once every kind, the pearl too, has been made at least once.
        Refill(200);
        var blocks = run.Host.All<HexBlock>().Count;

        Refill(3000);

        Assert.Equal(blocks, run.Host.All<HexBlock>().Count);
        var kit = Reef.Game.Content.Art.ArtKit.Shared;
        // A block used again must not carry the picture or name of another kind, so both are
        // compared with its present type.
        Assert.All(run.Cells.Cast<HexCell>().Select(c => c.GetHexBlock()), b =>
        {
            Assert.Same(b.isSpecial ? kit.SpecialBlock() : kit.HexBlock(b.type), b.GetComponentInChildren<SpriteRenderer>()!.sprite);
            Assert.Equal(b.type.ToString(System.Globalization.CultureInfo.InvariantCulture), b.gameObject.name);
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Boards_with_one_or_two_kinds_draw_without_throwing(int ordinaryKinds)
    {
        var (host, generator) = OneCellBoard(ordinaryKinds, withSpecial: true, seed: 4);
        using var _ = host;
        generator.NumOfSpecialHex = HexCellGenerator.MaxSpecials;
        var drawn = Draw(host, generator, 20);
        Assert.Equal(ordinaryKinds == 0, drawn.All(b => b.isSpecial));
    }

    /// <summary>
    /// One special in the pair is enough to make the blocks alike and rule out a clash, even with
    /// types 1 and 2. Types decide when both are ordinary.
    /// </summary>
    [Theory]
    // first special, first type, second special, second type, may share a selection, clash
    [InlineData(false, 1, false, 1, true, false)]
    [InlineData(false, 1, false, 2, false, true)]
    [InlineData(true, 1, false, 2, true, false)]
    [InlineData(false, 1, true, 2, true, false)]
    [InlineData(true, 5, true, 5, true, false)]
    public void Specials_go_with_every_block_and_ordinary_blocks_with_their_own_kind(bool aSpecial, int aType, bool bSpecial, int bType, bool like, bool unlike)
    {
        using var host = HeadlessHost.Create();
        host.Engine.MakeCurrent();
        var a = new GameObject("a").AddComponent<HexBlock>();
        var b = new GameObject("b").AddComponent<HexBlock>();
        (a.isSpecial, a.type, b.isSpecial, b.type) = (aSpecial, aType, bSpecial, bType);

        Assert.Equal(like, a.IsLike(b));
        Assert.Equal(unlike, a.IsUnlike(b));
        // A selection of specials alone has no kind to clash with.
        Assert.False(a.IsUnlike(null));
    }

    [Fact]
    public void A_block_equals_one_of_its_kind_on_its_place_while_the_engine_keeps_telling_objects_apart()
    {
        using var host = HeadlessHost.Create();
        host.Engine.MakeCurrent();
        var a = new GameObject("a").AddComponent<HexBlock>();
        var twin = new GameObject("twin").AddComponent<HexBlock>();
        var elsewhere = new GameObject("elsewhere").AddComponent<HexBlock>();
        (a.type, a.x, a.y) = (2, 3, 4);
        (twin.type, twin.x, twin.y) = (2, 3, 4);
        (elsewhere.type, elsewhere.x, elsewhere.y) = (2, 3, 5);

        // Type, column and row all count: (2, 3, 4) equals (2, 3, 4), while a row of 5 sets the
        // third block apart.
        Assert.True(a.Equals(twin));
        Assert.False(a.Equals(elsewhere));
        Assert.False(a.Equals((HexBlock?)null));
        // Lists of components still hold objects, not places: taking one block out leaves its twin in.
        var blocks = new List<Component> { a, twin };
        // Remove compares the entries as Components. If that used the kind-and-place rule, a would
        // match first and be taken out, leaving twin behind.
        blocks.Remove(twin);
        Assert.Same(a, Assert.Single(blocks));
    }

    /// <summary>
    /// The two times alternate frame by frame, which covers a steady rate, uneven rates and one as
    /// low as five frames a second.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f / 60f)]
    [InlineData(1f / 60f, 1f / 52f)]
    [InlineData(1f / 20f, 1f / 17f)]
    [InlineData(1f / 5f, 1f / 5f)]
    public void A_fall_lands_on_the_centre_of_its_cell_and_never_runs_past_it(float frameTime, float otherFrameTime)
    {
        using var host = HeadlessHost.Create();
        host.Engine.MakeCurrent();
        var cell = new GameObject("cell");
        var block = new GameObject("block").AddComponent<HexBlock>();
        // Keeping the local values makes the block's position relative to its cell, so zero is the
        // centre of the cell.
        block.transform.SetParent(cell.transform, false);
        // Five rows of 1.3: a step of about 6.5 × 2 / 60 can skip right over the 0.1 window.
        block.transform.localPosition = new Vector3(0f, 6.5f, 0f);
        host.Step();
        block.FallToCell(2f);
        var lowest = float.MaxValue;
        // About one second of frames plus five to spare; a frame time of 1/5 gives 10 frames.
        for (var i = 0; i < (int)(1f / frameTime) + 5; i++)
        {
            host.FrameTime = i % 2 == 0 ? frameTime : otherFrameTime;
            host.Step();
            // Tracked on each frame, because a block that ran below the centre and was then put
            // back would pass a check on its end position alone.
            lowest = Math.Min(lowest, block.transform.localPosition.Y);
        }
        Assert.Equal(Vector3.Zero, block.transform.localPosition);
        Assert.False(block.IsFalling);
        Assert.True(lowest >= 0f);
    }

    [Fact]
    public void A_block_told_to_fall_again_keeps_one_fall()
    {
        using var host = HeadlessHost.Create();
        host.Engine.MakeCurrent();
        var cell = new GameObject("cell");
        var block = new GameObject("block").AddComponent<HexBlock>();
        block.transform.SetParent(cell.transform, false);
        block.transform.localPosition = new Vector3(0f, 2.6f, 0f);
        host.Step();
        block.FallToCell(2f);
        host.Step(10);
        // Ordered while the first fall is still under way, which is when a second one could start
        // beside it.
        block.FallToCell(2f);
        var before = block.transform.localPosition.Y;
        host.Step(2);
        // Averaged over the two frames after the second order. Two falls at once would move the
        // block by nearly before × 4 / 60 a frame, about double the limit, which has 1% of slack.
        var perFrame = (before - block.transform.localPosition.Y) / 2f;

        // One fall moves the block by its remaining offset × 2 per second, not twice that.
        Assert.InRange(perFrame, 0f, before * 2f / 60f * 1.01f);
        host.Step(40);
        Assert.Equal(Vector3.Zero, block.transform.localPosition);
    }

    [Fact]
    public void The_background_fish_never_swim_behind_the_board_not_even_after_their_turns()
    {
        using var run = Level6Run.Start();
        // The timer is kept full, so the run goes on as long as the fish are watched.
        var cells = run.Cells.Cast<HexCell>().Select(c => c.transform.gameObject.GetComponent<SpriteRenderer>()!.bounds).ToList();
        // The band runs from the lowest to the highest edge of the drawn cells, so the half-row
        // offset of odd columns is included.
        var (bottom, top) = (cells.Min(b => b.min.Y), cells.Max(b => b.max.Y));
        var fish = run.Host.All<FishSchool>();
        Assert.NotEmpty(fish);
        var turns = 0;
        var facing = fish.Select(f => f.left).ToArray();
        // Long enough for every fish to cross the view and turn a few times.
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            run.Timer.fillAmount = 1f;
            run.Host.Step();
            for (var i = 0; i < fish.Count; i++)
            {
                // A change of facing since the last look counts as one turn, and the new facing is
                // noted so it isn't counted again.
                if (fish[i].left != facing[i])
                    (turns, facing[i]) = (turns + 1, fish[i].left);
                var shown = fish[i].GetComponent<SpriteRenderer>()!.bounds;
                // The whole picture of the fish must be below or above the band; comparing its
                // centre would let a fin pass behind the board.
                Assert.True(shown.max.Y < bottom || shown.min.Y > top, $"{fish[i].name} crosses at {shown.min.Y}..{shown.max.Y}, behind the board's {bottom}..{top}.");
            }
        }
        // Without enough turns seen, the loop would say nothing about where fish swim after
        // turning.
        Assert.True(turns >= 8, $"Only {turns} turns were seen.");
    }
}
