/*
 * Checks the reward panel, whose arrow sweeps over a dial of multiplier zones, from its first
 * frame to the game-over display. Tests start a RewardGame, let RewardPanelScene.Open build and
 * activate one level's panel, step the host by frames or seconds, and then press stop or close.
 * What follows is read from the panel's labels, the shared data manager, the sent events and the
 * advert calls. Stored bests, ring totals and frame time have to be set before Open, because
 * opening already steps the host and hands the run to the panel. The arrow moves with frame time,
 * so the number of frames before a stop decides the multiplier.
 */
using System.Numerics;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Look = global::Frame.Look;
using RewardPanelBase = global::Frame.RewardPanelBase;

namespace Reef.Game.Tests.Frame;

public class RewardPanelTests
{
    /// <summary>
    /// Sound path whose plays are counted through game.Heard; one play is expected for each zone
    /// change.
    /// </summary>
    const string Tick = "Sounds/FX/WaterTap";

    /// <summary>At 400 frames a second the arrow turns exactly half a degree a frame.</summary>
    const float HalfDegreeFrame = 1f / 400f;

    static readonly Color White = new(1f, 1f, 1f, 1f);

    [Fact]
    public void The_arrow_enters_the_first_zone_on_its_first_frame()
    {
        using var game = RewardGame.Start();
        var scene = RewardPanelScene.Open(game, 1, 10);

        // Open steps the host before it activates the panel, so this is the first frame in which
        // the arrow turns.
        game.Host.Step();

        var panel = scene.panel;
        Assert.True(panel.angle < 0f);
        Assert.Equal(2, panel.multi);
        // The zone just entered has its flag cleared while the other four stay set, which is how a
        // zone is kept from counting again while the arrow is still inside it.
        Assert.Equal([false, true, true, true, true], [panel.check1, panel.check2, panel.check3, panel.check4, panel.check5]);
        var labels = new[] { panel.txt1, panel.txt2, panel.txt3, panel.txt4, panel.txt5 };
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), labels[0].transform.localScale);
        Assert.Equal(White, labels[0].GetComponent<Text>()!.color);
        Assert.All(labels[1..], l => Assert.Equal(new Vector3(0.8f, 0.8f, 1f), l.transform.localScale));
        Assert.All(labels[1..], l => Assert.Equal(RewardPanelBase.OtherColour, l.GetComponent<Text>()!.color));
        // The panel keeps a negative angle, but the transform reports Euler angles from 0 to 360,
        // so -3 degrees, say, is read back as 357.
        Assert.Equal(360f + panel.angle, panel.arrow.transform.eulerAngles.Z, 0.001f);
        Assert.Equal(1, game.Heard(Tick));
    }

    /// <summary>The dial's labels are white or tinted text inside a navy rim on orange, red and teal faces: the rim is what they must stand out of.</summary>
    [Fact]
    public void A_label_not_chosen_stays_readable_in_its_rim_and_the_chosen_one_stands_out_most()
    {
        var other = Contrast(RewardPanelBase.OtherColour, Look.Navy);
        Assert.True(other >= 7f, $"A label not chosen reads at {other:0.0}:1 against its rim.");
        // The chosen label is held to a relative rule: it must beat the other labels' contrast,
        // whatever that is, so changing either colour can break this test.
        Assert.True(Contrast(RewardPanelBase.ChosenColour, Look.Navy) > other);
    }

    /// <summary>The contrast ratio of two colours as readability guidelines measure it, 1 to 21.</summary>
    static float Contrast(Color a, Color b)
    {
        // Undoes the sRGB encoding before the weights apply: very dark values lie on a straight
        // segment, the rest on a power curve. Channels are expected in the range 0 to 1.
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        // The three weights add up to 1, so white has luminance 1 and black 0.
        static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        var (la, lb) = (Luminance(a), Luminance(b));
        // Taking the larger luminance as numerator makes the argument order irrelevant. The 0.05
        // keeps black from dividing by zero and sets the top of the range: white on black gives
        // 1.05 / 0.05 = 21.
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// Stops after a number of half-degree frames: in the zones and in the seams between them on the way
    /// down (0 → −190.5), then on the way back up, where the zone just left does not count again.
    /// </summary>
    [Theory]
    [InlineData(1, -0.5f, 2, 1)]
    [InlineData(59, -29.5f, 2, 1)]
    [InlineData(100, -50f, 4, 2)]
    [InlineData(139, -69.5f, 4, 2)]
    [InlineData(170, -85f, 8, 3)]
    [InlineData(211, -105.5f, 8, 3)]
    [InlineData(250, -125f, 4, 4)]
    [InlineData(297, -148.5f, 4, 4)]
    [InlineData(330, -165f, 2, 5)]
    [InlineData(372, -186f, 2, 5)]
    [InlineData(461, -150.5f, 2, 5)]
    [InlineData(481, -140.5f, 4, 6)]
    public void A_stop_takes_the_multiplier_of_the_zone_last_entered_and_each_zone_change_ticks_once(
        int frames, float angle, int multiplier, int ticks)
    {
        using var game = RewardGame.Start();
        // Set before the panel opens, so that every frame the arrow turns is worth half a degree.
        game.Host.FrameTime = HalfDegreeFrame;
        var scene = RewardPanelScene.Open(game, 1, 10);

        // 100 frames give -50 degrees. The turn at -190.5 comes after 381 frames, so 461 frames
        // are 80 on the way back up: -190.5 + 40 = -150.5.
        game.Host.Step(frames);
        scene.panel.OnStopClick();
        // The reveal comes half a second after the stop, so 0.6 s is enough for the bonus text.
        // The unchanged angle below also shows that the arrow stays where it was stopped.
        game.Host.Advance(0.6f);

        Assert.Equal(angle, scene.panel.angle, 0.01f);
        Assert.Equal(multiplier, scene.panel.multi);
        // The bonus text shows the whole product, not the extra: 10 rings in the zone of 8 read
        // "+80".
        Assert.Equal("+" + 10 * multiplier, scene.panel.bonusText.text);
        Assert.Equal(ticks, game.Heard(Tick));
    }

    /// <summary>
    /// The level added the run's rings itself; the panel adds only the extra. The first row is the worked
    /// example; the others a lost run without rings and a total below the stored best.
    /// </summary>
    [Theory]
    [InlineData(12, 170, 0, "+96", 96, 96, "SCORE_L1_000096")]
    [InlineData(0, 170, 0, "+0", 0, 0, "SCORE_L1_000000")]
    [InlineData(12, 1, 500, "+24", 24, 500, "SCORE_L1_000024")]
    public void The_grant_adds_the_extra_rings_keeps_the_best_and_reports_the_multiplied_total(
        int rings, int frames, int storedBest, string bonus, int total, int best, string scoreEvent)
    {
        using var game = RewardGame.Start();
        game.Host.FrameTime = HalfDegreeFrame;
        var data = Singleton.DataManager;
        data.SaveBestScore(storedBest, "Level_1");
        // Plays the level's part, which grants the run's own rings before the panel opens. Without
        // it the total below would be short by that amount.
        data.UpdateRings(rings);
        var scene = RewardPanelScene.Open(game, 1, rings);
        var panel = scene.panel;
        game.Host.Step(frames);

        panel.OnStopClick();
        // Lands between the reveal at 0.5 s and the grant at 2.5 s: the bonus is already visible,
        // but the ring count is still the run's own and no score event has gone out.
        game.Host.Advance(0.55f);
        Assert.Equal(bonus, panel.bonusText.text);
        Assert.Equal(rings.ToString(), panel.ringCount.text);
        Assert.DoesNotContain(scoreEvent, game.Services.EventNames);

        // Now 2.55 s after the stop, just past the grant. In the first row 170 frames stop at -85
        // degrees in the zone of 8, so 12 rings become 96, of which the panel adds 84.
        game.Host.Advance(2f);
        Assert.Equal(total.ToString(), panel.ringCount.text);
        Assert.Equal(total.ToString(), panel.currentScore.text);
        Assert.Equal(best.ToString(), panel.bestScore.text);
        // A stored best only rises: in the third row 24 stays below 500, which is kept.
        Assert.Equal(best, data.GetBestScore("Level_1"));
        Assert.Equal(total, data.GetTotalRings());
        Assert.Single(game.Services.EventNames, scoreEvent);
    }

    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void From_its_opening_the_panel_shows_the_run_s_score_and_the_best_with_this_run_counted(int level)
    {
        // One run stays below the stored best of 40 and leaves it showing; the other beats it with
        // 60, which must show as the best at once, before any stop.
        foreach (var (rings, stored, best) in new[] { (12, 40, 40), (60, 40, 60) })
        {
            // Declared inside the loop, so each game is disposed before the next pair starts its
            // own.
            using var game = RewardGame.Start();
            Singleton.DataManager.SaveBestScore(stored, new LevelId(level));
            var panel = RewardPanelScene.Open(game, level, rings).panel;
            game.Host.Step();
            Assert.Equal((rings.ToString(), best.ToString()), (panel.currentScore.text, panel.bestScore.text));
        }
    }

    /// <summary>
    /// The stop sets the counter to 1, and each game over without the offer adds one. Two of them
    /// bring it to 3, where the offer is due again at the third.
    /// </summary>
    [Fact]
    public void A_stopped_panel_takes_the_counter_to_one_and_the_offer_returns_on_the_third_game_over_after_it()
    {
        using var game = RewardGame.Start();
        var data = Singleton.DataManager;
        var scene = RewardPanelScene.Open(game, 2, 10);
        game.Host.Step(10);

        scene.Tap(scene.stop);
        var seen = new List<int> { data.rewardCount };
        for (var gameOver = 0; gameOver < 2; gameOver++)
        {
            // A game over without the offer, as every level ends one.
            if (!data.ShowRewardPanel())
                data.UpdateRewardPanelCount();
            // Reading 2 and then 3 also proves that the offer was refused both times, since the
            // counter is only raised in that case.
            seen.Add(data.rewardCount);
        }

        Assert.Equal([1, 2, 3], seen);
        Assert.True(data.ShowRewardPanel());
    }

    [Fact]
    public void A_panel_closed_without_stopping_grants_nothing_and_leaves_the_offer_due()
    {
        using var game = RewardGame.Start();
        var data = Singleton.DataManager;
        // The run's own 12 rings, granted as the level would; closing must leave exactly these.
        data.UpdateRings(12);
        var scene = RewardPanelScene.Open(game, 1, 12);
        game.Host.Step(10);

        scene.Tap(scene.close);
        game.Host.Advance(1f);

        Assert.True(scene.GameOverShown);
        Assert.False(scene.panel.scorePanel.activeSelf);
        // Brings the wait to 5 s after the close, beyond the 4.7 s a stopped panel needs at most,
        // so a grant or advert still pending would have shown up by now.
        game.Host.Advance(4f);
        // 3 is the count at which the offer is due, so closing does not use it up.
        Assert.Equal(3, data.rewardCount);
        Assert.Equal(12, data.GetTotalRings());
        Assert.Equal("12", scene.panel.ringCount.text);
        Assert.Equal("", scene.panel.bonusText.text);
        Assert.Equal(0, game.Services.Ads.Count("ShowRewardedVideo"));
        Assert.False(scene.root.activeSelf);
    }

    /// <summary>
    /// The timeline of a stopped panel in every level, in seconds after the stop: reveal, grant, advert,
    /// zoom-out, game-over display. Level 3 hands over to the advert sooner.
    /// </summary>
    [Theory]
    [InlineData(1, 3.5f)]
    [InlineData(2, 3.5f)]
    [InlineData(3, 3f)]
    [InlineData(4, 3.5f)]
    [InlineData(5, 3.5f)]
    [InlineData(6, 3.5f)]
    public void A_stopped_panel_reveals_grants_shows_the_advert_and_hands_over_to_the_game_over_display(int level, float advert)
    {
        using var game = RewardGame.Start();
        var host = game.Host;
        var scene = RewardPanelScene.Open(game, level, 5);
        host.Step(10);

        var times = new Dictionary<string, float>();
        var start = Reef.Engine.Timing.Time.time;
        // Keeps only the first time a condition holds; later frames in which it is still true
        // change nothing.
        void Note(string what, bool happened)
        {
            if (happened && !times.ContainsKey(what))
                times[what] = Reef.Engine.Timing.Time.time - start;
        }
        scene.panel.OnStopClick();
        // 360 frames are six seconds at 60 frames a second; the last expected step falls at 4.7 s.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            host.Step();
            Note("reveal", scene.panel.bonusText.text.Length > 0);
            // The score opens at 5, and the multiplier is at least 2 once the arrow has moved, so
            // this text can only match after the grant.
            Note("grant", scene.panel.currentScore.text == (5 * scene.panel.multi).ToString());
            Note("advert", game.Services.Ads.Count("ShowRewardedVideo") == 1);
            Note("zoom-out", scene.animation.zoomOut);
            Note("game over", scene.GameOverShown);
        }

        var expected = new Dictionary<string, float>
        {
            ["reveal"] = 0.5f,
            ["grant"] = 2.5f,
            ["advert"] = advert,
            ["zoom-out"] = advert + 0.2f,
            ["game over"] = advert + 1.2f,
        };
        // Compares the keys in insertion order, so it checks the order of the steps as well as
        // that none is missing; the lookups below would throw on a missing one.
        Assert.Equal(expected.Keys, times.Keys);
        // The tolerance of 0.02 s is a little over one frame at 60 frames a second.
        foreach (var (what, at) in expected)
            Assert.True(Math.Abs(times[what] - at) < 0.02f, $"{what} at {times[what]:0.000} s, expected {at} s");
        Assert.False(scene.panel.scorePanel.activeSelf);
        Assert.False(scene.root.activeSelf);
        Assert.Equal(1, game.Services.Ads.Count("ShowRewardedVideo"));
    }

    [Fact]
    public void In_level_5_the_advert_comes_a_second_after_the_grant()
    {
        using var game = RewardGame.Start();
        var scene = RewardPanelScene.Open(game, 5, 7);
        game.Host.Step(10);
        scene.panel.OnStopClick();
        // Stops just short of the grant at 2.5 s, so the loop below can find its exact frame.
        game.Host.Advance(2.4f);

        var framesToGrant = 0;
        while (scene.panel.currentScore.text != (7 * scene.panel.multi).ToString())
        {
            Assert.Equal(0, game.Services.Ads.Count("ShowRewardedVideo"));
            game.Host.Step();
            framesToGrant++;
        }

        // At least one frame shows that the grant had not already happened; the upper bound keeps
        // it close to its expected time.
        Assert.InRange(framesToGrant, 1, 12);
        Assert.Equal(0, game.Services.Ads.Count("ShowRewardedVideo"));
        game.Host.Advance(1.05f);
        Assert.Equal(1, game.Services.Ads.Count("ShowRewardedVideo"));
        // This test grants no rings for the run beforehand, so the total holds only the panel's
        // extra: with a multiplier of 2 that is 14 - 7 = 7.
        Assert.Equal(7 * scene.panel.multi - 7, Singleton.DataManager.GetTotalRings());
    }

    [Fact]
    public void The_level_5_panel_shows_its_score_block_itself()
    {
        using var game = RewardGame.Start();
        var scene = RewardPanelScene.Open(game, 5, 7);
        // Open has already switched the score block on itself, so both objects are turned off and
        // only the root is turned on again; the panel alone can then bring the block back.
        scene.root.SetActive(false);
        scene.panel.scorePanel.SetActive(false);

        scene.root.SetActive(true);

        Assert.True(scene.panel.scorePanel.activeSelf);
    }

    [Fact]
    public void Level_6_reads_the_run_from_the_board_and_hands_the_multiplied_total_back_to_it()
    {
        using var game = RewardGame.Start();
        var scene = RewardPanelScene.Open(game, 6, 9);
        game.Host.Step();
        Assert.Equal("9", scene.panel.ringCount.text);

        scene.panel.OnStopClick();
        game.Host.Advance(2.5f);

        // One frame put the arrow in the first zone, which multiplies by 2, so the 9 rings go back
        // to the scene helper as 18.
        Assert.Equal(18, scene.sceneHelper!.ringScore);
    }

    [Fact]
    public void Level_3_draws_its_score_in_front_of_the_panel()
    {
        using var game = RewardGame.Start();
        var scene = RewardPanelScene.Open(game, 3, 4);
        game.Host.Step();

        var parent = scene.scoreObjects!.transform;
        // The scene builds these sprites with sorting order 2; opening the panel must have raised
        // them to 13. Only the children carry renderers.
        Assert.All(Enumerable.Range(0, parent.childCount), i => Assert.Equal(13, parent.GetChild(i).GetComponent<SpriteRenderer>()!.sortingOrder));
    }

    /// <summary>
    /// One answer per opening: a second stop, a stop after the close, or a stop before the arrow reached
    /// any multiplier would grant twice, grant under the game-over display, or take the run's rings away.
    /// </summary>
    [Theory]
    [InlineData("stop twice", 11, 22)]
    [InlineData("close, then stop", 11, 11)]
    [InlineData("stop before the first frame", 11, 22)]
    public void The_panel_takes_one_answer_per_opening(string presses, int rings, int total)
    {
        using var game = RewardGame.Start();
        var data = Singleton.DataManager;
        data.UpdateRings(rings);
        var scene = RewardPanelScene.Open(game, 4, rings);
        var panel = scene.panel;
        switch (presses)
        {
            case "stop twice":
                // One frame is enough to reach the first zone, so an accepted stop doubles 11 to
                // 22.
                game.Host.Step();
                panel.OnStopClick();
                panel.OnStopClick();
                break;
            case "close, then stop":
                game.Host.Step();
                panel.OnCloseButtonClick();
                panel.OnStopClick();
                break;
            default:
                panel.OnStopClick();
                // The arrow still moves, so the early stop was ignored rather than taken as an
                // answer; the stop after the next frame is the one that counts.
                Assert.True(panel.move);
                game.Host.Step();
                panel.OnStopClick();
                break;
        }
        // Longer than the whole stopped timeline, so a second grant would have landed by now.
        game.Host.Advance(5f);

        Assert.Equal(total, data.GetTotalRings());
        // An unchanged total means the panel was closed, which leaves the counter at 3; a granted
        // one resets it to 1.
        Assert.Equal(total == rings ? 3 : 1, data.rewardCount);
    }

    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void The_stop_control_hides_both_controls_and_the_panel_zooms_away_at_the_end(int level)
    {
        using var game = RewardGame.Start();
        var scene = RewardPanelScene.Open(game, level, 3);
        game.Host.Step(20);

        // Goes through a real tap at the control's centre rather than calling the handler, so the
        // button's position and wiring are tested too.
        scene.Tap(scene.stop);

        Assert.False(scene.panel.move);
        Assert.False(scene.stop.gameObject.activeSelf);
        Assert.False(scene.close.gameObject.activeSelf);
        game.Host.Advance(5f);
        Assert.False(scene.root.activeSelf);
        Assert.True(scene.GameOverShown);
    }
}
