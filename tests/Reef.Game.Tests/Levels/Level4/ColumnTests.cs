/*
 * Checks the endless column of Level 4 platforms: where the spawner places them, how pickups
 * follow, how the pool is reused and how a sliding platform carries the character. The long tests
 * make the run untouchable and speed up the view, so that many batches are placed within a few
 * game seconds. Platforms circulate between the spawner, which activates and places them, and the
 * collector, which deactivates them for reuse. A rider is carried by parenting the ActivePlayer
 * holder to the platform, so whoever takes a platform away must detach the holder first.
 */
using System.Numerics;
using Level4;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Reef.Game.Tests.Levels.Level4;

public class ColumnTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_platform_never_slides_and_the_character_starts_three_above_the_highest(int seed)
    {
        using var run = Level4Run.Start(seed: seed);
        var platforms = run.Spawner.platforms;

        Assert.False(ObjectsSpawner.Slides(platforms[0]));
        var top = platforms.OrderByDescending(p => p.transform.position.Y).First().transform.position;
        // The column starts at height 0, which the gap checks rely on. The character's bound is
        // 2.5 and not 3, since it may already have begun to fall.
        Assert.Equal(0f, top.Y);
        Assert.Equal(top.X, run.Player.transform.position.X, 0.3f);
        Assert.True(run.Player.transform.position.Y > top.Y + 2.5f);
    }

    /// <summary>
    /// Follows every platform the spawner places over a long sink, start layout and batches alike, noting
    /// where each is put the moment it shows there: they take the sides right, left, right and 1 out, left and
    /// 1 out, in turn, 2 or 3 apart, and the lowest always lies below the view, so the column never ends. A
    /// sliding platform has moved on by up to two steps when it is first seen.
    /// </summary>
    [Fact]
    public void The_column_alternates_sides_keeps_gaps_of_two_or_three_and_never_ends()
    {
        using var run = Level4Run.Start();
        run.Untouchable();
        // The view sinks by its speed in each physics step, so 20 s of 50 steps at 0.3 come to
        // about 300 units. The character has to last that long, because the view stops when a run
        // ends.
        run.View.speed = 0.3f;
        var spawner = run.Spawner;
        var placed = new List<(float y, float x, bool slides)>();
        // Holds the height at which each platform was last noted, so that a reused platform is
        // told from one already counted.
        var at = new Dictionary<GameObject, float>();
        var bottom = 0f;
        for (var step = 0; step < 60 * 20; step++)
        {
            foreach (var platform in spawner.platforms)
            {
                var p = platform.transform.position;
                // Platforms slide sideways only, so a change in height of more than 0.5 means the
                // platform was put somewhere new and counts as another row.
                if (platform.activeInHierarchy && (!at.TryGetValue(platform, out var y) || MathF.Abs(y - p.Y) > 0.5f))
                {
                    at[platform] = p.Y;
                    placed.Add((p.Y, p.X, ObjectsSpawner.Slides(platform)));
                }
            }
            run.Host.Step();
            bottom = run.View.transform.position.Y - 9.6f;
            // The lowest platform may be at most 1.5 above the bottom edge of the view, which is
            // the longest the next batch may keep the player waiting.
            Assert.True(spawner.lowestPlatform!.transform.position.Y < bottom + 1.5f, $"The column ended at {bottom}.");
        }
        Assert.True(bottom < -250f);

        // Each new row lies below the one before, so sorting by height gives back the order of
        // placement, whatever the order of the pool.
        var rows = placed.OrderByDescending(r => r.y).ToArray();
        Assert.True(rows.Length > 100);
        Assert.Contains(rows, r => !r.slides);
        // The heights start at 0 and change by whole numbers, which floats hold exactly, so the
        // gaps are compared without a tolerance.
        for (var i = 1; i < rows.Length; i++)
            Assert.Contains(rows[i - 1].y - rows[i].y, new[] { 2f, 3f });
        for (var i = 0; i < rows.Length; i++)
        {
            // The four ranges repeat by row: row 6 gives 6 % 4 = 2 and must lie between 1 and
            // maxX, row 7 gives 3 and must lie between minX and -1.
            var (low, high) = (i % 4) switch
            {
                0 => (0f, spawner.maxX),
                1 => (spawner.minX, 0f),
                2 => (1f, spawner.maxX),
                _ => (spawner.minX, -1f),
            };
            var slack = rows[i].slides ? 0.05f : 0.001f;
            Assert.InRange(rows[i].x, low - slack, high + slack);
        }
    }

    /// <summary>
    /// The start layout carries pickups from its second ledge on, each ledge drawing one of the pool as a batch
    /// does (a draw that hits a pickup in use leaves the ledge bare, a heart is never shown at full lives):
    /// about 57 % of the first ledges carry a ring, none a heart, and the character's own ledge stays bare.
    /// </summary>
    [Fact]
    public void Pickups_wait_on_the_first_ledges_below_the_character()
    {
        // Thirty seeds with eight ledges make 240 draws, enough to test a share: the accepted
        // range of 0.45 to 0.7 is 108 to 168 ledges with a ring.
        const int seeds = 30;
        const int ledges = 8;
        var rings = 0;
        for (var seed = 1; seed <= seeds; seed++)
        {
            using var run = Level4Run.Start(seed: seed);
            var column = run.Spawner.platforms.OrderByDescending(p => p.transform.position.Y).ToArray();
            var shown = run.Spawner.collectables.Where(c => c.activeSelf).ToArray();
            Assert.DoesNotContain(shown, c => c.CompareTag("Life"));
            // A pickup belongs to a ledge when it is straight above it, between 1.2 and 1.8
            // higher. With ledges at least 2 apart it cannot match two of them.
            bool Carries(GameObject ledge) => shown.Any(c =>
                MathF.Abs(c.transform.position.X - ledge.transform.position.X) < 0.01f
                && MathF.Abs(c.transform.position.Y - ledge.transform.position.Y - 1.5f) < 0.3f);
            Assert.False(Carries(column[0]));
            rings += column.Skip(1).Take(ledges).Count(Carries);
        }

        Assert.InRange(rings / (float)(seeds * ledges), 0.45f, 0.7f);
    }

    /// <summary>
    /// A batch that comes due with no free platform must not be dropped, or the column would end
    /// there. The test holds the pool full past that moment and then lets go.
    /// </summary>
    [Fact]
    public void A_batch_that_finds_the_pool_empty_follows_as_soon_as_a_platform_is_free()
    {
        using var run = Level4Run.Start();
        run.Untouchable();
        run.View.speed = 0.3f;
        var spawner = run.Spawner;
        var lowest = spawner.lowestPlatform!;
        // Everything stays in use until the lowest platform has passed the spawner.
        while (lowest.transform.position.Y < spawner.transform.position.Y + 1f)
        {
            // Repeated before each frame, because the collector may have freed a platform in the
            // last one.
            foreach (var platform in spawner.platforms)
                platform.SetActive(true);
            run.Host.Step();
        }
        Assert.Same(lowest, spawner.lowestPlatform);

        run.Host.Step(30);

        Assert.NotSame(lowest, spawner.lowestPlatform);
        // The smallest gap is 2, so a new lowest platform is at least that far below the old one,
        // less a little for rounding.
        Assert.True(spawner.lowestPlatform!.transform.position.Y < lowest.transform.position.Y - 1.9f);
    }

    [Fact]
    public void Shuffle_puts_a_still_platform_first_and_gives_up_on_a_pool_that_only_slides()
    {
        using var run = Level4Run.Start();
        var sliding = run.Spawner.platforms.Where(ObjectsSpawner.Slides).ToArray();
        var mixed = sliding.Append(run.Spawner.platforms.First(p => !ObjectsSpawner.Slides(p))).ToArray();

        // With one still platform among four sliding ones, chance alone would put it first about
        // one time in five, so twenty in a row show a rule.
        for (var i = 0; i < 20; i++)
        {
            ObjectsSpawner.Shuffle(mixed);
            Assert.False(ObjectsSpawner.Slides(mixed[0]));
        }
        // A search for a still platform could run forever on these two inputs; returning at all is
        // part of the test.
        ObjectsSpawner.Shuffle(sliding);
        ObjectsSpawner.Shuffle([]);
        // The shuffle works in place, so the array must still hold its four platforms, none lost
        // or doubled.
        Assert.Equal(4, sliding.Distinct().Count());
    }

    [Fact]
    public void Pickups_go_above_new_platforms_hearts_small_and_never_while_the_lives_are_full()
    {
        using var run = Level4Run.Start();
        run.Untouchable();
        run.View.speed = 0.3f;
        var hearts = run.Spawner.collectables.Where(c => c.CompareTag("Life")).ToArray();
        var rings = run.Spawner.collectables.Where(c => !c.CompareTag("Life")).ToArray();
        var ringSeen = false;
        // Ten seconds at full lives must show rings but not one heart; the run then goes on with
        // two lives, where a heart has to turn up within 20 s.
        for (var step = 0; step < 60 * 10; step++)
        {
            run.Host.Step();
            Assert.DoesNotContain(hearts, h => h.activeSelf);
            foreach (var ring in rings.Where(r => r.activeSelf))
            {
                ringSeen = true;
                Assert.Equal(Vector3.One, ring.transform.localScale);
            }
        }
        Assert.True(ringSeen);

        run.Player.lifeCount = 2;
        var heartSeen = false;
        for (var step = 0; step < 60 * 20 && !heartSeen; step++)
        {
            run.Host.Step();
            heartSeen = hearts.Any(h => h.activeSelf);
        }
        Assert.True(heartSeen);
        // Pickups come from a shared pool but differ in size, so the scale is checked by kind:
        // rings at 1, hearts at 0.6.
        Assert.Equal(new Vector3(0.6f, 0.6f, 1f), hearts.First(h => h.activeSelf).transform.localScale);
    }

    [Fact]
    public void A_sliding_platform_carries_the_character_and_lets_it_go_when_it_steps_off()
    {
        using var run = Level4Run.Start();
        var holder = run.Host.Find("ActivePlayer")!.transform;
        var platform = run.Spawner.platforms.First(ObjectsSpawner.Slides);
        var at = platform.transform.position;
        run.Player.transform.position = at + new Vector3(0f, 0.9f, 0f);
        // The character is put slightly above the platform and needs these frames to land, since
        // it is the contact that attaches the holder.
        run.Host.Step(20);

        Assert.Same(platform.transform, holder.parent);
        var x = run.Player.transform.position.X;
        run.Host.Step(10);
        // No control is held, so a change in x can only come from the platform carrying the
        // character.
        Assert.NotEqual(x, run.Player.transform.position.X);

        run.Player.transform.position = at + new Vector3(0f, 6f, 0f);
        run.Host.Step(3);
        Assert.Null(holder.parent);
    }

    [Fact]
    public void Only_the_character_rides_and_a_contact_ending_elsewhere_leaves_the_holder_where_it_is()
    {
        using var run = Level4Run.Start();
        var holder = run.Host.Find("ActivePlayer")!.transform;
        var sliding = run.Spawner.platforms.Where(ObjectsSpawner.Slides).ToArray();
        var crate = new GameObject("Crate");
        crate.AddComponent<BoxCollider2D>();
        crate.AddComponent<Rigidbody2D>();
        // The crate is an ordinary body with a collider, so it makes the same contact as the
        // character but must not attach the holder.
        crate.transform.position = sliding[0].transform.position + new Vector3(0f, 0.9f, 0f);
        run.Host.Step(20);
        Assert.Null(holder.parent);

        // The character stands on the second sliding platform; a contact with the first ends meanwhile.
        holder.SetParent(sliding[1].transform, true);
        run.Player.transform.position = sliding[1].transform.position + new Vector3(0f, 0.9f, 0f);
        run.Host.Step(20);
        // Lifting the crate far away ends its contact with the first platform. If that ending
        // cleared the parent without checking who left, the character would lose its ride on the
        // second.
        crate.transform.position = new Vector3(0f, 500f, 0f);
        run.Host.Step(3);
        Assert.Same(sliding[1].transform, holder.parent);
    }

    /// <summary>
    /// Deactivating a platform also deactivates its children. A character still parented to it
    /// would vanish with it and never touch the spikes, and the run could not end.
    /// </summary>
    [Fact]
    public void The_collector_lets_a_rider_go_before_it_takes_the_platform_so_the_run_can_still_end()
    {
        using var run = Level4Run.Start();
        var holder = run.Host.Find("ActivePlayer")!.transform;
        var platform = run.Spawner.platforms.First(ObjectsSpawner.Slides);
        holder.SetParent(platform.transform, true);
        var collector = run.Host.Find(ObjectsCollector.ObjectName)!.transform.position;
        platform.transform.position = collector;
        run.Host.Step(2);

        Assert.False(platform.activeSelf);
        Assert.Null(holder.parent);
        Assert.True(run.Player.gameObject.activeInHierarchy);
        run.Player.transform.position = run.Host.Find("BoundsTop")!.transform.position;
        run.Host.Step(2);
        Assert.True(run.Player.gameOver);
    }
}
