using Level4.Art;
using Reef.Game.Content.Art;

namespace Reef.Game.Tests.Levels.Level4;

public class LayerArtTests
{
    /// <summary>Wider than any strip was ever drawn: what a strip paints past its own width would show up here.</summary>
    const int Room = 400;

    [Theory]
    [InlineData("level4.layer.middle")]
    [InlineData("level4.layer.near")]
    [InlineData("level4.layer.front")]
    public void A_strip_is_wide_enough_for_all_it_paints(string name)
    {
        var entry = LayerArt.Entries().Single(e => e.Name == name);
        var wide = Rasteriser.Render(entry with { Width = Room }, seed: 5).Pixels;

        var reach = 0;
        for (var y = 0; y < entry.Height; y++)
            for (var x = reach; x < Room; x++)
                if (wide[(y * Room + x) * 4 + 3] > 0)
                    reach = x + 1;
        Assert.InRange(reach, entry.Width - 24, entry.Width);
    }
}
