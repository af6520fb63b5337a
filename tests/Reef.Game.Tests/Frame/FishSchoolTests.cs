/*
 * Places a fish among named edge areas and checks its heading, its turns and the row it comes back
 * on. The shared scene helper builds a camera, one fish of the wanted copy and any extra edges,
 * and the tests then step frames so that movement and contacts happen. Level 5 has tests of its
 * own, since it also reacts to top and bottom edges, turns only at the edge ahead and can be
 * reset.
 */
using System.Numerics;
using Frame;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Frame;

public class FishSchoolTests
{
    public static readonly Dictionary<string, Func<GameObject, FishSchoolBase>> Copies = new()
    {
        ["MainMenu"] = go => go.AddComponent<MainMenu.FishSchool>(),
        ["Level1"] = go => go.AddComponent<Level1.FishSchool>(),
        ["Level2"] = go => go.AddComponent<Level2.FishSchoolLevel4>(),
        ["Level3"] = go => go.AddComponent<Level3.FishSchool>(),
        ["Level5"] = go => go.AddComponent<Level5.FishSchool>(),
        ["Level6"] = go => go.AddComponent<Level6.FishSchool>(),
    };

    /// <summary>
    /// Pairs each copy with both facings, so the six copies give twelve cases, and a copy added to
    /// the table is covered without further work.
    /// </summary>
    public static TheoryData<string, float> Headings()
    {
        var data = new TheoryData<string, float>();
        foreach (var copy in Copies.Keys)
        {
            data.Add(copy, -1f);
            data.Add(copy, 1f);
        }
        return data;
    }

