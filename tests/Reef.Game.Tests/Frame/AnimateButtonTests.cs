/*
 * Taps real screen positions in a headless game and checks how the button copies bounce, sound and
 * lock. Two controls are laid out on a canvas so that a test can press one and watch the effect on
 * itself or its neighbour. The bounce is read from the transform's scale frame by frame, and the
 * sound from the names of the clips started. The copies differ in growth, in the controls that
 * stay silent and in how the lock works, so the data rows name the copy.
 */
using System.Numerics;
using Frame;
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Frame;

public class AnimateButtonTests
{
    /// <summary>
    /// The spots are 480 apart and each control is 300 wide, covering x 150 to 450 and 630 to 930,
    /// so a tap reaches only one of them.
    /// </summary>
    static readonly Vector2 LeftSpot = new(300f, 960f);
    static readonly Vector2 RightSpot = new(780f, 960f);

    public static readonly Dictionary<string, Func<GameObject, AnimateButtonBase>> Copies = new()
    {
        ["MainMenu"] = go => go.AddComponent<MainMenu.MainMenu_AnimateButton>(),
        ["Level1"] = go => go.AddComponent<Level1.AnimateButton>(),
        ["Level2"] = go => go.AddComponent<Level2.AnimateButton>(),
        ["Level3"] = go => go.AddComponent<Level3.AnimateButton>(),
        ["Level4"] = go => go.AddComponent<Level4.AnimateButton>(),
        ["Level5"] = go => go.AddComponent<Level5.AnimateButton>(),
        ["Level6"] = go => go.AddComponent<Level6.AnimateButton>(),
    };

