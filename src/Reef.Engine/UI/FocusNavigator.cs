using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Reef.Engine.UI;

/// <summary>
/// Moves the focus between the controls of the top <see cref="FocusScope"/> with the arrows, Tab and the
/// d-pad, to the nearest control in the direction pressed, and presses the focused control with Enter, Space
/// or the pad's A. The focus shows once the player navigates and hides when the pointer moves. A control
/// counts only where a press at its middle would reach it, so nothing behind a panel takes the focus.
/// </summary>
internal sealed class FocusNavigator
{
    const float RepeatDelay = 0.4f;
    const float RepeatEvery = 0.12f;

    /// <summary>How far the focus may stray from the line pressed, against how far it goes along it.</summary>
    const float SidewaysWeight = 2f;

    /// <summary>How long a control pressed by a key shows its pressed look.</summary>
    const float PressShown = 0.12f;

    readonly GameEngine engine;
    readonly UIHierarchy hierarchy;
    readonly List<FocusScope> scopes = new();
    readonly List<Selectable> candidates = new();
    readonly List<Selectable> below = new();
    readonly List<RaycastResult> hits = new();
    readonly PointerEventData data;
    FocusScope? shownScope;

    /// <summary>The focus is where it should stay: on the screen's main action, given back from below, or moved by the player.</summary>
    bool settled;
    Vector2 lastPointer;
    Vector2 held;
    double heldSince;
    double nextRepeat;

    public FocusNavigator(GameEngine engine, UIHierarchy hierarchy, PointerEventData data)
    {
        this.engine = engine;
        this.hierarchy = hierarchy;
        this.data = data;
    }

    public Selectable? Focused { get; private set; }

    public bool Visible { get; private set; }

    public void Register(FocusScope scope) => scopes.Add(scope);

    public void Unregister(FocusScope scope) => scopes.Remove(scope);

    /// <summary>Puts the focus on <paramref name="selectable"/> and shows it.</summary>
    public void Focus(Selectable selectable)
    {
        Focused = selectable;
        settled = true;
        Visible = true;
    }

    public void Update()
    {
        var input = engine.Input;
        if (input.PointerPressedThisFrame || input.PointerPosition != lastPointer)
        {
            lastPointer = input.PointerPosition;
            Visible = false;
        }
        var step = Direction(input);
        var tab = input.KeyDown(KeyCode.Tab);
        // Alt+Enter belongs to the window (full screen), not to the focused control.
        var alt = input.KeyHeld(KeyCode.LeftAlt) || input.KeyHeld(KeyCode.RightAlt);
        var submit = (input.KeyDown(KeyCode.Return) && !alt) || input.KeyDown(KeyCode.Space) || input.PadDown(PadButton.A);
        if (!Visible && step == Vector2.Zero && !tab)
            return;

        var scope = TopScope();
        if (scope is null)
        {
            // A panel opened from a focused control keeps the focus showing while it zooms in, so it lands on the
            // panel's main action; with no screen at all (a game in play) it hides, and the game's keys are its own.
            Focused = null;
            Visible &= AnyScopeShown();
            return;
        }
        if (scope != shownScope)
        {
            // A panel opened over the focus keeps the place below for its return; one that closed gives it back.
            if (shownScope is not null)
            {
                if (Focused is not null && shownScope.isActiveAndEnabled)
                    below.Add(Focused);
                Focused = null;
            }
            shownScope = scope;
        }
        if (Focused is null || !candidates.Contains(Focused))
        {
            var restored = Restored();
            Focused = restored ?? First();
            settled = restored is not null || (Focused?.focusFirst ?? false);
        }
        else if (!settled && First() is { focusFirst: true } main)
        {
            // A panel still zooming in may show its main action a few frames after its other controls: until the
            // player moves, the focus goes on to it.
            Focused = main;
            settled = true;
        }

        if (Visible && !tab && Focused is Scrollbar bar && Slides(bar, step) is var nudge and not 0f)
        {
            // Along a focused bar the arrows move its handle; across it they go on to the next control.
            ConsumeNavigation(input);
            bar.value += nudge * KeyboardStep;
        }
        else if (step != Vector2.Zero || tab)
        {
            ConsumeNavigation(input);
            settled = true;
            if (Visible)
                Focused = tab ? InReadingOrder(input.KeyHeld(KeyCode.Shift) ? -1 : 1) : Nearest(step) ?? Focused;
            Visible = true;
        }
        else if (submit && Visible)
        {
            input.ConsumeKey(KeyCode.Return);
            input.ConsumeKey(KeyCode.Space);
            input.ConsumePad(PadButton.A);
            Press(Focused!);
        }
    }

