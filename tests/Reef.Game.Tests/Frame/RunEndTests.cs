using System.Globalization;
using Reef.Game.Tests.Core;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using IRunEnding = global::Frame.IRunEnding;
using RewardPanelBase = global::Frame.RewardPanelBase;
using RunResult = global::Frame.RunResult;

namespace Reef.Game.Tests.Frame;

/// <summary>
/// The end of every level's run, each level loaded as the menu loads it, its run given a score and ended
/// the way the level ends it: the rings granted once, the best stored, one score event, and the reward
/// panel opened exactly when it is due, multiplying what the run handed it. At 20 frames a second as at 60.
/// </summary>
public class RunEndTests
{
    const float Fast = 1f / 60f;
    const float Slow = 1f / 20f;

    const float Settled = LevelDriver.Settled;

    /// <summary>Longer than a stopped panel takes to its game-over display (4.7 s).</summary>
    const float PanelDone = 6f;

    /// <summary>A level's run ended with the reward counter and the advert as given, and the ring ledger heard along the way.</summary>
    sealed class EndedRun : IDisposable
    {
        EndedRun(int level, float frameTime, int counter, bool advert)
        {
            Level = level;
            Run = LevelDriver.All[level].Load(frameTime, false);
            Singleton.DataManager.rewardCount = counter;
            Run.Services.Ads.RewardedVideoAvailable = advert;
            Singleton.DataManager.RingsChanged += c => Ledger.Add((c.Reason, c.Asked));
        }

        public int Level { get; }

        public LevelRun Run { get; }

        public List<(RingReason reason, int rings)> Ledger { get; } = [];

        public RewardPanelBase Panel => Run.Host.Get<RewardPanelBase>();

        public static EndedRun With(int level, float frameTime, int score, int counter = 3, bool advert = true)
        {
            var ended = new EndedRun(level, frameTime, counter, advert);
            LevelDriver.All[level].End(ended.Run, score);
            return ended;
        }

        /// <summary>Steps until the panel has opened, or for <paramref name="seconds"/>; true when it opened.</summary>
        public bool PanelOpens(float seconds)
        {
            var frames = (int)MathF.Ceiling(seconds / Run.Host.FrameTime);
            for (var i = 0; i < frames && !Panel.gameObject.activeInHierarchy; i++)
                Run.Host.Step();
            return Panel.gameObject.activeInHierarchy;
        }

        /// <summary>The score events of this level, in the order sent.</summary>
        public List<string> ScoreEvents => [.. Run.Services.EventNames.Where(n => n.StartsWith(Prefix, StringComparison.Ordinal))];

        /// <summary>Everything the end of a run sends: score events, the reward ask and the ring totals.</summary>
        public List<string> EndEvents => [.. Run.Services.EventNames.Where(n =>
            n.StartsWith(Prefix, StringComparison.Ordinal) || n == "Reward_Ask" || n.StartsWith("USER_SCORE_", StringComparison.Ordinal))];

        string Prefix => "SCORE_L" + Level.ToString(CultureInfo.InvariantCulture) + "_";

        public string Score(int score) => Prefix + score.ToString("D6", CultureInfo.InvariantCulture);

        public int Best => Singleton.DataManager.GetBestScore("Level_" + Level.ToString(CultureInfo.InvariantCulture));

        public void Dispose() => Run.Dispose();
    }

    [Theory]
    [MemberData(nameof(LevelDriver.LevelsAtBothPaces), MemberType = typeof(LevelDriver))]
    public void A_run_ended_off_the_offer_grants_its_rings_once_stores_its_best_and_sends_one_score_event(int level, float frameTime)
    {
        using var ended = EndedRun.With(level, frameTime, score: 12, counter: 1);

        Assert.False(ended.PanelOpens(Settled));

        Assert.Equal([(RingReason.RunScore, 12)], ended.Ledger);
        Assert.Equal(12, Singleton.DataManager.GetTotalRings());
        Assert.Equal(12, ended.Best);
        Assert.Equal([ended.Score(12)], ended.ScoreEvents);
        Assert.DoesNotContain("Reward_Ask", ended.Run.Services.EventNames);
        Assert.Equal(2, Singleton.DataManager.rewardCount);
    }