    /// <summary>Two controls of one copy on a canvas, at <see cref="LeftSpot"/> and <see cref="RightSpot"/>.</summary>
    static HeadlessHost Controls(string copy, string leftName, string rightName, out AnimateButtonBase left, out AnimateButtonBase right, out AudibleVoices ears, string tag = GameObject.Untagged)
    {
        AnimateButtonBase a = null!, b = null!;
        var host = TestScene.Game(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            a = Control(canvas, copy, leftName, LeftSpot, tag);
            b = Control(canvas, copy, rightName, RightSpot, tag);
        }, out ears);
        left = a;
        right = b;
        return host;
    }

    /// <summary>
    /// The layout makes the anchored position match the tap coordinates, so tests can tap the spot
    /// itself. The button component comes last, when the rectangle, image and parent it may look
    /// for are in place.
    /// </summary>
    static AnimateButtonBase Control(Canvas canvas, string copy, string name, Vector2 at, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>();
        go.transform.SetParent(canvas.transform, false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(300f, 200f));
        rect.anchoredPosition = at;
        return Copies[copy](go);
    }

    /// <summary>
    /// Matches by clip name, so other sounds started by the game do not disturb the count.
    /// </summary>
    static int Taps(AudibleVoices ears) => ears.Started.Count(c => c == Resources.Load<AudioClip>("Sounds/FX/TapButton")!.name);

    /// <summary>The largest x scale seen over <paramref name="frames"/> frames.</summary>
    static float Peak(HeadlessHost host, Component control, int frames)
    {
        // The scale before the first step counts too, so a control that never bounces yields its
        // resting scale. The call moves the host on by the given number of frames.
        var peak = control.transform.localScale.X;
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            peak = MathF.Max(peak, control.transform.localScale.X);
        }
        return peak;
    }

    /// <summary>
    /// The silent names differ between copies: "Sound" is silent in Level1 but sounds in Level2,
    /// where "SoundButton" is the silent one.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "Play", 0.1f, true)]
    [InlineData("MainMenu", "Pause", 0.1f, false)]
    [InlineData("Level1", "Home", 0.2f, true)]
    [InlineData("Level1", "Sound", 0.2f, false)]
    [InlineData("Level2", "SoundButton", 0.35f, false)]
    [InlineData("Level2", "Sound", 0.35f, true)]
    [InlineData("Level3", "ResumeButton", 0.35f, false)]
    [InlineData("Level3", "Resume", 0.35f, true)]
    [InlineData("Level4", "Sound Button", 0.2f, false)]
    [InlineData("Level5", "Resume", 0.2f, false)]
    [InlineData("Level6", "Sound", 0.2f, true)]
    public void A_tap_bounces_the_control_by_its_growth_and_back_with_the_tap_sound_unless_it_is_exempt(string copy, string name, float growth, bool sound)
    {
        using var host = Controls(copy, name, "Other", out var control, out _, out var ears);

        host.Tap(LeftSpot);
        var peak = Peak(host, control, 30);

        // The upper bound leaves room for the last growing step to pass the target: a growth of
        // 0.2 must peak between 1.199 and 1.211.
        Assert.InRange(peak, 1f + growth - 0.001f, 1f + growth + 0.011f);
        // The comparison is exact, so the bounce has to restore the stored scale and not merely
        // come near it.
        Assert.Equal(new Vector3(1f, 1f, 0f), control.transform.localScale);
        Assert.Equal(sound ? 1 : 0, Taps(ears));
    }

    [Theory]
    [InlineData("SoundButton", 0)]
    [InlineData(GameObject.Untagged, 1)]
    public void Level_6_knows_its_silent_control_by_the_tag(string tag, int taps)
    {
        // The control's name is the same in both rows, so only the tag can decide whether it
        // sounds.
        using var host = Controls("Level6", "Any", "Other", out _, out _, out var ears, tag);

        host.Tap(LeftSpot);

        Assert.Equal(taps, Taps(ears));
    }

    [Theory]
    [InlineData("Level4", 0.3f, false)]
    [InlineData("Level4", 0.7f, true)]
    [InlineData("Level1", 0.3f, true)]
    public void In_level_4_a_second_control_within_the_lock_does_not_bounce(string copy, float secondsApart, bool secondBounces)
    {
        using var host = Controls(copy, "Home", "Retry", out _, out var second, out var ears);

        host.Tap(LeftSpot);
        // The wait is two frames shorter than the nominal gap. The lock ends somewhere between the
        // 0.3 and 0.7 second rows.
        host.Advance(secondsApart - 2 * host.FrameTime);
        host.Tap(RightSpot);
        var peak = Peak(host, second, 20);

        // A full bounce in these copies reaches about 1.2 and an untouched control stays at 1, so
        // 1.1 separates the two. A refused press must also leave the tap sound at one.
        Assert.Equal(secondBounces, peak > 1.1f);
        Assert.Equal(secondBounces ? 2 : 1, Taps(ears));
    }

    [Theory]
    [InlineData("MainMenu", true)]
    [InlineData("Level1", false)]
    public void The_menu_bounce_can_be_repeated_a_tenth_of_a_second_after_the_press(string copy, bool repeats)
    {
        using var host = Controls(copy, "Play", "Other", out _, out _, out var ears);

        // Both copies get the same gap, a tenth of a second and two frames, and the sound count
        // tells whether the second press was accepted.
        host.Tap(LeftSpot);
        host.Advance(0.1f);
        host.Step(2);
        host.Tap(LeftSpot);

        Assert.Equal(repeats ? 2 : 1, Taps(ears));
    }

    [Fact]
    public void Many_presses_leave_the_control_at_its_own_size()
    {
        using var host = Controls("Level1", "Play", "Other", out var control, out _, out _);
        // A resting size other than 1 exposes a bounce that returns to a fixed scale, and twenty
        // rounds would let any small drift add up.
        control.transform.localScale = new Vector3(0.8f, 0.8f, 0f);

        for (var i = 0; i < 20; i++)
        {
            host.Tap(LeftSpot);
            host.Advance(0.7f);
        }

        Assert.Equal(new Vector3(0.8f, 0.8f, 0f), control.transform.localScale);
    }

    [Fact]
    public void A_level_4_control_hidden_in_the_middle_of_its_bounce_frees_the_shared_lock_and_its_size()
    {
        using var host = Controls("Level4", "Pause", "Left", out var pause, out var other, out _);

        host.Tap(LeftSpot);
        // Two frames leave the bounce unfinished. No step follows the hiding, so the size and the
        // lock must be restored during the deactivation itself. The lock is read through the other
        // control, which shows that the two share it.
        host.Step(2);
        pause.gameObject.SetActive(false);

        Assert.Equal(1f, pause.transform.localScale.X);
        Assert.False(other.wait);
        host.Tap(RightSpot);
        Assert.True(Peak(host, other, 20) > 1.1f);
    }

    [Fact]
    public void A_control_bounces_and_unlocks_over_a_paused_game()
    {
        using var host = Controls("Level1", "Resume", "Other", out var resume, out _, out _);
        // With the time scale at zero, a bounce or unlock driven by scaled time would never
        // progress, so both must run without it.
        Time.timeScale = 0f;

        host.Tap(LeftSpot);
        Assert.True(Peak(host, resume, 10) > 1.1f);
        host.Advance(0.7f);

        Assert.Equal(1f, resume.transform.localScale.X);
        Assert.False(resume.wait);
    }
}
