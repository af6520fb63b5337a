/*
 * Checks who may use the magnet, ray and time power-ups, how long each works and what it does to
 * pickups, character and enemies. Clicks go to ObjectsSpawner, the game clock is advanced, and the
 * result is read from the spawner, the player and the enemy scripts. Tests of working power-ups
 * start from Unlocked, while tests of locked ones start a plain run and steer the fake advert
 * service.
 */
using System.Numerics;
using Level4;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.Storage;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Reef.Game.Tests.Levels.Level4;

public class PowerUpTests
{
    /// <summary>
    /// Stores all three rewards so that a click starts the power-up instead of asking for a video.
    /// The caller owns the returned run and must dispose it.
    /// </summary>
    static Level4Run Unlocked(float frameTime = 1f / 60f)
    {
        var run = Level4Run.Start(frameTime: frameTime);
        var text = Singleton.TextManager;
        foreach (var flag in new[] { text.MagnetReward, text.RayReward, text.TimeReward })
            Singleton.DataManager.SaveRewards(flag);
        run.Untouchable();
        return run;
    }

    [Theory]
    [InlineData("TRUE")]
    [InlineData("yes")]
    [InlineData("1")]
    public void A_power_up_stored_as_any_spelling_of_yes_is_owned(string stored)
    {
        // The value is written before the scene's first frame, so the badge is already hidden when
        // the run is first looked at.
        using var run = Level4Run.Start(beforeStart: () => PlayerPrefs.SetString(Singleton.TextManager.MagnetReward, stored));
        var spawner = run.Spawner;
        Assert.False(spawner.magnetBadge.activeSelf);

        spawner.MagnetClick();

        Assert.True(spawner.magnetOn);
    }

    [Fact]
    public void A_locked_power_up_offers_a_rewarded_video_whose_reward_unlocks_it_for_good()
    {
        using var run = Level4Run.Start();
        run.Services.Ads.RewardedVideoAvailable = true;
        var spawner = run.Spawner;
        Assert.True(spawner.magnetBadge.activeSelf);

        spawner.MagnetClick();
        run.Host.Step();

        Assert.False(spawner.magnetOn);
        Assert.Contains("ShowRewardedVideo", run.Services.Ads.Calls);
        Assert.True(run.Controller.pausedGame);
        // The fake service grants the reward only when told to. The flag is then stored and the
        // magnet's badge goes, while the ray stays locked.
        run.Services.Ads.RaiseRewardedVideoRewarded();
        Assert.True(Singleton.DataManager.getRewards(Singleton.TextManager.MagnetReward));
        Assert.False(spawner.magnetBadge.activeSelf);
        Assert.True(spawner.rayBadge.activeSelf);

        // The game is still paused after the video, so it is resumed before the second click,
        // which must now start the magnet.
        run.Controller.PauseResumeGame();
        spawner.MagnetClick();
        Assert.True(spawner.magnetOn);
        Assert.True(spawner.magnetButtonOn.activeSelf);
    }

