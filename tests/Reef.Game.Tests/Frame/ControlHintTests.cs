/*
 * Brings a level to its tutorial or menu, finds the control hints showing there, and uses the
 * pointer, keyboard, pad and pointer again in turn. After each device the label texts are
 * recorded, and at the end each record is compared with what the hints' own text gives for that
 * device. LevelDriver supplies the levels and moments, and PointerMove stands in for a mouse moved
 * without a click.
 */
using System.Numerics;
using Frame;
using Reef.Engine.Inputs;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Frame;

/// <summary>Where a level shows its controls (its tutorial, its menu card) the words follow the device last used.</summary>
public class ControlHintTests
{
    /// <summary>Moves the pointer without pressing, as a mouse picked up again does.</summary>
    sealed class PointerMove : IInputDriver
    {
        /// <summary>
        /// Shifts the position by 20 on each driven frame and presses nothing, so movement alone
        /// has to count as pointer use.
        /// </summary>
        public void Drive(ref InputFrame frame) => frame.PointerPosition += new Vector2(20f, 0f);
    }

    public static TheoryData<int, LevelMoment> Screens()
    {
        var rows = new TheoryData<int, LevelMoment>();
        // Every level contributes its tutorial; the menu rows added below are for levels 2, 3 and
        // 5.
        foreach (var level in LevelDriver.Levels)
            rows.Add(level, LevelMoment.Tutorial);
        rows.Add(2, LevelMoment.Menu);
        rows.Add(3, LevelMoment.Menu);
        rows.Add(5, LevelMoment.Menu);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_controls_are_named_for_the_pointer_the_keys_or_the_pad_whichever_was_used_last(int level, LevelMoment moment)
    {
        using var run = LevelDriver.All[level].At(moment);
        run.Host.Advance(1f);
        var host = run.Host;
        // On to the first slide that names a control (Level 2's is its second).
        List<ControlHint> Shown() => [.. host.All<ControlHint>().Where(h => h.gameObject.activeInHierarchy)];
        // Stops at the first hint, when the tutorial is gone, or after five slides, so a tutorial
        // without hints fails at the assertion below and cannot loop forever.
        for (var slide = 0; slide < 5 && Shown().Count == 0 && LevelDriver.TutorialShows(run); slide++)
        {
            var next = host.All<Reef.Engine.UI.Button>().First(b => b.gameObject.name == "Next" && b.gameObject.activeInHierarchy);
            ControlPress.Tap(next.gameObject);
            host.Advance(1.5f);
        }
        var hints = Shown();
        Assert.NotEmpty(hints);

        var seen = new List<(InputDevice device, string[] texts)>();
        void Look(InputDevice device) => seen.Add((device, [.. hints.Select(h => h.label.text)]));

        Look(InputDevice.Pointer);
        // Shift is pressed and released over two steps, so no key is still held when the pad takes
        // its turn.
        host.HoldKey(KeyCode.Shift, true);
        host.Step();
        host.HoldKey(KeyCode.Shift, false);
        host.Step();
        Look(InputDevice.Keyboard);
        host.Pad(PadButton.Back);
        Look(InputDevice.Gamepad);
        // The driver is removed after a single step, leaving one movement as the latest input.
        host.Driver = new PointerMove();
        host.Step();
        host.Driver = null;
        Look(InputDevice.Pointer);

        foreach (var (device, texts) in seen)
            Assert.Equal(hints.Select(h => h.text.For(device)), texts);
        // Guards against hints whose words never vary: at least one must name a real key, and at
        // least one must read differently for pad and keyboard.
        Assert.Contains(hints, h => h.text.For(InputDevice.Keyboard).Contains("Space", StringComparison.OrdinalIgnoreCase) || h.text.For(InputDevice.Keyboard).Contains('←') || h.text.For(InputDevice.Keyboard).Contains("ARROW", StringComparison.Ordinal));
        Assert.Contains(hints, h => h.text.For(InputDevice.Gamepad) != h.text.For(InputDevice.Keyboard));
    }
}
