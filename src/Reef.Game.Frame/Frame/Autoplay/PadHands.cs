using System.Numerics;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Frame.Autoplay;

/// <summary>
/// A bot's hands on a gamepad, as a player's would be: a tap is a button down for a frame and up the next; a
/// held button stays down; a control on a screen is reached by walking the focus to it with the d-pad and
/// pressed with A. The pad is plugged in from the first frame; the pointer is never touched.
/// </summary>
public sealed class PadHands
{
    /// <summary>More steps than any screen needs between two of its controls: past them the walk gives up.</summary>
    const int MostSteps = 24;

    readonly List<RaycastResult> hits = new();
    uint tapped;
    uint held;
    Vector2 stick;
    Selectable? goal;
    Selectable? lastFocused;
    int steps;
    bool crosswise;

    /// <summary>A tap's button is still down, or the focus is on its way to a control.</summary>
    public bool Busy => tapped != 0 || goal is not null;

    /// <summary>Buttons tapped so far, each press once.</summary>
    public int Taps { get; private set; }

    /// <summary>Hands this frame's pad to <paramref name="frame"/>; a tap of the last frame lets go. True while busy.</summary>
    public bool Begin(ref InputFrame frame)
    {
        frame.PadConnected = true;
        frame.PadButtonsDown = held;
        frame.PadStick = stick;
        if (tapped != 0)
        {
            tapped = 0;
            return true;
        }
        if (goal is null)
            return false;
        WalkTo(ref frame);
        return true;
    }

    public void Tap(ref InputFrame frame, PadButton button)
    {
        tapped = 1u << (int)button;
        frame.PadButtonsDown |= tapped;
        Taps++;
    }

    /// <summary>Holds <paramref name="button"/> down from this frame on, or lets go of every held button with null.</summary>
    public void Hold(ref InputFrame frame, PadButton? button)
    {
        held = button is { } b ? 1u << (int)b : 0;
        frame.PadButtonsDown = held;
    }

    /// <summary>Leans the left stick from this frame on.</summary>
    public void Lean(ref InputFrame frame, Vector2 way)
    {
        stick = way;
        frame.PadStick = way;
    }

    /// <summary>Starts walking the focus to <paramref name="control"/>, to press it with A once there.</summary>
    public void Press(ref InputFrame frame, Selectable control)
    {
        goal = control;
        steps = 0;
        crosswise = false;
        lastFocused = null;
        WalkTo(ref frame);
    }

    /// <summary>The control of a focus scope at <paramref name="point"/>, that the pad's focus can reach; null for none.</summary>
    public Selectable? ControlAt(Vector2 point)
    {
        var events = EventSystem.current;
        hits.Clear();
        events.RaycastAll(new PointerEventData(events) { position = point }, hits);
        if (hits.Count == 0 || hits[0].gameObject is not { } top)
            return null;
        Selectable? control = null;
        for (var t = top.transform; t is not null; t = t.parent)
        {
            control ??= t.gameObject.GetComponent<Selectable>();
            if (control is not null && t.gameObject.GetComponent<FocusScope>() is { isActiveAndEnabled: true })
                return control;
        }
        return null;
    }

    void WalkTo(ref InputFrame frame)
    {
        var target = goal!;
        if (!target.IsAlive || !target.isActiveAndEnabled || !target.IsInteractable() || ++steps > MostSteps)
        {
            goal = null;
            return;
        }
        var focused = EventSystem.current.focused;
        if (focused == target)
        {
            goal = null;
            Tap(ref frame, PadButton.A);
            return;
        }
        // A press that did not move the focus tries the other axis next.
        if (focused is not null && focused == lastFocused)
            crosswise = !crosswise;
        lastFocused = focused;
        Tap(ref frame, focused is null ? PadButton.DpadDown : Towards(focused, target));
    }

    PadButton Towards(Selectable from, Selectable to)
    {
        var d = to.rectTransform.ScreenRect.center - from.rectTransform.ScreenRect.center;
        var across = MathF.Abs(d.X) >= MathF.Abs(d.Y);
        if (crosswise && d.X != 0f && d.Y != 0f)
            across = !across;
        return across ? d.X > 0f ? PadButton.DpadRight : PadButton.DpadLeft : d.Y > 0f ? PadButton.DpadUp : PadButton.DpadDown;
    }
}
