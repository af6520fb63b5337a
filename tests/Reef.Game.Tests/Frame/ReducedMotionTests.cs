/*
 * Runs scenes with the reduced motion setting off and on and compares what moves: the camera after
 * a crash, a panel's zoom, fireworks and particles. These tests set the flag through
 * Singleton.DataManager, which exists only once a host has started, so the host always comes
 * first. One test instead passes the flag to GameSetup.Install and checks the preferences, and the
 * last lets a bot play each level with the setting on.
 */
using System.Numerics;
using Frame;
using Level3;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Levels.Level3;

namespace Reef.Game.Tests.Frame;

/// <summary>Less movement on the screen for a player who asks for it, with every level as playable as before.</summary>
public class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_in_level_3_shakes_the_camera_only_with_full_motion_and_the_game_over_display_follows_either_way(bool reduced)
    {
        using var run = Level3Run.Start().Play();
        Singleton.DataManager.SetReducedMotion(reduced);
        var camera = run.Host.Get<Camera>().transform;
        // Taken before the crash, as both the shake and the return to rest are measured against
        // it.
        var rest = camera.localPosition;
        run.DropOn(run.Arm.player1, 0);
        var moved = false;
        for (var i = 0; i < 30; i++)
        {
            run.Host.Step();
            // Latched over all 30 frames, because a shaking camera can pass through its rest
            // position on any single one.
            moved |= camera.localPosition != rest;
        }
        Assert.Equal(!reduced, moved);
        // A crash may lead to either panel, so whichever shows first ends the wait.
        run.StepWhile(() => !run.Controller.GameoverPanel.activeInHierarchy && !run.Host.Get<RewardPanel>().gameObject.activeInHierarchy, 6f);
        Assert.Equal(rest, camera.localPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_zooms_past_its_size_and_back_with_full_motion_and_straight_and_sooner_with_reduced_motion(bool reduced)
    {
        PanelAnimationBase panel = null!;
        using var host = TestScene.Game(() =>
        {
            var go = new GameObject("Panel");
            panel = go.AddComponent<MainMenu.PanelAnimation>();
            panel.panel = go;
            // Left inactive so that the zoom starts only when the test activates the panel, with
            // the setting already in place.
            go.SetActive(false);
        }, out _);
        Singleton.DataManager.SetReducedMotion(reduced);
        panel.gameObject.SetActive(true);
        var peak = 0f;
        var frames = 0;
        // Stops when the zoom ends or after 300 frames; the assertion on zoomIn below tells a
        // finished zoom from one that ran out of frames.
        for (; frames < 300 && panel.zoomIn; frames++)
        {
            host.Step();
            peak = MathF.Max(peak, panel.transform.localScale.X);
        }
        Assert.False(panel.zoomIn);
        if (reduced)
        {
            // The small tolerance allows for float rounding in the scale.
            Assert.True(peak <= 1f + 1e-4f, $"peak {peak}");
            // The lower bound of 1 rejects a panel that never began to zoom, which would leave the
            // loop at 0 frames.
            Assert.InRange(frames, 1, 12);
        }
        else
        {
            Assert.True(peak > 1.1f, $"peak {peak}");
            Assert.True(frames > 12, $"{frames} frames");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shower_of_rings_and_fireworks_show_only_with_full_motion_and_particles_thin_to_a_quarter(bool reduced)
    {
        GameObject fireworks = null!;
        ParticleSystem shower = null!;
        using var host = TestScene.Game(() =>
        {
            var canvas = Reef.Game.Scenes.SceneUi.Canvas("Canvas", 0);
            fireworks = MainMenu.Scene.MenuLook.Fireworks(canvas, "Fireworks", 0f, 0f, 500f).Inactive().gameObject;
            var go = new GameObject("Shower");
            shower = go.AddComponent<ParticleSystem>();
            shower.emissionRate = 30f;
            go.AddComponent<ShowPiece>();
        }, out _);
        // Set after the scene is built, so the change has to reach objects that already exist.
        Singleton.DataManager.SetReducedMotion(reduced);
        Assert.Equal(reduced ? ReducedMotion.ParticleShare : 1f, host.Engine.Render.ParticleShare);

        fireworks.SetActive(true);
        host.Advance(1f);
        Assert.All(Enumerable.Range(0, fireworks.transform.childCount), i => Assert.Equal(!reduced, fireworks.transform.GetChild(i).gameObject.activeSelf));
        // Thinned to a quarter, 30 particles a second would still give about seven in this second,
        // so a count of zero shows the shower held back altogether, not just thinned.
        Assert.Equal(!reduced, shower.particleCount > 0);
    }

    [Fact]
    public void The_command_line_reduces_motion_for_its_launch_and_leaves_the_stored_setting_as_it_was()
    {
        using var host = HeadlessHost.Create();
        new Services.FakeServices().InstallInto(host.Engine);
        GameSetup.Install(host.Engine, reducedMotion: true);
        host.LoadScene(GameSetup.FirstScene);
        host.Step(2);
        Assert.True(ReducedMotion.On);
        Assert.Equal(ReducedMotion.ParticleShare, host.Engine.Render.ParticleShare);
        // A missing key shows that the launch option was never written to the preferences.
        Assert.False(Reef.Engine.Storage.PlayerPrefs.HasKey("reducedMotion"));
    }

    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void With_reduced_motion_each_levels_bot_plays_through_the_tutorial_to_the_end_of_a_run(int level)
    {
        using var host = BootedGame.Start();
        Singleton.DataManager.SetReducedMotion(true);
        var errors = new List<string>();
        // Attached before the level loads, so errors logged during loading count too.
        host.Engine.Log.AddSink((l, line) =>
        {
            if (l == Reef.Engine.Core.LogLevel.Error)
                errors.Add(line);
        });
        Singleton.DataManager.showTutorial = true;
        host.LoadScene(Reef.Game.Levels.LevelCatalog.All[level - 1].SceneName);
        host.Driver = GameSetup.Autoplay();
        GameObject? over = null;
        // Gives up after 10,800 frames, three minutes at 60 frames a second; the assertion after
        // the loop then reports the run that never ended.
        for (var frame = 0; frame < 60 * 180 && over is not { activeInHierarchy: true }; frame++)
        {
            host.Step();
            // A level that loads itself again after its tutorial has a new card.
            if (over is not { IsAlive: true })
                over = host.Find("GameOverPanel");
        }
        Assert.True(over is { activeInHierarchy: true }, "the run did not reach its game-over display");
        Assert.Empty(errors);
    }
}
