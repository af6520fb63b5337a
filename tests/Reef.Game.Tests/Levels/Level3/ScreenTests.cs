/*
 * Checks what the player sees and can tap on the Level 3 screen: the sound control on the menu,
 * the arm and bombs around the crash, and the sea floor under a shaking camera. Each test starts
 * its own run and reads the scene's objects directly.
 */
using Level3;
using Reef.Engine.Rendering;

namespace Reef.Game.Tests.Levels.Level3;

public class ScreenTests
{
    [Fact]
    public void The_sound_control_works_on_the_level_s_menu_as_on_every_menu_card()
    {
        using var run = Level3Run.Start();
        Assert.True(run.Controller.MenuPanel.activeInHierarchy);
        var data = Singleton.DataManager;
        var before = data.GetSoundState();

        run.Host.Tap(Level3Run.Centre(run.Scene.soundButton));
        run.Host.Step();
        Assert.NotEqual(before, data.GetSoundState());
        Assert.True(run.Controller.MenuPanel.activeInHierarchy, "The tap went to the sound control, not through to the menu.");
    }

    [Fact]
    public void When_the_game_over_display_shows_the_stopped_arm_and_bombs_are_put_away()
    {
        using var run = Level3Run.Start().Play();
        // The shared parent of the pool is looked up before the crash; once it is inactive, no
        // bomb below it is active in the hierarchy, whatever its own flag says.
        var bombs = run.Spawner.obstacles[0].transform.parent!.gameObject;
        run.Crash();
        Assert.True(run.Arm.gameObject.activeInHierarchy, "The crash itself is seen.");
        run.StepWhile(() => !run.Controller.GameoverPanel.activeInHierarchy, 3f);

        Assert.False(run.Arm.gameObject.activeInHierarchy);
        Assert.False(bombs.activeInHierarchy);
    }

    [Fact]
    public void However_far_the_crash_shakes_the_camera_the_sea_floor_still_fills_the_bottom_of_the_view()
    {
        using var run = Level3Run.Start();
        var camera = Camera.main!;
        // The shake amount is taken as the furthest the view can move, so the sand must overlap
        // the view by that much at the bottom and on both sides.
        var reach = camera.GetComponent<CameraShake>()!.shakeAmount;
        var view = camera.viewBounds;
        var sand = run.Host.Find("Sand")!.GetComponent<SpriteRenderer>()!.bounds;
        Assert.True(sand.min.Y <= view.min.Y - reach, $"The sand ends at {sand.min.Y}, a shaken view sees down to {view.min.Y - reach}.");
        Assert.True(sand.min.X <= view.min.X - reach && sand.max.X >= view.max.X + reach, "A shaken view sees past the sand's sides.");
    }
}
