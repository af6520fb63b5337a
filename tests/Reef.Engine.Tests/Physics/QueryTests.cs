/*
 * Checks point and ray queries against colliders: which is found, in what order, through which
 * layer mask, and after its shape changes. LayeredScene gives the query tests two overlapping
 * boxes and a separate trigger circle. The later tests build their own colliders and change size,
 * scale, radius or offset, mostly querying without a step in between to show that the change
 * counts at once.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Reef.Engine.Tests.Physics;

public class QueryTests
{
    const int EdgeLayer = 8;

    /// <summary>"a" (Default) under "b" (Edges, nearer the camera), and a trigger circle "c" (Edges) apart.</summary>
    static HeadlessHost LayeredScene()
    {
        var host = HeadlessHost.Create();
        host.Engine.Scenes.Register("T", 0, () =>
        {
            // The name must be set before a test turns "Edges" into a mask with LayerMask.GetMask.
            host.Engine.Physics.SetLayerName(EdgeLayer, "Edges");
            PhysicsScene.Box("a", Vector2.Zero, new Vector2(2f, 2f));
            var b = PhysicsScene.Box("b", new Vector2(0.5f, 0f), new Vector2(2f, 2f));
            b.gameObject.layer = EdgeLayer;
            // Box places everything at z = 0, so depth is set afterwards; the lower z makes "b"
            // topmost.
            b.transform.position = new Vector3(0.5f, 0f, -1f);
            var c = new GameObject("c") { layer = EdgeLayer };
            c.transform.position = new Vector3(5f, 0f, 0f);
            var circle = c.AddComponent<CircleCollider2D>();
            circle.radius = 0.5f;
            circle.isTrigger = true;
        });
        host.LoadScene("T");
        return host;
    }

    /// <summary>
    /// Along y = 0, "a" covers x from -1 to 1, "b" from -0.5 to 1.5 and "c" from 4.5 to 5.5. At 0
    /// both boxes match and "b" wins until the mask drops it; at 1.3 only "b" is there, so
    /// "Default" finds nothing. The 5.4 case shows that triggers are found too.
    /// </summary>
    [Theory]
    [InlineData(-0.8f, 0f, "", "a")]
    [InlineData(0f, 0f, "", "b")]
    [InlineData(0f, 0f, "Default", "a")]
    [InlineData(1.3f, 0f, "Default", null)]
    [InlineData(5.4f, 0f, "Edges", "c")]
    [InlineData(5.4f, 0f, "Default", null)]
    [InlineData(3f, 0f, "", null)]
    public void OverlapPoint_finds_the_topmost_collider_on_the_masked_layers(float x, float y, string layers, string? expected)
    {
        using var host = LayeredScene();
        // A case without layer names searches all layers.
        var mask = layers.Length == 0 ? Physics2D.AllLayers : LayerMask.GetMask(layers.Split(','));

        var found = Physics2D.OverlapPoint(new Vector2(x, y), mask);

        Assert.Equal(expected, found?.name);
    }

    [Fact]
    public void OverlapPointAll_lists_every_collider_at_the_point_topmost_first()
    {
        using var host = LayeredScene();

        // The point is inside both boxes. "a" was created first, so the result follows depth and
        // not creation order.
        Assert.Equal(["b", "a"], Physics2D.OverlapPointAll(new Vector2(0.2f, 0.5f)).Select(c => c.name));
    }

    /// <summary>
    /// From x = -5 the left side of "a" at -1 is 4 away and that of "b" at -0.5 is 4.5. A zero
    /// direction acts as a point query and gives the topmost collider at distance 0. At y = 3 the
    /// ray passes above both boxes, whose tops are at 1.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 1f, 0f, "", "a", 4f)]
    [InlineData(-5f, 0f, 1f, 0f, "Edges", "b", 4.5f)]
    [InlineData(0f, 0f, 0f, 0f, "", "b", 0f)]
    [InlineData(-5f, 3f, 1f, 0f, "", null, 0f)]
    public void Raycast_reports_the_first_collider_along_the_ray(float ox, float oy, float dx, float dy, string layers, string? expected, float distance)
    {
        using var host = LayeredScene();
        var mask = layers.Length == 0 ? Physics2D.AllLayers : LayerMask.GetMask(layers);

        var hit = Physics2D.Raycast(new Vector2(ox, oy), new Vector2(dx, dy), 20f, mask);

        Assert.Equal(expected, hit.collider?.name);
        Assert.Equal(expected is not null, (bool)hit);
        // A miss has no distance to compare, so the last case's 0 is not used.
        if (hit)
            Assert.Equal(distance, hit.distance, 2);
    }

    [Fact]
    public void Resizing_or_scaling_a_collider_changes_what_a_point_finds()
    {
        using var host = HeadlessHost.Create();
        BoxCollider2D box = null!;
        CircleCollider2D circle = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            box = PhysicsScene.Box("box", Vector2.Zero, Vector2.One);
            circle = new GameObject("circle").AddComponent<CircleCollider2D>();
            circle.transform.position = new Vector3(10f, 0f, 0f);
        });
        host.LoadScene("T");
        // Outside the unit box, which reaches 0.5, but inside one that reaches 1.5.
        var side = new Vector2(1.2f, 0f);
        // 1.2 from the circle's centre at x = 10, so it is outside the default radius and inside
        // 1.5.
        var aside = new Vector2(11.2f, 0f);
        Assert.Null(Physics2D.OverlapPoint(side));

        box.size = new Vector2(3f, 1f);
        // No step since the resize: the query must already see the new shape.
        Assert.Same(box, Physics2D.OverlapPoint(side));
        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), box.bounds.max);

        box.size = Vector2.One;
        // The step lets the smaller shape go through a normal frame before the world query and the
        // collider's own test are compared.
        host.Step();
        Assert.Null(Physics2D.OverlapPoint(side));
        Assert.False(box.OverlapPoint(side));

        box.transform.localScale = new Vector3(3f, 1f, 1f);
        // Size 1 times scale 3 reaches 1.5 again, this time through the transform alone.
        Assert.True(box.OverlapPoint(side));

        Assert.Null(Physics2D.OverlapPoint(aside));
        circle.radius = 1.5f;
        Assert.Same(circle, Physics2D.OverlapPoint(aside));
        // Moves the centre to x = 9, which leaves the point 2.2 away and beyond the radius of 1.5.
        circle.offset = new Vector2(-1f, 0f);
        Assert.Null(Physics2D.OverlapPoint(aside));
    }

    /// <summary>
    /// A fish turned round by a mirrored scale: a centred shape covers the same ground and keeps its
    /// fixture, a shape off its pivot moves to the other side.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, -0.8f, true)]
    [InlineData(false, 0f, 0.8f, true)]
    [InlineData(false, 1f, 1.5f, false)]
    [InlineData(false, 1f, -1.5f, true)]
    [InlineData(true, 0f, -0.4f, true)]
    [InlineData(true, 1f, -1.2f, true)]
    [InlineData(true, 1f, 1.2f, false)]
    public void A_mirrored_collider_covers_its_mirror_image(bool circle, float offsetX, float probeX, bool hit)
    {
        using var host = HeadlessHost.Create();
        Collider2D collider = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            var go = new GameObject("fish");
            collider = circle ? go.AddComponent<CircleCollider2D>() : go.AddComponent<BoxCollider2D>();
            if (collider is CircleCollider2D round)
                round.radius = 0.5f;
            else
                ((BoxCollider2D)collider).size = new Vector2(2f, 1f);
            // An offset of 0 centres the shape on its pivot; 1 puts it wholly to the right, so
            // that mirroring has a visible effect.
            collider.offset = new Vector2(offsetX, 0f);
        });
        host.LoadScene("T");
        host.Advance(0.1f);
        // Taken after some simulated time, once the collider has a fixture to compare with later.
        var before = collider.Fixture;

        collider.transform.localScale = new Vector3(-1f, 1f, 1f);
        // Gives the engine time to carry the new scale over to physics.
        host.Advance(0.1f);

        // With offset 1 the box covers 0 to 2 before mirroring and -2 to 0 after, so 1.5 misses
        // and -1.5 hits. The circle likewise goes from 0.5 to 1.5 over to -1.5 to -0.5.
        Assert.Equal(hit, Physics2D.OverlapPoint(new Vector2(probeX, 0f)) is not null);
        // The same fixture object must survive when the mirrored shape is identical, and a new one
        // must replace it when the offset has changed sides.
        Assert.Equal(offsetX == 0f, ReferenceEquals(before, collider.Fixture));
    }
}