    /// <summary>
    /// The optional action runs inside the same scene load, after the fish exists, so edges are
    /// present from the first frame.
    /// </summary>
    static HeadlessHost Scene(string copy, float scaleX, out FishSchoolBase fish, Action? more = null)
    {
        FishSchoolBase made = null!;
        var host = TestScene.Bare(() =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            made = Copies[copy](ScenerySceneParts.Fish(Vector3.Zero, scaleX));
            more?.Invoke();
        });
        fish = made;
        return host;
    }

    [Theory]
    [MemberData(nameof(Headings))]
    public void A_fish_swims_the_way_its_x_scale_faces(string copy, float scaleX)
    {
        using var host = Scene(copy, scaleX, out var fish);
        host.Step(30);

        // The sign of the x scale, the left flag and the direction travelled must agree: negative
        // means left on all three.
        Assert.Equal(scaleX < 0f, fish.left);
        Assert.Equal(MathF.Sign(scaleX), MathF.Sign(fish.transform.position.X));
        Assert.InRange(fish.speed, copy == "Level5" ? 10f : 1f, copy == "Level5" ? 40f : 3f);
    }

    [Theory]
    [InlineData("Level1", -7, 6)]
    [InlineData("Level3", -7, 6)]
    [InlineData("Level6", -7, 6)]
    [InlineData("MainMenu", -7, 6)]
    [InlineData("Level2", -4, 3)]
    public void A_fish_at_the_right_edge_turns_left_onto_a_whole_row_near_the_camera(string copy, int lowest, int highest)
    {
        // The edge is thin but 100 tall and starts just right of the fish, so a fish swimming
        // right from the origin runs into it within a few frames.
        using var host = Scene(copy, 1f, out var fish, () => ScenerySceneParts.Edge("Right", new Vector2(0.5f, 0f), new Vector2(0.2f, 100f)));
        host.Step(10);

        Assert.True(fish.left);
        Assert.True(fish.transform.localScale.X < 0f);
        var row = fish.transform.position.Y;
        // Rounding leaves the value unchanged only if the row is a whole number.
        Assert.Equal(MathF.Round(row), row);
        Assert.InRange(row, lowest, highest);
        Assert.Equal(0f, fish.transform.position.Z);
        Assert.Equal(copy == "MainMenu" ? 1f : 0f, fish.transform.localScale.Z);
    }

    [Fact]
    public void An_area_of_another_name_does_not_turn_a_fish()
    {
        // Sits in the fish's path like a real edge, so only its name can keep the fish from
        // turning. The height staying at 0 shows that no new row was picked either.
        using var host = Scene("Level1", 1f, out var fish, () => ScenerySceneParts.Edge("Rock", new Vector2(0.5f, 0f), Vector2.One));
        host.Step(10);

        Assert.False(fish.left);
        Assert.Equal(0f, fish.transform.position.Y);
    }

    [Fact]
    public void A_fish_already_facing_left_at_the_right_edge_keeps_facing_the_way_it_swims()
    {
        // The fish starts inside the area while already heading left. A turn that blindly flipped
        // the scale would make it face right while swimming left.
        using var host = Scene("Level1", -1f, out var fish, () => ScenerySceneParts.Edge("Right", Vector2.Zero, Vector2.One));
        host.Step(10);

        Assert.True(fish.left);
        Assert.True(fish.transform.localScale.X < 0f);
    }

    [Fact]
    public void A_level_5_fish_turns_once_per_side_and_only_at_the_edge_ahead()
    {
        Level5.FishSchool fish = null!;
        using var host = TestScene.Bare(() =>
        {
            fish = ScenerySceneParts.Fish(Vector3.Zero, 1f).AddComponent<Level5.FishSchool>();
            // The speed is nearly zero so that the fish stays where the test puts it, and only the
            // placements below cause contacts.
            fish.minSpeed = fish.maxSpeed = 0.001f;
            ScenerySceneParts.Edge("Left", new Vector2(-10f, 0f), new Vector2(2f, 100f));
            ScenerySceneParts.Edge("Right", new Vector2(10f, 0f), new Vector2(2f, 100f));
        });
        host.Step();

        var headings = new List<bool>();
        // The fish starts heading right, so the left edge behind it is ignored. The right edge
        // then turns it left and the next left edge turns it back, while a repeated visit to the
        // same side changes nothing.
        foreach (var x in new[] { -10f, 10f, -10f, -10f, 10f, 10f })
        {
            fish.transform.position = new Vector3(x, 0f, 0f);
            host.Step(5);
            headings.Add(fish.left);
            // Going back to the middle takes the fish out of the area, so the next placement is a
            // fresh contact even on the same side.
            fish.transform.position = Vector3.Zero;
            host.Step(5);
        }

        Assert.Equal([false, true, false, false, true, true], headings);
    }

    [Theory]
    [InlineData("Top", false)]
    [InlineData("Bottom", true)]
    public void A_level_5_fish_bounces_off_the_top_and_bottom_without_turning(string edge, bool up)
    {
        Level5.FishSchool fish = null!;
        using var host = TestScene.Bare(() =>
        {
            fish = ScenerySceneParts.Fish(Vector3.Zero, 1f).AddComponent<Level5.FishSchool>();
            // The edge lies on the fish's starting point, so contact does not depend on which way
            // it drifts first.
            ScenerySceneParts.Edge(edge, Vector2.Zero, new Vector2(100f, 1f));
        });
        host.Step(2);

        Assert.Equal(up, fish.up);
        Assert.False(fish.left);
    }

    [Fact]
    public void A_level_5_fish_goes_back_to_where_the_scene_placed_it()
    {
        Level5.FishSchool fish = null!;
        var start = new Vector3(2f, 3f, 4f);
        using var host = TestScene.Bare(() => fish = ScenerySceneParts.Fish(start, 1f).AddComponent<Level5.FishSchool>());
        host.Step(20);
        Assert.NotEqual(start, fish.transform.position);

        // No step follows, so the reset must take effect at once, and it has to restore the depth
        // of 4 as well.
        fish.ResetPosition();

        Assert.Equal(start, fish.transform.position);
    }
}