    /// <summary>How far one arrow press moves a focused bar's handle, as a share of its length.</summary>
    const float KeyboardStep = 0.1f;

    /// <summary>+1 or -1 for a step along <paramref name="bar"/> towards its larger values, 0 for a step across it.</summary>
    static float Slides(Scrollbar bar, Vector2 step) => bar.direction switch
    {
        Scrollbar.Direction.LeftToRight => step.X,
        Scrollbar.Direction.RightToLeft => -step.X,
        Scrollbar.Direction.BottomToTop => step.Y,
        _ => -step.Y,
    };

    public void Clear()
    {
        Focused = null;
        shownScope = null;
        Visible = false;
        below.Clear();
    }

    void Press(Selectable control)
    {
        control.shownPressedUntil = engine.Time.UnscaledTime + PressShown;
        ExecuteEvents.Execute<IPointerClickHandler>(engine, control.gameObject, data, static (h, e) => h.OnPointerClick(e));
    }

    /// <summary>The arrow or d-pad pressed this frame, or held long enough to repeat; zero for none.</summary>
    Vector2 Direction(InputState input)
    {
        var now = Heading(input);
        if (now == Vector2.Zero)
        {
            held = Vector2.Zero;
            return Vector2.Zero;
        }
        var time = engine.Time.UnscaledTime;
        if (now != held)
        {
            held = now;
            heldSince = time;
            nextRepeat = time + RepeatDelay;
            return now;
        }
        if (time < nextRepeat || time - heldSince < RepeatDelay)
            return Vector2.Zero;
        nextRepeat = time + RepeatEvery;
        return now;
    }

    static Vector2 Heading(InputState input)
    {
        var x = Held(input, KeyCode.Right, PadButton.DpadRight) - Held(input, KeyCode.Left, PadButton.DpadLeft);
        var y = Held(input, KeyCode.Up, PadButton.DpadUp) - Held(input, KeyCode.Down, PadButton.DpadDown);
        // One axis at a time: a diagonal on the stick goes the stronger way.
        if (x != 0 && y != 0)
        {
            var stick = input.PadStick;
            return MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(x, 0) : new Vector2(0, y);
        }
        return new Vector2(x, y);
    }

    static int Held(InputState input, KeyCode key, PadButton button) => input.KeyHeld(key) || input.PadHeld(button) ? 1 : 0;

    static void ConsumeNavigation(InputState input)
    {
        input.ConsumeKey(KeyCode.Up);
        input.ConsumeKey(KeyCode.Down);
        input.ConsumeKey(KeyCode.Left);
        input.ConsumeKey(KeyCode.Right);
        input.ConsumeKey(KeyCode.Tab);
        input.ConsumePad(PadButton.DpadUp);
        input.ConsumePad(PadButton.DpadDown);
        input.ConsumePad(PadButton.DpadLeft);
        input.ConsumePad(PadButton.DpadRight);
    }

