/*
 * Checks how rings fly to a target, both the group of five that a level's Rings component sends
 * out and the single ring of MoveRingsToTarget. FiveRings builds the scene for level 1, 2 or 6
 * with the group switched off, and activating the group starts a flight. The group switches itself
 * off once its rings have landed, so it can be activated again. Landed reads the count from
 * wherever the level keeps it, which lets the same checks run on each of these levels.
 */
using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Frame;

public class RingFlightTests
{
    const string PickRing = "Sounds/FX/PickRing";

    /// <summary>
    /// Counter and Player differ in x and y, and the player's z of 4 is none of the expected start
    /// depths, so a position taken from the wrong place shows up.
    /// </summary>
    static readonly Vector3 Counter = new(3f, 7f, 0f);
    static readonly Vector3 Player = new(-2f, -3f, 4f);

    /// <summary>A scene with the level's <c>Rings</c> (inactive) beside five inactive ring pictures, a counter and a character.</summary>
    static RingsBase FiveRings(RewardGame game, int level)
    {
        RingsBase rings = null!;
        game.Load("Level_" + level, () =>
        {
            var target = new GameObject("Ring Counter");
            target.transform.position = Counter;
            var pictures = Enumerable.Range(1, 5).Select(i => new GameObject("Ring " + i)).ToArray();
            foreach (var p in pictures)
                p.SetActive(false);
            var holder = new GameObject("Rings");
            // The holder is switched off before the component is added, because the flight starts
            // on activation and needs the pictures and the target, which are filled in further
            // down.
            holder.SetActive(false);
            // The start point comes from different places: in levels 1 and 2 from the active
            // character, in level 6 from the scene helper's last tile. Any other number builds the
            // level 6 kind.
            rings = level switch
            {
                1 => WithPlayer(holder.AddComponent<Level1.Rings>(), r => r.activePlayer = Characters(), r => r.gamePlay2Controller = Controller()),
                2 => WithPlayer(holder.AddComponent<Level2.Rings>(), r => r.activePlayer = Characters(), _ =>
                    new GameObject("ScoreManager").AddComponent<Level2.ScoreManager>()),
                _ => WithPlayer(holder.AddComponent<Level6.Rings>(), _ => { }, r =>
                {
                    r.sceneHelper = new GameObject("SceneHelper").AddComponent<Level6.SceneHelper>();
                    r.sceneHelper.lastTile = Player;
                }),
            };
            rings.rings = pictures;
            rings.ringsTarget = target;
        });
        game.Host.Step();
        return rings;
    }

    /// <summary>The Level 1 controller with the score block its ring count shows in; switched off, so it builds no board.</summary>
    static Level1.GamePlay2Controller Controller()
    {
        var controller = new GameObject("GamePlay2Controller").AddComponent<Level1.GamePlay2Controller>();
        controller.enabled = false;
        controller.scorePanelMain = new GameObject("ScorePanel");
        var text = new GameObject("Text");
        text.AddComponent<Text>();
        text.transform.SetParent(controller.scorePanelMain.transform, false);
        return controller;
    }

    /// <summary>
    /// Generic so that the two setup actions can reach the fields of the level's own Rings class
    /// while the result still fits the common RingsBase.
    /// </summary>
    static T WithPlayer<T>(T rings, Action<T> player, Action<T> level) where T : RingsBase
    {
        player(rings);
        level(rings);
        return rings;
    }

    /// <summary>Three character variants; the second is the chosen one.</summary>
    static GameObject Characters()
    {
        // Only the active child stands at Player, and it is neither first nor last, so a start
        // taken from another child would be at the origin.
        var parent = new GameObject("ActivePlayer");
        foreach (var (name, active) in new[] { ("Monkey", false), ("Dino", true), ("Dog", false) })
        {
            var child = new GameObject(name);
            child.transform.SetParent(parent.transform, false);
            child.transform.position = active ? Player : Vector3.Zero;
            child.SetActive(active);
        }
        return parent;
    }

    /// <summary>
    /// Level 1 is read from the number on screen, level 2 from the score manager and level 6 by the
    /// pick sounds heard, one per landed ring. int.Parse throws while the level 1 text is not a
    /// number, so call this once something has landed.
    /// </summary>
    static int Landed(RewardGame game, int level) => level switch
    {
        1 => int.Parse(game.Host.Get<Level1.GamePlay2Controller>().scorePanelMain.GetComponentInChildren<Text>()!.text),
        2 => Level2.ScoreManager.Instance.currentScore,
        _ => game.Heard(PickRing),
    };

