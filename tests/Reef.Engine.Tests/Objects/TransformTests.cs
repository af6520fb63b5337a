/*
 * Checks the conversion between local and world poses through a parent that is moved, turned and
 * scaled. One test sets the local position and reads the world one, then goes the other way with
 * the same numbers. The other compares both modes of SetParent and then detaches the child, which
 * must not move it.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Objects;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotation through sines and cosines leaves small rounding errors.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Builds a root object, so the values set here are both its local and its world pose; z scale
    /// stays 1.
    /// </summary>
    static Transform Parent(float x, float y, float degrees, float sx, float sy)
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(x, y, 0f);
        parent.eulerAngles = new Vector3(0f, 0f, degrees);
        parent.localScale = new Vector3(sx, sy, 1f);
        return parent;
    }

    /// <summary>
    /// Scale applies first, then rotation, then position. In the row with parent (3, 0), 90 degrees
    /// and scale (2, 1), the child's (1, 1) becomes (2, 1), turns to (-1, 2) and lands on (2, 2);
    /// rotating before scaling would give (1, 1).
    /// </summary>
    [Theory]
    // parent x, y, z-degrees, scale x, y | child local x, y | child world x, y
    [InlineData(1f, 2f, 0f, 1f, 1f, 1f, 0f, 2f, 2f)]
    [InlineData(0f, 0f, 90f, 1f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 2f, 2f, 1f, 1f, 2f, 2f)]
    [InlineData(1f, 1f, 90f, 2f, 2f, 1f, 0f, 1f, 3f)]
    [InlineData(3f, 0f, 90f, 2f, 1f, 1f, 1f, 2f, 2f)]
    [InlineData(0f, 0f, 180f, 1f, 1f, 1f, 2f, -1f, -2f)]
    public void A_child_is_placed_by_its_parents_position_rotation_and_scale(
        float px, float py, float degrees, float sx, float sy, float lx, float ly, float wx, float wy)
    {
        using var host = HeadlessHost.Create();
        var child = new GameObject("child").transform;
        child.SetParent(Parent(px, py, degrees, sx, sy), false);

        child.localPosition = new Vector3(lx, ly, 0f);
        Near(new Vector3(wx, wy, 0f), child.position);

        // Cleared so that the reverse conversion cannot pass on the value left from the forward
        // one.
        child.localPosition = Vector3.Zero;
        child.position = new Vector3(wx, wy, 0f);
        Near(new Vector3(lx, ly, 0f), child.localPosition);
    }

    /// <summary>
    /// The parent sits at (1, 0), turned 90 degrees and scaled by 2. Keeping the world pose turns
    /// the offset (2, 0) back to (0, -2) and halves it to (0, -1), with scale 0.5 and angle -90,
    /// read as 270. Keeping local values scales (3, 0) to (6, 0), turns it to (0, 6) and adds the
    /// parent's position: (1, 6).
    /// </summary>
    [Theory]
    // world position stays: the child keeps its world pose; otherwise it keeps its local values
    [InlineData(true, 3f, 0f, 0f, -1f, 3f, 0f, 0.5f, 270f)]
    [InlineData(false, 3f, 0f, 3f, 0f, 1f, 6f, 1f, 0f)]
    public void SetParent_keeps_the_world_pose_or_the_local_values(
        bool worldPositionStays, float x, float y, float lx, float ly, float wx, float wy, float localScale, float localDegrees)
    {
        using var host = HeadlessHost.Create();
        var child = new GameObject("child").transform;
        child.position = new Vector3(x, y, 0f);

        child.SetParent(Parent(1f, 0f, 90f, 2f, 2f), worldPositionStays);
        Near(new Vector3(lx, ly, 0f), child.localPosition);
        Near(new Vector3(wx, wy, 0f), child.position);
        Near(new Vector3(localScale, localScale, 1f), child.localScale);
        Assert.Equal(localDegrees, child.localEulerAngles.Z, 3);
        // World angle is local plus the parent's 90, wrapped so that 270 + 90 reads as 0.
        Assert.Equal((localDegrees + 90f) % 360f, child.eulerAngles.Z, 3);

        child.SetParent(null, true);
        Near(new Vector3(wx, wy, 0f), child.position);
        Assert.Equal((localDegrees + 90f) % 360f, child.eulerAngles.Z, 3);
    }
}
