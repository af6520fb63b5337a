/*
 * Drives the screens of the levels with the keyboard alone and checks where the focus goes.
 * Screens lists each level, moment and expected main button; the main test brings a level to that
 * moment, tabs through it, walks it with the arrows and presses Enter. The expected controls are
 * not listed by hand: Controls works them out from the focus scope and from what a tap would hit.
 * A last test covers Space on the Level 2 menu.
 */
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Levels.Level2;

namespace Reef.Game.Tests.Frame;

/// <summary>
/// Every screen of every level from the keys alone: the focus shows on the screen's main action, Tab comes
/// round every control on it and nothing behind it, the arrows reach each control, and Enter presses the main action.
/// </summary>
public class ScreenFocusTests
{
    /// <summary>Long enough for any panel to zoom in and for the game-over controls to settle.</summary>
    const float Settle = 1.5f;

    /// <summary>
    /// Each row names the object that must hold the focus first, so renaming a button in a scene
    /// breaks its row. The rows after the loop are for screens tested only in certain levels.
    /// </summary>
    public static TheoryData<int, LevelMoment, string> Screens()
    {
        var rows = new TheoryData<int, LevelMoment, string>();
        foreach (var level in LevelDriver.Levels)
        {
            rows.Add(level, LevelMoment.Tutorial, "Next");
            rows.Add(level, LevelMoment.Paused, level == 3 ? "ResumeButton" : "Resume");
            rows.Add(level, LevelMoment.GameOver, "TryAgain");
            rows.Add(level, LevelMoment.RewardPanel, "Stop");
        }
        rows.Add(2, LevelMoment.Menu, "TapToPlay");
        rows.Add(3, LevelMoment.Menu, "Play");
        rows.Add(3, LevelMoment.Panel, "No");
        rows.Add(5, LevelMoment.Menu, "Play");
        rows.Add(5, LevelMoment.Panel, "Buy");
        return rows;
    }

    static Selectable? Focused => EventSystem.current.focused;

    /// <summary>
    /// Climbs from the control itself and takes the nearest scope, so a control in a nested scope
    /// belongs to the inner one; null if there is none.
    /// </summary>
    static FocusScope? ScopeOf(Selectable s)
    {
        for (var t = s.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<FocusScope>() is { } scope)
                return scope;
        return null;
    }

    /// <summary>The controls a player sees on the screen: shown, pressable, and lying where a tap reaches them.</summary>
    static List<Selectable> Controls(FocusScope scope)
    {
        var events = EventSystem.current;
        var hits = new List<RaycastResult>();
        var controls = new List<Selectable>();
        foreach (var s in scope.gameObject.GetComponentsInChildren<Selectable>())
        {
            // Drops controls that sit in a scope nested inside this one.
            if (!s.IsInteractable() || ScopeOf(s) != scope)
                continue;
            hits.Clear();
            events.RaycastAll(new PointerEventData(events) { position = s.rectTransform.ScreenRect.center }, hits);
            // The first hit has to be the control or something inside it, such as its label; a
            // control whose centre is covered by another object does not count.
            if (hits.Count > 0 && hits[0].gameObject is { } top && Under(top.transform, s.transform))
                controls.Add(s);
        }
        return controls;
    }

    /// <summary>
    /// An object counts as being under itself; a null start gives false.
    /// </summary>
    static bool Under(Transform? t, Transform root)
    {
        for (; t is not null; t = t.parent)
            if (t == root)
                return true;
        return false;
    }

    /// <summary>Walks the focus to <paramref name="goal"/> with the arrow keys, the way the control lies; false if it never gets there.</summary>
    static bool ArrowTo(LevelRun run, Selectable goal)
    {
        // Set after a press that left the focus where it was, to try the other axis next.
        var crosswise = false;
        for (var i = 0; i < 16 && Focused != goal; i++)
        {
            var from = Focused!;
            var d = goal.rectTransform.ScreenRect.center - from.rectTransform.ScreenRect.center;
            // Takes the longer axis, swapped when crosswise is set and the goal is off on both
            // axes. For a goal 30 right and 80 down, Down is pressed first, and Right if that did
            // not move the focus.
            var across = MathF.Abs(d.X) >= MathF.Abs(d.Y) != (crosswise && d.X != 0f && d.Y != 0f);
            run.Host.Key(across ? d.X > 0f ? KeyCode.Right : KeyCode.Left : d.Y > 0f ? KeyCode.Up : KeyCode.Down);
            // A crosswise press that also fails returns to the longer axis, so the two alternate
            // until the focus moves or the 16 presses run out.
            crosswise = Focused == from && !crosswise;
        }
        return Focused == goal;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_keys_start_on_the_main_action_reach_every_control_and_press_the_main_action(int level, LevelMoment moment, string main)
    {
        using var run = LevelDriver.All[level].At(moment);
        run.Host.Advance(Settle);

        run.Host.Key(KeyCode.Tab);
        var start = Focused;
        // On failure the message lists the active focus scopes, to show which screen was really
        // open.
        Assert.True(start is not null, string.Join(", ", run.Host.All<FocusScope>().Where(s => s.isActiveAndEnabled).Select(s => s.gameObject.name)));
        Assert.Equal(main, start.gameObject.name);
        var scope = ScopeOf(start)!;
        var controls = Controls(scope);

        var stops = new HashSet<Selectable> { start };
        // Two presses more than there are controls, so the focus comes full round; repeats vanish
        // in the set, while a stop outside the screen stays and fails the comparison.
        for (var i = 0; i < controls.Count + 2; i++)
        {
            run.Host.Key(KeyCode.Tab);
            stops.Add(Focused!);
        }
        Assert.Equal(controls.Select(c => c.gameObject.name).Order(), stops.Select(c => c.gameObject.name).Order());

        // Each walk starts where the last one ended, so the controls are reached from one another
        // and not only from the main action.
        foreach (var control in controls)
            Assert.True(ArrowTo(run, control), $"The arrows never reached {control.gameObject.name}; they stopped on {Focused?.gameObject.name}.");

        // Enter presses whatever has the focus, so it must be back on the main action first.
        Assert.True(ArrowTo(run, start));
        var pressed = 0;
        ((Button)start).onClick.AddListener(() => pressed++);
        run.Host.Key(KeyCode.Return);
        Assert.Equal(1, pressed);
        run.AssertCleanLog();
    }

    [Fact]
    public void On_level_2s_menu_space_after_the_arrows_plays_rather_than_leaving()
    {
        using var run = LevelDriver.All[2].At(LevelMoment.Menu);
        run.Host.Advance(Settle);

        run.Host.Key(KeyCode.Down);
        run.Host.Key(KeyCode.Space);
        run.Host.Advance(Settle);

        // The state shows that play began, and the scene name that the level was not left.
        Assert.Equal(Level2.GameState.PLAYING, ((Level2Run)run).State);
        Assert.Equal("Level_2", run.Host.Engine.Scenes.Active.name);
    }
}
