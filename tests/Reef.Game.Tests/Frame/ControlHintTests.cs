using System.Numerics;
using Frame;
using Reef.Engine.Inputs;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Levels.Level2;
using Reef.Game.Tests.Levels.Level3;
using Reef.Game.Tests.Levels.Level5;

namespace Reef.Game.Tests.Frame;

/// <summary>Where a level shows its controls (its tutorial, its menu card) the words follow the device last used.</summary>
public class ControlHintTests
{
    /// <summary>Moves the pointer without pressing, as a mouse picked up again does.</summary>
    sealed class PointerMove : IInputDriver
    {
        public void Drive(ref InputFrame frame) => frame.PointerPosition += new Vector2(20f, 0f);
    }

    public enum Where
    {
        Tutorial,
        LevelMenu,
    }

    public static TheoryData<int, Where> Screens()
    {
        var rows = new TheoryData<int, Where>();
        foreach (var level in Enumerable.Range(1, 6))
            rows.Add(level, Where.Tutorial);
        rows.Add(2, Where.LevelMenu);
        rows.Add(3, Where.LevelMenu);
        rows.Add(5, Where.LevelMenu);
        return rows;
    }

    static LevelRun Open(int level, Where where)
    {
        LevelRun run = where == Where.Tutorial
            ? InTutorial.Start(level)
            : level switch
            {
                2 => Level2Run.Start(),
                3 => Level3Run.Start(),
                _ => Level5Run.Start(),
            };
        if (run is Level2Run two && where == Where.LevelMenu)
            two.WaitForMenu();
        run.Host.Advance(1f);
        return run;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_controls_are_named_for_the_pointer_the_keys_or_the_pad_whichever_was_used_last(int level, Where where)
    {
        using var run = Open(level, where);
        var host = run.Host;
        var hints = host.All<ControlHint>().Where(h => h.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(hints);

        var seen = new List<(InputDevice device, string[] texts)>();
        void Look(InputDevice device) => seen.Add((device, [.. hints.Select(h => h.label.text)]));

        Look(InputDevice.Pointer);
        host.HoldKey(KeyCode.Shift, true);
        host.Step();
        host.HoldKey(KeyCode.Shift, false);
        host.Step();
        Look(InputDevice.Keyboard);
        host.Pad(PadButton.Back);
        Look(InputDevice.Gamepad);
        host.Driver = new PointerMove();
        host.Step();
        host.Driver = null;
        Look(InputDevice.Pointer);

        foreach (var (device, texts) in seen)
            Assert.Equal(hints.Select(h => h.text.For(device)), texts);
        Assert.Contains(hints, h => h.text.For(InputDevice.Keyboard).Contains("Space", StringComparison.OrdinalIgnoreCase) || h.text.For(InputDevice.Keyboard).Contains('←') || h.text.For(InputDevice.Keyboard).Contains("ARROW", StringComparison.Ordinal));
        Assert.Contains(hints, h => h.text.For(InputDevice.Gamepad) != h.text.For(InputDevice.Keyboard));
    }
}
