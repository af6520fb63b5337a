/*
 * Checks the sequence in which renderers are drawn: by sorting layer, then sorting order, then z
 * with the farther one first, and finally by creation. Order joins the names from SortedRenderers,
 * so an expected string reads from the first drawn to the last. Properties are changed between
 * calls to Order, so the sequence must follow changes made after an earlier read.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.Tests.Rendering;

public class DrawOrderTests
{
    static string Order(Reef.Engine.Hosting.HeadlessHost host) =>
        string.Join(" ", host.Engine.Render.SortedRenderers().ToArray().Select(r => r.name));

    [Fact]
    public void Renderers_draw_by_sorting_order_then_creation_and_follow_changes()
    {
        var made = new Dictionary<string, SpriteRenderer>();
        using var host = SceneHost.Load(() =>
        {
            foreach (var (name, order) in new[] { ("a", 2), ("b", 0), ("c", 2), ("d", -1) })
            {
                var sr = new GameObject(name).AddComponent<SpriteRenderer>();
                sr.sortingOrder = order;
                made[name] = sr;
            }
        });
        Assert.Equal("d b a c", Order(host));
        made["b"].sortingOrder = 5;
        Assert.Equal("d a c b", Order(host));
        made["a"].enabled = false;
        made["c"].gameObject.SetActive(false);
        Assert.Equal("d b", Order(host));
        // c comes back before a, yet a is still expected first: ties go by creation, not by the
        // time of enabling.
        made["c"].gameObject.SetActive(true);
        made["a"].enabled = true;
        Assert.Equal("d a c b", Order(host));
        EngineObject.Destroy(made["d"].gameObject);
        host.Step();
        Assert.Equal("a c b", Order(host));
    }

    [Fact]
    public void The_sorting_layer_comes_first_and_farther_z_draws_first_within_an_order()
    {
        var made = new Dictionary<string, SpriteRenderer>();
        using var host = SceneHost.Load(() =>
        {
            foreach (var (name, layer, z) in new[] { ("front", 1, 0f), ("near", 0, -1f), ("far", 0, 5f) })
            {
                var sr = new GameObject(name).AddComponent<SpriteRenderer>();
                sr.sortingLayer = layer;
                // The front renderer gets the lowest order and must still draw last, which shows
                // that the layer outranks the order.
                sr.sortingOrder = layer == 1 ? -100 : 0;
                sr.transform.position = new Vector3(0f, 0f, z);
                made[name] = sr;
            }
        });
        Assert.Equal("far near front", Order(host));
        // Moves near from z = -1 to 10, beyond far at 5, so the two swap places.
        made["near"].transform.position = new Vector3(0f, 0f, 10f);
        Assert.Equal("near far front", Order(host));
    }
}
