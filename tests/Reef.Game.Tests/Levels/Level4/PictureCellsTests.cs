/*
 * Checks that PictureCells.Of, which reduces a picture to runs of kept cells, keeps what can be
 * seen and drops most of the rest. One test goes over real scrolling art, the other over a small
 * picture built by hand, and both ask Kept whether a given pixel falls inside a run.
 */
using Level4;
using Reef.Game.Content.Art;

namespace Reef.Game.Tests.Levels.Level4;

public class PictureCellsTests
{
    /// <summary>
    /// From is inclusive and To exclusive, both in cells: at cell 9, a run from 2 to 4 covers x 18
    /// to 35.
    /// </summary>
    static bool Kept(PictureCells cells, int x, int y) =>
        cells.Runs.Any(r => r.Row == y / cells.Cell && x >= r.From * cells.Cell && x < r.To * cells.Cell);

    /// <summary>The pictures Level 4 scrolls, at a cell that does not divide them, so the last column and row are cut short.</summary>
    public static TheoryData<string, int> Pictures => new()
    {
        { "backdrop.drift", 9 },
        { "backdrop.drift", 7 },
        { "level4.bubbles", 9 },
        { "level4.bubbles", 8 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_pixel_worth_seeing_lies_in_a_kept_cell_and_most_of_the_clear_water_does_not(string name, int cell)
    {
        var texture = new ArtKit().Get(name).texture;
        var pixels = texture.Pixels;
        var cells = PictureCells.Of(pixels, texture.width, texture.height, cell);

        var kept = 0;
        for (var y = 0; y < texture.height; y++)
            for (var x = 0; x < texture.width; x++)
            {
                var inCell = Kept(cells, x, y);
                if (inCell)
                    kept++;
                // The fourth byte of each pixel is its alpha.
                if (pixels[(y * texture.width + x) * 4 + 3] >= PictureCells.Seen)
                    Assert.True(inCell, $"({x}, {y}) is seen but left out");
            }
        Assert.InRange(kept, 1, texture.width * texture.height / 3);
    }

    [Fact]
    public void A_faint_middle_inside_a_ring_is_kept_even_across_the_edge_the_picture_repeats_over()
    {
        // A ring two cells wide around a faint middle, split by the picture's right and left edges.
        const int size = 64;
        var rgba = new byte[size * size * 4];
        for (var y = 20; y < 30; y++)
            for (var x = 0; x < size; x++)
            {
                // Distance to the nearer side edge, so x = 0 and x = 63 both give 0. The strong
                // columns are 12, 13, 50 and 51, with faint ones outside them and clear ones
                // between.
                var fromEdge = Math.Min(x, size - 1 - x);
                rgba[(y * size + x) * 4 + 3] = fromEdge is >= 12 and < 14 ? (byte)200 : fromEdge < 12 ? (byte)20 : (byte)0;
            }
        var cells = PictureCells.Of(rgba, size, size, 4);

        Assert.True(Kept(cells, 0, 24));
        Assert.True(Kept(cells, size - 1, 24));
        // Column 32 is clear within the painted rows, and row 50 lies below them, so neither may
        // be kept.
        Assert.False(Kept(cells, size / 2, 24));
        Assert.False(Kept(cells, 0, 50));
    }
}