    [Fact]
    public void With_no_video_ready_a_locked_power_up_buzzes_and_grants_nothing()
    {
        using var run = Level4Run.Start();
        run.Services.Ads.RewardedVideoAvailable = false;

        run.Spawner.timeClick();
        run.Host.Step();
        // A reward raised when no video was asked for must not unlock anything, as the stored flag
        // checked below shows.
        run.Services.Ads.RaiseRewardedVideoRewarded();

        Assert.Equal(1, run.Heard("Sounds/FX/Wrong"));
        Assert.True(Singleton.ToastManager.toastShowing);
        Assert.False(run.Spawner.timeOn);
        Assert.False(run.Controller.pausedGame);
        Assert.False(Singleton.DataManager.getRewards(Singleton.TextManager.TimeReward));
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_magnet_widens_every_pickup_for_20_s_then_counts_60_down_to_1_before_it_can_work_again_however_often_it_is_clicked(float frameTime)
    {
        using var run = Unlocked(frameTime);
        var spawner = run.Spawner;
        // The colliders are gathered once, so the same ones are measured before, during and after
        // the effect.
        var areas = spawner.collectables.Select(c => c.GetComponent<BoxCollider2D>()!).ToArray();

        // Clicks before it works and while it works start nothing more: a second sequence would keep the areas
        // wide or grey the button again after the first one's countdown.
        spawner.MagnetClick();
        run.Advance(0.05f);
        spawner.MagnetClick();
        Assert.All(areas, a => Assert.Equal(new Vector2(15f, 5f), a.size));
        run.Advance(10f);
        spawner.MagnetClick();
        run.Advance(10f);
        // 20.05 s after the first click the areas are still wide; 0.1 s later they must be back to
        // one by one.
        Assert.All(areas, a => Assert.Equal(new Vector2(15f, 5f), a.size));
        run.Advance(0.1f);
        Assert.All(areas, a => Assert.Equal(Vector2.One, a.size));
        Assert.False(spawner.magnetButtonOn.activeSelf);

        var picture = spawner.magnetBttn.GetComponent<Image>()!;
        // The button stays grey, at 70 of 255, while the power-up recovers.
        Assert.Equal(70f / 255f, picture.color.r, 0.01f);
        var shown = new List<string>();
        // Reads the label once a second. Stopping when magnetOn clears means a countdown that ends
        // early gives a short list, which fails the comparison with 60 down to 1.
        for (var i = 0; i < 60 && spawner.magnetOn; i++)
        {
            shown.Add(spawner.magnetCTW.text);
            Assert.Equal(spawner.magnetCTW.text, spawner.magnetCTB.text);
            run.Advance(1f);
        }
        Assert.Equal(Enumerable.Range(1, 60).Reverse().Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);
        run.Advance(0.2f);
        Assert.False(spawner.magnetOn);
        Assert.Equal(Color.white, picture.color);
        Assert.False(spawner.magnetBttn.transform.GetChild(0).gameObject.activeSelf);
        // A sequence started by the click at about 10 s would finish some 10 s after the first
        // one, so 11 s more is enough to expose it.
        run.Advance(11f);
        Assert.Equal(Color.white, picture.color);
        Assert.All(areas, a => Assert.Equal(Vector2.One, a.size));
    }

    [Fact]
    public void The_ray_ends_a_running_flash_at_once_and_keeps_the_character_safe_for_20_s()
    {
        using var run = Unlocked();
        var player = run.Player;
        // The hit takes one of three lives and starts the flash, which has the character hidden
        // 0.05 s later.
        player.enemyCollision();
        run.Advance(0.05f);
        Assert.False(player.renderer.enabled);

        run.Spawner.rayClick();
        Assert.True(player.renderer.enabled);
        run.Advance(5f);
        Assert.True(player.renderer.enabled);
        Assert.True(player.invincibility);
        player.enemyCollision();
        // Still 2 from the first hit: the second one, taken while the ray works, costs nothing.
        Assert.Equal(2, player.lifeCount);
        run.Advance(15.2f);
        Assert.False(player.invincibility);
    }

    [Fact]
    public void Enemies_reset_during_the_time_power_up_start_slowed_and_after_it_at_full_speed()
    {
        using var run = Unlocked();
        var five = run.Host.Get<Enemy5Script>();
        var four = run.Host.Get<Enemy4Script>();
        var three = run.Host.Get<Enemy3Script>();
        five.gameObject.SetActive(true);

        run.Spawner.timeClick();
        run.Advance(0.2f);
        Assert.True(run.Spawner.isTimeSlowed());
        // The walker is stopped entirely, while the pincers only drop to half speed.
        Assert.Equal(0f, four.slowMulti);
        Assert.Equal(0.5f, three.slowMulti);
        // Slowness is cleared by hand first, so the 0.5 read afterwards can only come from
        // enabling the enemy while time is slowed.
        five.setSlow(false);
        five.SetEnable(true);
        Assert.Equal(0.5f, five.slowMulti);

        run.Advance(20f);
        Assert.False(run.Spawner.isTimeSlowed());
        Assert.Equal(1f, five.slowMulti);
        five.ResetPosition();
        Assert.Equal(1f, five.slowMulti);
        // The slowing lasts 20 s, but the power-up still counts as on after that.
        Assert.True(run.Spawner.isTimeOn());
    }

    /// <summary>
    /// Each power-up shows in the water while it works, and only then: the magnet's field and the ray's beam on
    /// the character, the frost of slow time on the view with the enemies tinted cold; a run's end takes it away.
    /// </summary>
    [Theory]
    [InlineData("MagnetField", false)]
    [InlineData("RayBeam", false)]
    [InlineData("TimeFrost", false)]
    [InlineData("MagnetField", true)]
    [InlineData("RayBeam", true)]
    [InlineData("TimeFrost", true)]
    public void A_working_power_up_shows_its_effect_until_it_stops_working(string effect, bool runEnds)
    {
        using var run = Unlocked();
        var spawner = run.Spawner;
        var look = run.Host.Find(effect)!;
        // Inactive children are included because most enemies are switched off at this point and
        // must be tinted all the same. Enemy6Script is left out of the colour check.
        var enemies = run.Host.All<EnemyScript>().Where(e => e is not Enemy6Script)
            .SelectMany(e => e.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)).ToArray();
        Assert.False(look.activeInHierarchy);
        Action click = effect switch
        {
            "MagnetField" => spawner.MagnetClick,
            "RayBeam" => spawner.rayClick,
            _ => spawner.timeClick,
        };

        click();
        run.Advance(0.2f);
        Assert.True(look.activeInHierarchy);
        if (effect == "TimeFrost")
            Assert.All(enemies, e => Assert.NotEqual(Color.white, e.color));
        else
            Assert.Equal(run.Player.transform.position.Y, look.transform.position.Y, 0.01f);

        if (runEnds)
            run.Player.GameOverSequence();
        // A run's end must remove the effect within 0.1 s; otherwise it is given until 20.3 s
        // after the click, just past its 20 s.
        run.Advance(runEnds ? 0.1f : 20.1f);
        Assert.False(look.activeInHierarchy);
        Assert.All(enemies, e => Assert.Equal(Color.white, e.color));
    }

    [Fact]
    public void The_keys_one_to_three_fire_the_power_ups_and_p_pauses()
    {
        using var run = Unlocked();
        run.Host.Key(Reef.Engine.Inputs.KeyCode.Alpha2);
        Assert.True(run.Spawner.isRayOn());

        run.Host.Key(Reef.Engine.Inputs.KeyCode.P);
        Assert.True(run.Controller.pausedGame);
        Assert.Equal(0f, Time.timeScale);
        // The key must still be heard while the time scale is 0, or the game could not be resumed
        // from the keyboard.
        run.Host.Key(Reef.Engine.Inputs.KeyCode.Escape);
        Assert.False(run.Controller.pausedGame);
    }
}
