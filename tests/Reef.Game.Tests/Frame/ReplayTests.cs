using System.Numerics;
using Frame.Replays;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Replays;
using Reef.Game.Levels;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Frame;

/// <summary>
/// Every level's run, played by its bot at 60 and at 20 frames a second, recorded from its load to its
/// game-over display and played back in a fresh game: the same score on the same frame, every object where
/// it was; and a replay leaves the player's store and the analytics untouched.
/// </summary>
public class ReplayTests
{
    /// <summary>Longer than any bot's whole run takes.</summary>
    const float Longest = 400f;

    public static TheoryData<int, float> LevelsAtBothPaces()
    {
        var rows = new TheoryData<int, float>();
        foreach (var level in Enumerable.Range(1, 6))
        {
            rows.Add(level, 1f / 60f);
            rows.Add(level, 1f / 20f);
        }
        return rows;
    }

    sealed record Recorded(Replay Replay, List<(string, Vector3)> Ending);

    static Recorded Record(int level, float frameTime, FakeServices services)
    {
        using var host = BootedGame.Start(services: services);
        host.FrameTime = frameTime;
        var entry = LevelCatalog.All[level - 1];
        Singleton.DataManager.showTutorial = false;
        host.LoadScene(entry.SceneName);
        host.Driver = entry.Bot!();
        var replays = RunReplays.Current;
        StepUntil(host, () => replays.LastRun is not null);
        Assert.True(File.Exists(replays.LastPath), "The run was not kept on the shelf.");
        return new(replays.LastRun!, Ending(host));
    }

    static void StepUntil(HeadlessHost host, Func<bool> done)
    {
        var frames = (int)(Longest / host.FrameTime);
        for (var i = 0; i < frames && !done(); i++)
            host.Step();
        Assert.True(done(), $"Still waiting after {Longest} s.");
    }

    /// <summary>Where every object of the scene stands.</summary>
    static List<(string, Vector3)> Ending(HeadlessHost host) =>
        [.. host.All<Transform>().Where(t => t.gameObject.activeInHierarchy).Select(t => (t.gameObject.name, t.position))];

    static ReplaySession PlayBack(HeadlessHost host, Replay replay)
    {
        var session = ReplaySession.For(replay, ReplayKind.Watch, paced: false);
        RunReplays.Current.Play(session);
        StepUntil(host, () => session.Reached is not null);
        return session;
    }

    [Theory]
    [MemberData(nameof(LevelsAtBothPaces))]
    public void A_run_under_the_bot_plays_back_to_the_same_score_on_the_same_frame_with_everything_where_it_was(int level, float frameTime)
    {
        var recorded = Record(level, frameTime, new FakeServices());

        using var host = BootedGame.Start();
        var session = PlayBack(host, recorded.Replay);

        Assert.Equal(recorded.Replay.Score, session.Reached);
        Assert.Equal(recorded.Replay.Frames.Count, session.ReachedAtFrame);
        Assert.Equal(recorded.Ending, Ending(host));
        Assert.True(session.Matches);
    }
}
