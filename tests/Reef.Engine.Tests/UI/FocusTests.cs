/*
 * Checks how keyboard and gamepad focus moves among buttons on a menu and on a panel above it.
 * Build makes the scene and fills the button table, clicks are recorded by button name, and a
 * separate behaviour counts the Space presses that get past the interface. Tests set the focus
 * directly or with a key, step frames, and compare the name of the focused control. The focus can
 * be hidden, in which case that name is null and the first key brings it into view instead of
 * moving it.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using static Reef.Engine.Tests.UI.UiFixture;

namespace Reef.Engine.Tests.UI;

public class FocusTests
{
    /// <summary>
    /// Buttons are found by the name they were built with. The table is filled while the scene is
    /// built, so it is empty until a host exists.
    /// </summary>
    readonly Dictionary<string, Button> buttons = new();
    readonly List<string> clicks = new();
    GameObject panel = null!;
    int spaceSeenByGame;

    /// <summary>Counts the Space presses that reach the game.</summary>
    sealed class SpaceReader : MonoBehaviour
    {
        public Action? seen;

        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Space))
                seen?.Invoke();
        }
    }

    /// <summary>
    /// A menu of two rows (A B C over D E, E offset to the right) in one scope, and a panel with a full-screen
    /// backdrop and its own two buttons (OK, NO) in a scope of its own, hidden until a test opens it.
    /// </summary>
    void Build()
    {
        var canvas = Canvas();
        var menu = At<RectTransform>("Menu", canvas, 0f, 0f, 1080f, 1920f);
        menu.gameObject.AddComponent<FocusScope>();
        AddButton("A", menu, 100f, 1200f);
        AddButton("B", menu, 450f, 1200f);
        AddButton("C", menu, 800f, 1200f);
        AddButton("D", menu, 100f, 800f);
        AddButton("E", menu, 600f, 800f);

        // The higher sorting order puts the panel above the menu, which decides which scope holds
        // the focus when both are active.
        var top = Canvas("Panel Canvas", sortingOrder: 5);
        var backdrop = At<Image>("Backdrop", top, 0f, 0f, 1080f, 1920f);
        backdrop.gameObject.AddComponent<FocusScope>();
        AddButton("OK", backdrop, 200f, 400f);
        AddButton("NO", backdrop, 600f, 400f);
        panel = backdrop.gameObject;
        panel.SetActive(false);

        new GameObject("Game").AddComponent<SpaceReader>().seen = () => spaceSeenByGame++;
    }

    void AddButton(string name, Component parent, float x, float y)
    {
        var button = At<Image>(name, parent, x, y, 200f, 120f).gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        buttons[name] = button;
    }

    HeadlessHost Menu()
    {
        var host = Host(Build);
        // The extra frame lets the interface take in the new scene before a test sends input.
        host.Step();
        return host;
    }

    static string? FocusedName() => EventSystem.current.focused?.gameObject.name;

    [Fact]
    public void The_focus_shows_on_the_first_key_without_moving_and_then_walks_with_the_arrows()
    {
        using var host = Menu();
        var seen = new List<string?> { FocusedName() };

        // This key press just reveals the focus on A. The same key moves it to B the second time.
        host.Key(KeyCode.Right);
        seen.Add(FocusedName());
        host.Key(KeyCode.Right);
        seen.Add(FocusedName());

        Assert.Equal([null, "A", "B"], seen);
    }

    /// <summary>
    /// Centres decide the diagonal cases. E's is at x 700, so going up B at 550 is nearer than C at
    /// 900, and going down from C it is nearer than D at 200. The last two rows have nothing
    /// further that way and stay put.
    /// </summary>
    [Theory]
    [InlineData("A", KeyCode.Right, "B")]
    [InlineData("B", KeyCode.Down, "E")]
    [InlineData("C", KeyCode.Down, "E")]
    [InlineData("D", KeyCode.Up, "A")]
    [InlineData("E", KeyCode.Left, "D")]
    [InlineData("E", KeyCode.Up, "B")]
    [InlineData("C", KeyCode.Right, "C")]
    [InlineData("A", KeyCode.Up, "A")]
    public void An_arrow_goes_to_the_nearest_control_that_way_and_stays_at_the_edge(string from, KeyCode key, string to)
    {
        using var host = Menu();
        EventSystem.current.Focus(buttons[from]);

        host.Key(key);

        Assert.Equal(to, FocusedName());
    }

    [Fact]
    public void The_pad_walks_as_the_arrows_do_and_its_stick_repeats_while_held()
    {
        using var host = Menu();
        EventSystem.current.Focus(buttons["A"]);

        host.Pad(PadButton.DpadDown);
        var afterPad = FocusedName();
        // The focus goes back to A so that the stick is tested from a known place.
        EventSystem.current.Focus(buttons["A"]);
        host.PadStick(new Vector2(1f, 0f));
        // Reaching C takes two moves from A, so holding the stick must have repeated at least
        // once. C is the end of the row, so further repeats would not change the result.
        host.Advance(0.45f);
        host.PadStick(Vector2.Zero);
        host.Step();

        Assert.Equal("D", afterPad);
        Assert.Equal("C", FocusedName());
    }

    [Fact]
    public void A_panel_opened_from_a_focused_control_gets_the_focus_once_it_has_zoomed_in_without_another_key()
    {
        using var host = Menu();
        buttons["B"].onClick.AddListener(() =>
        {
            panel.SetActive(true);
            // A scale of zero imitates the start of a zoom-in, when the panel is active but has no
            // visible size.
            panel.transform.localScale = Vector3.Zero;
        });
        EventSystem.current.Focus(buttons["B"]);

        host.Key(KeyCode.Return);
        host.Step(3);
        panel.transform.localScale = Vector3.One;
        // No key is sent after the panel reaches full size, so the focus has to move there by
        // itself within one frame.
        host.Step();

        Assert.Equal("OK", FocusedName());
    }

    [Fact]
    public void A_screen_shown_later_beneath_an_open_panel_leaves_the_focus_on_the_panel()
    {
        using var host = Menu();
        panel.SetActive(true);
        host.Step();
        // The menu comes up again under the panel, as a game-over card does under its reward panel.
        var menu = buttons["A"].transform.parent!.gameObject;
        // Switching the menu off and on makes it the screen shown last, so a rule of "latest scope
        // wins" would wrongly choose it over the panel on the higher canvas.
        menu.SetActive(false);
        menu.SetActive(true);
        host.Step();

        // The focus is still hidden, so Tab reveals it on the panel's first button and does not
        // step on to NO.
        host.Key(KeyCode.Tab);

        Assert.Equal("OK", FocusedName());
    }

    /// <summary>
    /// Reading order is left to right, then top to bottom. Five presses visit five controls, so the
    /// last one also proves that the order wraps round to A.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "B", "C", "D", "E", "A" })]
    [InlineData(true, new[] { "E", "D", "C", "B", "A" })]
    public void Tab_goes_round_in_reading_order_and_shift_tab_the_other_way(bool shift, string[] expected)
    {
        using var host = Menu();
        EventSystem.current.Focus(buttons["A"]);
        host.HoldKey(KeyCode.Shift, shift);
        var seen = new List<string?>();

        for (var i = 0; i < expected.Length; i++)
        {
            host.Key(KeyCode.Tab);
            seen.Add(FocusedName());
        }

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    public void A_key_presses_the_focused_control_once_and_the_game_never_sees_that_key(KeyCode key)
    {
        using var host = Menu();
        EventSystem.current.Focus(buttons["B"]);

        host.Key(key);

        Assert.Equal(["B"], clicks);
        // The Space row gives this check its force, because there the key was pressed and had to
        // be kept from the game. Return is not counted by the reader.
        Assert.Equal(0, spaceSeenByGame);
    }

    [Fact]
    public void With_the_focus_hidden_space_is_the_games_and_presses_nothing()
    {
        using var host = Menu();

        // Nothing has shown the focus yet, so Space passes through to the game and is counted
        // once, and the pad button finds no control to press.
        host.Key(KeyCode.Space);
        host.Pad(PadButton.A);

        Assert.Empty(clicks);
        Assert.Equal(1, spaceSeenByGame);
    }

    [Fact]
    public void The_pointer_moving_hides_the_focus_and_a_key_brings_it_back_where_it_was()
    {
        using var host = Menu();
        EventSystem.current.Focus(buttons["C"]);

        // The corner holds no button, so the tap hides the focus without clicking anything.
        host.Tap(new Vector2(5f, 5f));
        var hidden = FocusedName();
        host.Key(KeyCode.Left);

        Assert.Null(hidden);
        // The focus returns on C and not on B, because the key that brings it back does not move
        // it as well.
        Assert.Equal("C", FocusedName());
    }

    [Fact]
    public void A_panel_takes_the_focus_on_its_main_action_nothing_behind_it_is_reached_and_closing_it_gives_the_focus_back()
    {
        using var host = Menu();
        // Without this mark the panel would start on OK, its first button in reading order.
        buttons["NO"].focusFirst = true;
        EventSystem.current.Focus(buttons["E"]);
        host.Step();

        panel.SetActive(true);
        // The panel opens and the key arrives with no frame between them, yet the focus must
        // already belong to the panel.
        host.Key(KeyCode.Up);
        var onOpen = FocusedName();
        host.Key(KeyCode.Left);
        var walked = FocusedName();
        // The menu's buttons lie above OK on the screen, so staying on OK shows that the search
        // ends at the panel's scope.
        host.Key(KeyCode.Up);
        var stillInside = FocusedName();
        panel.SetActive(false);
        host.Step();
        var back = FocusedName();

        Assert.Equal(new string?[] { "NO", "OK", "OK", "E" }, new[] { onOpen, walked, stillInside, back });
    }

    [Fact]
    public void A_control_switched_off_gives_the_focus_to_the_screens_first_control()
    {
        using var host = Menu();
        EventSystem.current.Focus(buttons["B"]);
        host.Step();

        buttons["B"].interactable = false;
        host.Step();

        Assert.Equal("A", FocusedName());
    }

    [Fact]
    public void A_scope_takes_in_a_bar_from_another_canvas_but_not_a_panel_there_that_is_a_scope_of_its_own()
    {
        using var host = Host(() =>
        {
            Build();
            var bar = Canvas("Bar", sortingOrder: 8);
            AddButton("Sound", bar, 900f, 1750f);
            var inner = At<RectTransform>("Inner", bar, 0f, 0f, 1080f, 300f);
            // The scope is switched off but still marks a boundary, so Inner Button must stay out
            // of the menu's round although its canvas is included.
            inner.gameObject.AddComponent<FocusScope>().enabled = false;
            AddButton("Inner Button", inner, 450f, 100f);
            buttons["A"].transform.parent!.gameObject.GetComponent<FocusScope>()!.Include(bar.transform);
        });
        host.Step();
        EventSystem.current.Focus(buttons["C"]);
        var seen = new List<string?>();

        for (var i = 0; i < 7; i++)
        {
            host.Key(KeyCode.Tab);
            seen.Add(FocusedName());
        }

        // Sound is the highest button on the screen yet comes after E, so included controls follow
        // the scope's own. Seven presses over six controls end on D again, and Inner Button never
        // appears.
        Assert.Equal(new string?[] { "D", "E", "Sound", "A", "B", "C", "D" }, seen);
    }

    [Fact]
    public void A_main_action_that_shows_a_moment_after_its_panel_takes_the_focus_until_the_player_moves_it()
    {
        using var host = Menu();
        buttons["NO"].focusFirst = true;
        // The main action is hidden before the panel opens, so the panel has to begin with OK.
        buttons["NO"].gameObject.SetActive(false);
        EventSystem.current.Focus(buttons["E"]);
        host.Step();

        panel.SetActive(true);
        host.Step();
        var before = FocusedName();
        buttons["NO"].gameObject.SetActive(true);
        host.Step();
        var after = FocusedName();
        host.Key(KeyCode.Left);
        // Further frames pass after the player's move to OK, to show that the main action does not
        // pull the focus back.
        host.Step(3);

        Assert.Equal(new string?[] { "OK", "NO", "OK" }, new[] { before, after, FocusedName() });
    }
}
