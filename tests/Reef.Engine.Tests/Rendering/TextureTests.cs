using Reef.Engine.Rendering;

namespace Reef.Engine.Tests.Rendering;

public class TextureTests
{
    /// <summary>
    /// The window lets a texture's bytes go once the card has them: a painted one paints them again when
    /// asked, one made from bytes has nothing to paint them from and keeps them.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 1)]
    public void Letting_the_bytes_go_keeps_the_picture(bool painted, bool paintedAfter, int paints)
    {
        var times = 0;
        byte[] Paint()
        {
            times++;
            return [1, 2, 3, 4];
        }
        var texture = painted ? new Texture2D("t", 1, 1, Paint) : new Texture2D("t", 1, 1, Paint());
        _ = texture.Pixels;

        texture.ReleasePixels();

        Assert.Equal(paintedAfter, texture.IsPainted);
        Assert.Equal([1, 2, 3, 4], texture.Pixels);
        Assert.Equal(paints, times);
    }
}