    /// <summary>
    /// The scope shown last that has a control to reach, with those controls in <see cref="candidates"/>. A
    /// screen that came up later beneath a panel (a game-over card under its reward panel) is passed over, so
    /// the panel above keeps the focus; one on top with nothing to reach yet (a panel still zooming in) has none.
    /// </summary>
    FocusScope? TopScope()
    {
        FocusScope? shown = null;
        for (var guard = 0; guard < scopes.Count; guard++)
        {
            FocusScope? top = null;
            foreach (var scope in scopes)
                if (scope.isActiveAndEnabled && (shown is null || scope.shownAt < shown.shownAt) && (top is null || scope.shownAt > top.shownAt))
                    top = scope;
            if (top is null)
                break;
            candidates.Clear();
            foreach (var branch in top.Branches)
                Collect(branch, top);
            if (candidates.Count > 0)
                return top;
            if (!Beneath(top))
                break;
            shown = top;
        }
        candidates.Clear();
        return null;
    }

    bool AnyScopeShown()
    {
        foreach (var scope in scopes)
            if (scope.isActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>Whether something outside the scope lies over its middle: it came up under another screen.</summary>
    bool Beneath(FocusScope scope)
    {
        if (scope.gameObject.GetComponent<RectTransform>() is not { } rect)
            return false;
        hierarchy.Raycast(rect.ScreenRect.center, hits);
        if (hits.Count == 0 || hits[0].gameObject is not { } hit)
            return false;
        for (var t = hit.transform; t is not null; t = t.parent)
            if (t == scope.transform)
                return false;
        return true;
    }

    /// <summary>The reachable controls of a branch, leaving out the panels inside it that are scopes of their own.</summary>
    void Collect(Transform branch, FocusScope scope)
    {
        if (!branch.gameObject.activeInHierarchy || branch.gameObject.GetComponent<FocusScope>() is { } own && own != scope)
            return;
        if (branch.gameObject.GetComponent<Selectable>() is { isActiveAndEnabled: true } s && s.IsInteractable() && Reachable(s))
            candidates.Add(s);
        for (var i = 0; i < branch.childCount; i++)
            Collect(branch.GetChild(i), scope);
    }

    bool Reachable(Selectable s)
    {
        hierarchy.Raycast(Middle(s), hits);
        for (var t = hits.Count > 0 ? hits[0].gameObject?.transform : null; t is not null; t = t.parent)
            if (t.gameObject == s.gameObject)
                return true;
        return false;
    }

    static Vector2 Middle(Selectable s) => s.rectTransform.ScreenRect.center;

    /// <summary>Where the focus was before the panel that has just gone; a place still covered stays kept.</summary>
    Selectable? Restored()
    {
        below.RemoveAll(static s => !s.IsAlive);
        if (below.Count == 0 || !candidates.Contains(below[^1]))
            return null;
        var s = below[^1];
        below.RemoveAt(below.Count - 1);
        return s;
    }

    /// <summary>The screen's main action if it names one, else the first control in reading order.</summary>
    Selectable? First()
    {
        Selectable? first = null;
        foreach (var s in candidates)
            if (s.focusFirst)
                return s;
            else if (first is null || ReadsBefore(s, first))
                first = s;
        return first;
    }

    static bool ReadsBefore(Selectable a, Selectable b)
    {
        Vector2 pa = Middle(a), pb = Middle(b);
        // Rows a few pixels apart still read as one row.
        if (MathF.Abs(pa.Y - pb.Y) > 8f)
            return pa.Y > pb.Y;
        return pa.X < pb.X;
    }

    Selectable InReadingOrder(int step)
    {
        candidates.Sort((a, b) => a == b ? 0 : ReadsBefore(a, b) ? -1 : 1);
        var at = candidates.IndexOf(Focused!);
        return candidates[(at + step + candidates.Count) % candidates.Count];
    }

    Selectable? Nearest(Vector2 direction)
    {
        var from = Middle(Focused!);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in candidates)
        {
            if (s == Focused)
                continue;
            var delta = Middle(s) - from;
            var along = Vector2.Dot(delta, direction);
            if (along <= 1f)
                continue;
            var sideways = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            var score = along + SidewaysWeight * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }
}
