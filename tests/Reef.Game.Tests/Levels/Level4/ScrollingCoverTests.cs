using System.Numerics;
using Level4;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level4;

public class ScrollingCoverTests
{
    [Fact]
    public void Each_cover_shows_at_every_corner_what_its_scrolled_picture_showed_there()
    {
        using var run = Level4Run.Start();
        var covers = run.Host.All<ScrollingCover>().ToArray();
        Assert.Equal(3, covers.Length);
        Assert.All(covers, c => Assert.True(c.Working.Wait(TimeSpan.FromSeconds(20)), "The picture's cells should be worked out."));
        // Long enough for the scroll to pass a whole repeat of the slowest picture and more.
        run.Advance(12f);

        foreach (var c in covers)
        {
            var picture = c.GetComponent<MeshRenderer>()!;
            var offset = picture.material!.mainTextureOffset.Y;
            Assert.False(picture.enabled);
            Assert.NotEqual(0f, offset);
            var mesh = c.cover.mesh!;
            Assert.NotEmpty(mesh.Vertices.ToArray());
            var slide = c.cover.transform.localPosition.Y;
            var vertices = mesh.Vertices.ToArray();
            var uvs = mesh.UVs.ToArray();
            for (var i = 0; i < vertices.Length; i++)
            {
                // Where the corner shows, in the quad's texture coordinates, and what the quad's texture showed there.
                var at = (new Vector2(vertices[i].X, vertices[i].Y + slide) / c.size + new Vector2(0.5f)) * c.repeats;
                Assert.Equal(at.X, uvs[i].X, 0.001f);
                var apart = at.Y + offset - uvs[i].Y;
                Assert.Equal(MathF.Round(apart), apart, 0.001f);
            }
        }
    }
}
