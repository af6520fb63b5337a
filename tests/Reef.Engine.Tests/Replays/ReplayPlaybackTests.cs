/*
 * Records a run, plays it back and checks that it ends in the same place, keeps its pace and
 * leaves the player's saved values alone. Pool builds a one-swimmer scene from a seed; the
 * Swimmer's path depends on input, frame time and chance together, so a replay that gets one of
 * them wrong ends elsewhere. The recorder or player is attached after Pool has loaded the scene,
 * so both runs start from the same point.
 */
using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Replays;
using Reef.Engine.Timing;

namespace Reef.Engine.Tests.Replays;

public class ReplayPlaybackTests
{
    /// <summary>A swimmer that drifts by chance each frame, turns back at a tap and is pushed by the left arrow.</summary>
    sealed class Swimmer : MonoBehaviour
    {
        public float heading = 1f;

        protected override void Update()
        {
            if (Input.GetMouseButtonDown(0))
                heading = -heading;
            var push = Input.GetKey(KeyCode.Left) ? -3f : 0f;
            // Heading right, a held arrow slows the swimmer from 40 to 10 units a second; after a
            // tap it speeds it up from -40 to -70.
            transform.position += new Vector3((heading * 40f + push * 10f) * Time.deltaTime, Rand.Range(-1f, 1f), 0f);
        }
    }

    static HeadlessHost Pool(float frameTime, int seed)
    {
        var host = HeadlessHost.Create(seed: 99);
        host.FrameTime = frameTime;
        host.Engine.Scenes.Register("Pool", 0, static () => new GameObject("Swimmer").AddComponent<Swimmer>());
        // Reseeding comes before the scene loads, so the run follows the given seed and not the 99
        // the host was made with.
        host.Engine.Reseed(seed);
        host.LoadScene("Pool");
        return host;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_recorded_run_played_into_a_fresh_scene_with_its_seed_ends_where_the_run_ended(float frameTime)
    {
        Vector3 ended;
        var replay = new Replay { GameVersion = "test", Scene = "Pool", Seed = 7 };
        using (var host = Pool(frameTime, replay.Seed))
        {
            host.Engine.Recorder = new ReplayRecorder(replay);
            host.Advance(1f);
            host.Tap(new Vector2(300f, 300f));
            host.HoldKey(KeyCode.Left, true);
            host.Advance(0.5f);
            host.HoldKey(KeyCode.Left, false);
            host.Advance(1f);
            ended = host.Find("Swimmer")!.transform.position;
        }

        // This host steps at 1/60 s even when the run was recorded at 1/20 s, so the frame times
        // must come from the replay.
        using var again = Pool(1f / 60f, replay.Seed);
        var player = new ReplayPlayer(replay, paced: false);
        again.Engine.Playback = player;
        while (!player.Finished)
            again.Step();

        Assert.Equal(ended, again.Find("Swimmer")!.transform.position);
        // Guards against a swimmer that never moved, for which the comparison above would pass
        // without proving anything.
        Assert.NotEqual(Vector3.Zero, ended);
    }

    /// <summary>
    /// Frames played are host time times speed over recorded frame time. 30 steps of 1/60 s at
    /// speed 4 are 2 s, or 120 frames; speed 0 plays none. The 1000 recorded frames are never used
    /// up.
    /// </summary>
    [Theory]
    [InlineData(1f / 20f, 1f, 60, 20)]
    [InlineData(1f / 60f, 1f, 60, 60)]
    [InlineData(1f / 60f, 4f, 30, 120)]
    [InlineData(1f / 60f, 0f, 60, 0)]
    public void A_paced_replay_runs_at_its_recorded_pace_times_its_speed(float recordedFrame, float speed, int hostFrames, int played)
    {
        var replay = new Replay { GameVersion = "test", Scene = "Pool", Seed = 1 };
        for (var i = 0; i < 1000; i++)
            replay.Frames.Add(new ReplayFrame(recordedFrame, default));
        using var host = Pool(1f / 60f, replay.Seed);
        var player = new ReplayPlayer(replay) { Speed = speed };
        host.Engine.Playback = player;

        host.Step(hostFrames);

        Assert.Equal(played, player.Position);
    }

    [Fact]
    public void A_sandbox_gives_the_replay_its_own_values_and_nothing_it_writes_reaches_the_players_store()
    {
        using var host = HeadlessHost.Create();
        var sandboxFolder = Directory.CreateTempSubdirectory("reef-sandbox-").FullName;
        try
        {
            Reef.Engine.Storage.PlayerPrefs.SetInt("totalrings", 500);
            var sandbox = new Reef.Engine.Storage.PreferencesStore(sandboxFolder, host.Engine.Log);
            sandbox.SetString("activePlayer", "Dino");

            host.Engine.BeginSandbox(sandbox);
            // "Monkey" is only the fallback, so reading "Dino" shows that the sandbox store
            // answers.
            var seen = Reef.Engine.Storage.PlayerPrefs.GetString("activePlayer", "Monkey");
            // Uses the same key as the player's own 500, which must be back once the sandbox has
            // ended.
            Reef.Engine.Storage.PlayerPrefs.SetInt("totalrings", 9999);
            host.Step();
            host.Engine.EndSandbox();

            Assert.Equal("Dino", seen);
            Assert.Equal(500, Reef.Engine.Storage.PlayerPrefs.GetInt("totalrings"));
            Assert.False(Reef.Engine.Storage.PlayerPrefs.HasKey("activePlayer"));
        }
        finally
        {
            Directory.Delete(sandboxFolder, recursive: true);
        }
    }
}