    [Theory]
    [MemberData(nameof(LevelDriver.LevelsAtBothPaces), MemberType = typeof(LevelDriver))]
    public void A_run_on_the_offer_opens_the_panel_on_its_score_and_the_stop_multiplies_it(int level, float frameTime)
    {
        using var ended = EndedRun.With(level, frameTime, score: 12);

        Assert.True(ended.PanelOpens(Settled), "The reward panel never opened.");
        Assert.Equal("12", ended.Panel.ringCount.text);
        Assert.Equal([(RingReason.RunScore, 12)], ended.Ledger);
        ended.Run.Host.Advance(0.3f);
        var panel = ended.Panel;
        panel.OnStopClick();
        ended.Run.Host.Advance(PanelDone);

        var total = 12 * panel.multi;
        Assert.Equal([(RingReason.RunScore, 12), (RingReason.PanelBonus, total - 12)], ended.Ledger);
        Assert.Equal(total, Singleton.DataManager.GetTotalRings());
        Assert.Equal(total, ended.Best);
        Assert.Equal([ended.Score(12), ended.Score(total)], ended.ScoreEvents);
        Assert.Single(ended.Run.Services.EventNames, n => n == "Reward_Ask");
        Assert.Equal(1, Singleton.DataManager.rewardCount);
    }

    /// <summary>Due and an advert ready, but a run with nothing earned: only a lost Level 1 run is offered the panel then.</summary>
    [Theory]
    [MemberData(nameof(LevelDriver.LevelsAtBothPaces), MemberType = typeof(LevelDriver))]
    public void A_run_that_earned_nothing_is_offered_the_panel_only_in_level_1(int level, float frameTime)
    {
        using var ended = EndedRun.With(level, frameTime, score: 0);

        Assert.Equal(level == 1, ended.PanelOpens(Settled));
        Assert.Equal(level == 1, ended.Run.Services.EventNames.Contains("Reward_Ask"));
        Assert.Equal([ended.Score(0)], ended.ScoreEvents);
        Assert.Equal(0, Singleton.DataManager.GetTotalRings());
        Assert.Equal(3, Singleton.DataManager.rewardCount);
    }

    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void A_run_without_an_advert_ready_shows_no_panel_and_leaves_the_offer_due(int level)
    {
        using var ended = EndedRun.With(level, Fast, score: 7, advert: false);

        Assert.False(ended.PanelOpens(Settled));
        Assert.Single(ended.Run.Services.EventNames, n => n == "Reward_Ask");
        Assert.Equal([(RingReason.RunScore, 7)], ended.Ledger);
        Assert.Equal(3, Singleton.DataManager.rewardCount);
    }

    /// <summary>The same run at 20 and at 60 frames a second sends the same events and moves the same rings.</summary>
    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void A_slow_machine_ends_a_run_with_the_same_rings_and_events_as_a_fast_one(int level)
    {
        (List<string> events, List<(RingReason, int)> ledger, int total) Play(float frameTime)
        {
            using var ended = EndedRun.With(level, frameTime, score: 9);
            Assert.True(ended.PanelOpens(Settled));
            ended.Run.Host.Advance(0.3f);
            var panel = ended.Panel;
            // The arrow's zone depends on the pace; the same multiplier makes the two runs comparable.
            panel.multi = 4;
            panel.OnStopClick();
            ended.Run.Host.Advance(PanelDone);
            return (ended.EndEvents, ended.Ledger, Singleton.DataManager.GetTotalRings());
        }

        var fast = Play(Fast);
        var slow = Play(Slow);

        Assert.Equal(fast.events, slow.events);
        Assert.Equal(fast.ledger, slow.ledger);
        Assert.Equal(36, slow.total);
        Assert.Equal(fast.total, slow.total);
    }

    /// <summary>An ending that only counts what it is asked to show.</summary>
    sealed class CountingEnding : IRunEnding
    {
        public int GameOvers { get; private set; }

        public List<(int score, int best)> Shown { get; } = [];

        public void ShowScores(int score, int best) => Shown.Add((score, best));

        public void OpenRewardPanel() => throw new InvalidOperationException("No advert is ready.");

        public void ShowGameOver() => GameOvers++;
    }

    [Fact]
    public void The_labels_follow_the_score_and_a_second_end_does_nothing()
    {
        using var game = RewardGame.Start();
        game.Services.Ads.RewardedVideoAvailable = false;
        var run = new RunResult(new LevelId(4));
        var label = new GameObject("Score").AddComponent<Text>();
        run.Show(label);
        Assert.Equal("0", label.text);

        run.Add(3);
        run.Score = 25;
        var ending = new CountingEnding();
        run.End(ending);
        run.End(ending);

        Assert.Equal("25", label.text);
        Assert.Equal([(25, 25)], ending.Shown);
        Assert.Equal(1, ending.GameOvers);
        Assert.Equal(25, Singleton.DataManager.GetTotalRings());
        Assert.Single(game.Services.EventNames, n => n.StartsWith("SCORE_L4_", StringComparison.Ordinal));
    }
}