    [Theory]
    [InlineData(1, 0f, 1f)]
    [InlineData(2, 0f, 0.45f)]
    [InlineData(6, 1f, 0.45f)]
    public void Five_rings_leave_the_start_one_after_another_and_count_one_each_as_they_land(int level, float z, float scale)
    {
        using var game = RewardGame.Start();
        var rings = FiveRings(game, level);

        // No frame is stepped before the next checks, so the activation itself must place and show
        // the first ring. Its x and y are the player's, while depth and scale depend on the level.
        rings.gameObject.SetActive(true);

        var first = rings.rings[0].transform;
        Assert.Equal(new Vector3(Player.X, Player.Y, z), first.position);
        Assert.Equal(scale, first.localScale.X);
        Assert.Equal([true, false, false, false, false], rings.rings.Select(r => r.activeSelf));
        var frames = 0;
        // Runs until the group switches itself off, with 600 frames as the limit, so that a ring
        // that never lands fails the test instead of hanging it.
        while (rings.gameObject.activeSelf && frames++ < 600)
            game.Host.Step();

        Assert.Equal(5, Landed(game, level));
        Assert.Equal(5, game.Heard(PickRing));
        Assert.All(rings.rings, r => Assert.False(r.activeSelf));
        Assert.Equal(new Vector3(Counter.X, Counter.Y, 0f), first.position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    public void Rings_activated_again_while_flying_go_on_and_a_later_activation_sends_five_anew(int level)
    {
        using var game = RewardGame.Start();
        var rings = FiveRings(game, level);
        rings.gameObject.SetActive(true);
        game.Host.Step(12);
        var under = rings.rings[0].transform.position;

        // The group is still active, so this must not restart the flight. A restart would put the
        // first ring back at the player, about 11.2 units from the counter, instead of nearer to
        // it than before.
        rings.gameObject.SetActive(true);
        game.Host.Step();

        Assert.NotEqual(Player.X, rings.rings[0].transform.position.X);
        Assert.True(Vector3.Distance(rings.rings[0].transform.position, Counter) < Vector3.Distance(under, Counter));
        game.Host.Advance(3f);
        Assert.Equal(5, Landed(game, level));

        // The first five have landed and the group is off again, so this starts a new flight and
        // the count goes from 5 to 10.
        rings.gameObject.SetActive(true);
        game.Host.Advance(3f);
        Assert.Equal(10, Landed(game, level));
        Assert.False(rings.gameObject.activeSelf);
    }

    public static TheoryData<string> Copies => new() { "Level1", "Level2", "Level3", "Level4", "Level5" };

    /// <summary>
    /// The names match the rows of Copies; a name without an arm of its own gives the Level5 ring.
    /// </summary>
    static MoveRingsToTargetBase OneRing(GameObject go, string copy) => copy switch
    {
        "Level1" => go.AddComponent<Level1.MoveRingsToTarget>(),
        "Level2" => go.AddComponent<Level2.MoveRingsToTarget>(),
        "Level3" => go.AddComponent<Level3.MoveRingsToTarget>(),
        "Level4" => go.AddComponent<Level4.MoveRingsToTarget>(),
        _ => go.AddComponent<Level5.MoveRingsToTarget>(),
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void A_ring_waits_a_moment_then_flies_to_its_target_and_is_gone_with_a_pick_sound(string copy)
    {
        using var game = RewardGame.Start();
        MoveRingsToTargetBase ring = null!;
        game.Load("Rings " + copy, () =>
        {
            var target = new GameObject("Target");
            target.transform.position = new Vector3(0.6f, 0.8f, 0f);
            var go = new GameObject("Ring");
            go.transform.localScale = Vector3.One;
            ring = OneRing(go, copy);
            ring.target = target;
        });
        game.Host.Step();
        // The wait may be anywhere from 0.5 to 1.5 s, so the next step takes it from the ring:
        // with 0.8 s it advances 0.75 s and must find the ring still in place.
        Assert.InRange(ring.time, 0.5f, 1.5f);
        var go = ring.gameObject;

        game.Host.Advance(ring.time - 0.05f);
        Assert.False(ring.move);
        Assert.Equal(Vector3.Zero, go.transform.position);

        var smallest = float.MaxValue;
        // The ring is gone once it has arrived, so its scale is read only while it is alive. The
        // smallest value is kept because a scale below zero would show the picture mirrored.
        for (var frame = 0; frame < 60 && go.IsAlive; frame++)
        {
            game.Host.Step();
            if (go.IsAlive)
                smallest = MathF.Min(smallest, go.transform.localScale.X);
        }

        Assert.False(go.IsAlive);
        Assert.Equal(1, game.Heard(PickRing));
        Assert.True(smallest >= 0f, $"the ring's scale went down to {smallest}");
    }

    [Fact]
    public void The_level_3_ring_target_is_put_on_the_screen_plane_whenever_it_becomes_active()
    {
        using var game = RewardGame.Start();
        GameObject target = null!;
        game.Load("Level_3", () =>
        {
            target = new GameObject("Ring Target");
            target.SetActive(false);
            target.transform.position = new Vector3(1f, 2f, -9f);
            target.AddComponent<Level3.AdjustRingTargetPos>();
        });

        // The position has to be corrected during the activation, as no frame follows. x and y are
        // kept and only z goes from -9 to 0.
        target.SetActive(true);

        Assert.Equal(new Vector3(1f, 2f, 0f), target.transform.position);
    }
}
