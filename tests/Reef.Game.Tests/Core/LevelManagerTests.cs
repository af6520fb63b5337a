/*
 * Checks how Singleton.LevelManager changes scenes, with a fade, under an immediate cover or with
 * neither, and what that does to the time scale, the sounds and taps. A test asks for the change,
 * then steps or advances the host and looks at the active scene and the fade panel in between. The
 * advances add up to moments before and after the half second at which the fade loads, so their
 * order and lengths matter.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Timing;
using Reef.Engine.UI;
using Reef.Game.Scenes;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Core;

public class LevelManagerTests
{
    static HeadlessHost StartWithOtherScene()
    {
        var host = BootedGame.Start();
        // The scene builds no objects, so it adds nothing that could disturb the cover, sounds or
        // taps under test.
        host.Engine.Scenes.Register("Other", 90, static () => { });
        return host;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void LoadLevel_loads_after_half_a_second_of_real_time_and_the_new_scene_runs_at_time_scale_1(float timeScale)
    {
        using var host = StartWithOtherScene();
        var fadePanel = Singleton.LevelManager.fadePanel;
        // At 0 scaled time stands still, so that row passes only if the fade runs on real time.
        Time.timeScale = timeScale;

        Singleton.LevelManager.LoadLevel("Other");
        host.Advance(0.45f);
        Assert.Equal(GameSetup.MainMenu, host.Engine.Scenes.Active.name);
        Assert.True(fadePanel.activeSelf);
        Assert.True(fadePanel.GetComponent<Image>()!.color.a > 0.8f);
        Assert.Equal(timeScale, Time.timeScale);

        // Brings the wait to 0.55 s, just past the load; the cover is still up because it has only
        // begun to fade off.
        host.Advance(0.1f);
        Assert.Equal("Other", host.Engine.Scenes.Active.name);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(fadePanel.activeSelf);

        host.Advance(0.5f);
        Assert.False(fadePanel.activeSelf);
    }

    [Fact]
    public void LoadLevelCovered_covers_at_once_loads_on_that_frame_and_then_fades_off()
    {
        using var host = StartWithOtherScene();
        var fadePanel = Singleton.LevelManager.fadePanel;

        Singleton.LevelManager.LoadLevelCovered("Other");
        host.Step();
        Assert.Equal("Other", host.Engine.Scenes.Active.name);
        Assert.True(fadePanel.activeSelf);
        Assert.Equal(1f, fadePanel.GetComponent<Image>()!.color.a);

        host.Advance(0.6f);
        Assert.False(fadePanel.activeSelf);
    }

    [Fact]
    public void The_start_goes_over_to_the_menu_under_the_cover_without_fading_over_its_plain_water()
    {
        // Boots by hand because BootedGame.Start waits until the fade is over, while this test has
        // to look after a single step.
        var host = HeadlessHost.Create();
        new FakeServices().InstallInto(host.Engine);
        GameSetup.Install(host.Engine);
        host.LoadScene(GameSetup.FirstScene);
        host.Step();

        Assert.Equal(GameSetup.MainMenu, host.Engine.Scenes.Active.name);
        Assert.Equal(1f, Singleton.LevelManager.fadePanel.GetComponent<Image>()!.color.a);
        host.Dispose();
    }

    [Fact]
    public void Taps_during_the_fade_do_not_reach_the_scene_beneath()
    {
        using var host = StartWithOtherScene();
        var clicks = 0;
        host.Engine.Scenes.Register("Buttons", 91, () => SceneObject.Create("Canvas").With<Canvas>()
            .Child("Button", b => b.With<Image>().With<Button>(x => x.onClick.AddListener(() => clicks++)).Stretch()));
        var centre = new Vector2(540f, 960f);
        host.LoadScene("Buttons");
        // Shows that the button does hear a tap at this point, so a count that stays at 1 later is
        // due to the cover.
        host.Tap(centre);
        Assert.Equal(1, clicks);

        Singleton.LevelManager.LoadLevel("Other");
        host.Tap(centre);
        host.Advance(0.2f);
        // Still before the load, so the button exists and only the cover can hold the tap back.
        host.Tap(centre);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void LoadLevel_stops_the_sounds_when_it_loads()
    {
        using var host = StartWithOtherScene();
        var sound = Singleton.SoundManager;
        sound.Play_SceneMusic_Level1();
        sound.Play_SceneMusic_Menu();

        Singleton.LevelManager.LoadLevel("Other");
        host.Advance(0.3f);
        Assert.True(sound.SceneMusic(new LevelId(1)).isPlaying);
        // 0.6 s in all, past the load: the level's music must have stopped, while the menu's is
        // expected to be playing.
        host.Advance(0.3f);

        Assert.False(sound.SceneMusic(new LevelId(1)).isPlaying);
        Assert.True(sound.audioSourceMenuMusic.isPlaying);
    }

    [Fact]
    public void LoadLevelNoFade_loads_at_once_and_keeps_the_time_scale()
    {
        using var host = StartWithOtherScene();
        Singleton.SoundManager.Play_SceneMusic_Level2();
        // Tells this way of loading from LoadLevel, which would set the scale to 1.
        Time.timeScale = 0f;

        Singleton.LevelManager.LoadLevelNoFade("Other");
        host.Step();

        Assert.Equal("Other", host.Engine.Scenes.Active.name);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(Singleton.SoundManager.SceneMusic(new LevelId(2)).isPlaying);
        Assert.False(Singleton.LevelManager.fadePanel.activeSelf);
    }
}
