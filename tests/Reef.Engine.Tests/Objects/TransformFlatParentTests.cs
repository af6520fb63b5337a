/*
 * Covers setting a world position under a parent whose z scale is zero, where the parent's matrix
 * has no inverse. The x and y axes must still convert to local values and back.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Objects;

public class TransformFlatParentTests
{
    [Fact]
    public void A_child_of_a_parent_flattened_in_z_can_still_be_placed_in_the_world()
    {
        using var host = HeadlessHost.Create();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(2f, 1f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 0f);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);

        child.transform.position = new Vector3(4f, 5f, 0f);

        // x is (4 - 2) / 2 = 1 and y is (5 - 1) / 2 = 2; z cannot be divided by its zero scale and
        // must come out as 0, not NaN.
        Assert.Equal(new Vector3(1f, 2f, 0f), child.transform.localPosition);
        Assert.Equal(4f, child.transform.position.X, 4);
        Assert.Equal(5f, child.transform.position.Y, 4);
    }
}
