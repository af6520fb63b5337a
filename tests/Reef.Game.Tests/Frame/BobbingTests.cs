/*
 * Runs each bobbing copy for thousands of frames and checks that it keeps turning round and does
 * not drift off. Every copy is built from a factory table, placed under an offset parent and
 * sampled once per frame. The allowed distance comes from the row's limits and the speeds of the
 * component itself, so a change of speed moves the bound with it.
 */
using System.Numerics;
using Frame;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Frame;

public class BobbingTests
{
    /// <summary>
    /// Keys join level and class name because the levels reuse the same class names.
    /// </summary>
    public static readonly Dictionary<string, Func<GameObject, Bobbing>> Copies = new()
    {
        ["MainMenu.MoveEnemiesUpDown"] = go => go.AddComponent<MainMenu.MoveEnemiesUpDown>(),
        ["Level1.MoveEnemiesUpDown"] = go => go.AddComponent<Level1.MoveEnemiesUpDown>(),
        ["Level3.MoveEnemiesUpDown"] = go => go.AddComponent<Level3.MoveEnemiesUpDown>(),
        ["Level5.MoveEnemiesUpDown"] = go => go.AddComponent<Level5.MoveEnemiesUpDown>(),
        ["Level6.MoveEnemiesUpDown"] = go => go.AddComponent<Level6.MoveEnemiesUpDown>(),
        ["MainMenu.MoveWeedUpDown"] = go => go.AddComponent<MainMenu.MoveWeedUpDown>(),
        ["Level1.MoveWeedUpDown"] = go => go.AddComponent<Level1.MoveWeedUpDown>(),
        ["Level3.MoveWeedUpDown"] = go => go.AddComponent<Level3.MoveWeedUpDown>(),
        ["Level6.MoveWeedUpDown"] = go => go.AddComponent<Level6.MoveWeedUpDown>(),
    };

    [Theory]
    [InlineData("MainMenu.MoveEnemiesUpDown", 0.03f, 0.02f)]
    [InlineData("Level1.MoveEnemiesUpDown", 0.03f, 0.02f)]
    [InlineData("Level3.MoveEnemiesUpDown", 0.02f, 0.02f)]
    [InlineData("Level5.MoveEnemiesUpDown", 0.3f, 0.2f)]
    [InlineData("Level6.MoveEnemiesUpDown", 0.02f, 0.02f)]
    [InlineData("MainMenu.MoveWeedUpDown", 3f, 3f)]
    [InlineData("Level1.MoveWeedUpDown", 0.03f, 0.02f)]
    [InlineData("Level3.MoveWeedUpDown", 0.03f, 0.02f)]
    [InlineData("Level6.MoveWeedUpDown", 0.03f, 0.02f)]
    public void A_bobbing_object_keeps_reversing_and_stays_near_where_it_started(string copy, float verticalLimit, float horizontalLimit)
    {
        var start = new Vector3(5f, -2f, 0f);
        Bobbing bob = null!;
        using var host = TestScene.Bare(() =>
        {
            var holder = new GameObject("Holder");
            // The offset parent makes world and local positions differ: a world start of (5, -2)
            // is (-95, -102) locally. A copy that mixes the two up would jump far outside its
            // reach.
            holder.transform.position = new Vector3(100f, 100f, 0f);
            var go = new GameObject("Bobber");
            go.transform.SetParent(holder.transform, false);
            go.transform.position = start;
            bob = Copies[copy](go);
        });
        // The origin is sampled after one frame, so first-frame setup does not count as travel.
        host.Step();
        var local = copy.StartsWith("MainMenu", StringComparison.Ordinal);
        var origin = local ? bob.transform.localPosition : bob.transform.position;

        var previous = origin;
        var lastDirection = 0f;
        var reversals = 0;
        var widest = Vector2.Zero;
        // Runs 3600 frames, one minute at 60 frames a second, so that slow drift has time to show.
        for (var i = 0; i < 60 * 60; i++)
        {
            host.Step();
            var now = local ? bob.transform.localPosition : bob.transform.position;
            var direction = MathF.Sign(now.Y - previous.Y);
            // Frames without vertical movement are skipped and the last real direction is kept, so
            // a rest at the turning point neither hides a reversal nor counts as one.
            if (direction != 0f && lastDirection != 0f && direction != lastDirection)
                reversals++;
            if (direction != 0f)
                lastDirection = direction;
            previous = now;
            widest = Vector2.Max(widest, new Vector2(MathF.Abs(now.X - origin.X), MathF.Abs(now.Y - origin.Y)));
        }

        // A step that swings between about ±limit in changes of `speed` carries the object about limit²/speed.
        Assert.InRange(widest.Y, 0f, Reach(verticalLimit, bob.speed1));
        Assert.InRange(widest.X, 0f, Reach(horizontalLimit, bob.speed2));
        Assert.True(reversals >= 4, $"only {reversals} reversals");
    }

    /// <summary>
    /// Adding the speed to the limit allows for one step past it, and the factor 2 leaves a margin.
    /// A limit of 0.03 with a speed of 0.01 gives 2 * 0.04 * 0.04 / 0.01 = 0.32.
    /// </summary>
    static float Reach(float limit, float speed) => 2f * (limit + speed) * (limit + speed) / speed;
}
