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
    /// <summary>A frame time that stands for frames of every length from a 60th to a 20th of a second, as a busy window has them.</summary>
    const float Uneven = 0f;

    /// <summary>A bot at the input of a host whose frames take uneven times.</summary>
    sealed class UnevenFrames(HeadlessHost host, IInputDriver bot) : IInputDriver
    {
        readonly Random lengths = new(5);

        public void Drive(ref InputFrame frame)
        {
            host.FrameTime = 1f / (20 + lengths.Next(41));
            bot.Drive(ref frame);
        }
    }

    /// <summary>Longer than any bot's whole run takes.</summary>
    const float Longest = 400f;

    public static TheoryData<int, float> LevelsAtBothPaces()
    {
        var rows = new TheoryData<int, float>();
        foreach (var level in Enumerable.Range(1, 6))
        {
            rows.Add(level, 1f / 60f);
            rows.Add(level, 1f / 20f);
            rows.Add(level, Uneven);
        }
        return rows;
    }

    sealed record Recorded(Replay Replay, List<(string, Vector3)> Ending);

    /// <summary>
    /// A window whose pictures take a while to make: each scene loaded is ready to show only once it has been
    /// drawn <paramref name="frames"/> times, so the cover of a fade into it stays up that much longer.
    /// </summary>
    sealed class SlowPictures(int frames) : IFramePresenter
    {
        int drawn;
        int load;

        public void Present(GameEngine engine)
        {
            if (engine.Scenes.Loads != load)
                (load, drawn) = (engine.Scenes.Loads, 0);
            drawn++;
        }

        public bool IsSceneReady(GameEngine engine) => engine.Scenes.Loads == load && drawn >= frames;
    }

    /// <summary>Records a run of <paramref name="level"/> loaded at once or, given a <paramref name="window"/>, behind the fade drawn into it.</summary>
    static Recorded Record(int level, float frameTime, FakeServices services, IFramePresenter? window = null)
    {
        using var host = BootedGame.Start(services: services);
        host.FrameTime = frameTime == Uneven ? 1f / 60f : frameTime;
        var entry = LevelCatalog.All[level - 1];
        Singleton.DataManager.showTutorial = false;
        if (window is null)
            host.LoadScene(entry.SceneName);
        else
        {
            host.Engine.Presenter = window;
            Singleton.LevelManager.LoadLevel(entry.SceneName);
            StepUntil(host, () => host.Engine.Scenes.Active.name == entry.SceneName);
        }
        host.Driver = frameTime == Uneven ? new UnevenFrames(host, entry.Bot!()) : entry.Bot!();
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

    /// <summary>The cover of an earlier change of scene still lifts when the replay is asked for, as just after the game opens.</summary>
    const string LeftOverFade = "an earlier fade still lifting";

    /// <summary>The run was entered through the fade in a window that took 40 frames to make the level's pictures.</summary>
    const string SlowWindow = "held for the window's pictures";

    public static TheoryData<int, string> LevelsUnderCovers()
    {
        var rows = new TheoryData<int, string>();
        foreach (var level in Enumerable.Range(1, 6))
        {
            rows.Add(level, LeftOverFade);
            rows.Add(level, SlowWindow);
        }
        return rows;
    }

    /// <summary>
    /// The cover takes every tap under it, and the bots tap from the load on: a run that began in the clear
    /// (Level 4 starts over from its tutorial at once) is played back in the clear, and a run whose cover the
    /// window held up plays back headless, where the pictures are there at once, under the cover as long.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsUnderCovers))]
    public void A_run_plays_back_under_the_cover_its_start_had(int level, string cover)
    {
        var recorded = Record(level, 1f / 60f, new FakeServices(), cover == SlowWindow ? new SlowPictures(40) : null);

        using var host = BootedGame.Start();
        if (cover == LeftOverFade)
        {
            var loads = host.Engine.Scenes.Loads;
            Singleton.LevelManager.LoadLevel(GameSetup.MainMenu);
            StepUntil(host, () => host.Engine.Scenes.Loads > loads);
            Assert.True(Singleton.LevelManager.fadePanel.activeSelf, "The cover had lifted before the replay was asked for.");
        }
        var session = PlayBack(host, recorded.Replay);

        Assert.Equal((recorded.Replay.Score, recorded.Replay.Frames.Count), (session.Reached, session.ReachedAtFrame));
        Assert.Equal(recorded.Ending, Ending(host));
    }

    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void Watching_a_run_again_changes_no_stored_value_and_sends_no_event_grants_no_ring_and_shows_no_advert(int level)
    {
        var services = new FakeServices();
        services.Ads.RewardedVideoAvailable = true;
        services.Ads.InterstitialReady = true;
        using var host = BootedGame.Start(services: services);
        var entry = LevelCatalog.All[level - 1];
        Singleton.DataManager.showTutorial = false;
        host.LoadScene(entry.SceneName);
        host.Driver = entry.Bot!();
        var replays = RunReplays.Current;
        StepUntil(host, () => replays.LastRun is not null);
        host.Driver = null;
        var prefs = host.Engine.Prefs;
        prefs.Flush();
        var stored = File.ReadAllText(prefs.FilePath);
        var events = services.EventNames.Count();
        var adverts = services.Ads.Calls.Count;
        var kept = Directory.GetFiles(RunReplays.Shelf(host.Engine).Folder);
        var (tutorial, counter) = (Singleton.DataManager.showTutorial, Singleton.DataManager.rewardCount);
        var ledger = 0;
        Singleton.DataManager.RingsChanged += _ => ledger++;

        var session = PlayBack(host, replays.LastRun!);
        Assert.True(session.Matches);
        Singleton.LevelManager.LoadLevel(GameSetup.MainMenu);
        BootedGame.WaitForFade(host);

        Assert.False(host.Engine.IsSandboxed);
        host.Engine.Prefs.Flush();
        Assert.Equal(stored, File.ReadAllText(prefs.FilePath));
        Assert.Equal(events, services.EventNames.Count());
        Assert.Equal(adverts, services.Ads.Calls.Count);
        Assert.Equal(0, ledger);
        Assert.Equal(kept, Directory.GetFiles(RunReplays.Shelf(host.Engine).Folder));
        Assert.Equal((tutorial, counter), (Singleton.DataManager.showTutorial, Singleton.DataManager.rewardCount));
    }

    public static TheoryData<string, string> BadFiles() => new()
    {
        { "missing", "there is no such file" },
        { "not a replay", "it is not a replay file" },
        { "other format", "it has format version 9" },
        { "cut short", "cut short" },
        // A changed byte either breaks the compressed stream or changes what it unpacks to.
        { "tampered", "damaged|do not match its checksum" },
        { "other game", "it was recorded by game version '0.1'" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_replay_file_is_one_line_in_the_log_and_skipped(string kind, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("reef-replays-").FullName;
        try
        {
            var path = Path.Combine(folder, "000001-Level_1-5.replay");
            var good = Bytes(new Replay { GameVersion = kind == "other game" ? "0.1" : ReplayShelf.GameVersion, Scene = "Level_1", Seed = 7, Score = 5, Frames = Frames() });
            byte[]? bytes = kind switch
            {
                "missing" => null,
                "not a replay" => "{ \"totalrings\": 5 }"u8.ToArray(),
                "other format" => [.. good[..8], 9, 0, .. good[10..]],
                "cut short" => good[..(good.Length / 2)],
                "tampered" => Flip(good, good.Length - 20),
                _ => good,
            };
            if (bytes is not null)
                File.WriteAllBytes(path, bytes);
            var log = new Reef.Engine.Core.GameLog();

            Assert.Null(ReplayShelf.Read(path, log));
            var line = Assert.Single(log.Lines);
            Assert.Contains("000001-Level_1-5.replay", line, StringComparison.Ordinal);
            Assert.True(reason.Split('|').Any(r => line.Contains(r, StringComparison.Ordinal)), line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_shelf_keeps_the_best_run_of_each_level_and_the_last_twenty()
    {
        var folder = Directory.CreateTempSubdirectory("reef-replays-").FullName;
        try
        {
            var log = new Reef.Engine.Core.GameLog();
            var shelf = new ReplayShelf(folder, log);
            shelf.Keep(Run("Level_2", 90));
            for (var i = 0; i < 30; i++)
                shelf.Keep(Run("Level_1", i == 3 ? 500 : i));
            var names = Directory.GetFiles(shelf.Folder).Select(Path.GetFileName).Order().ToList();

            Assert.Equal(22, names.Count);
            Assert.Contains("000001-Level_2-90.replay", names);
            Assert.Contains("000005-Level_1-500.replay", names);
            Assert.Equal(500, shelf.Best("Level_1")!.Score);
            Assert.Equal(90, shelf.Best("Level_2")!.Score);
            Assert.DoesNotContain(names, n => n!.EndsWith(".tmp", StringComparison.Ordinal));
            Assert.Empty(log.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static Replay Run(string scene, int score) =>
        new() { GameVersion = ReplayShelf.GameVersion, Scene = scene, Seed = score, Score = score, Frames = Frames() };

    static List<ReplayFrame> Frames() =>
        [.. Enumerable.Range(0, 120).Select(i => new ReplayFrame(1f / 60f, new InputFrame { PointerDown = i % 30 < 3, PointerPosition = new Vector2(i, 2 * i) }))];

    static byte[] Bytes(Replay replay)
    {
        using var stream = new MemoryStream();
        ReplayCodec.Write(stream, replay);
        return stream.ToArray();
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }
}
