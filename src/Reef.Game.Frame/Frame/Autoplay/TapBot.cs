using System.Numerics;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;
using Reef.Services.Ads;

namespace Frame.Autoplay;

/// <summary>
/// A level's bot that plays by tapping screen points as a player does: a tap is a press and, one frame
/// later, a release at the same point; after a tap it waits as long as the level's choice asks. A panel that
/// has just opened is left to finish its zoom-in before anything on it is tapped, and an advert over the game
/// is closed once it may be. A level that is played by dragging hands it whole drags (<see cref="Drag"/>),
/// which it plays out frame by frame before anything else. On a pad (<see cref="OnPad"/>) the same bot plays
/// with a gamepad alone: a tap on a screen's control walks the focus there and presses A, a tap on the game
/// is the pad button the level reads for it (<see cref="PadFor"/>, A unless the level says otherwise).
/// </summary>
public abstract class TapBot : IInputDriver
{
    /// <summary>Longer than the tutorials' own lock of 1 s between slides.</summary>
    public const float SlideSeconds = 1.3f;

    /// <summary>Lets a panel finish its zoom-in before its buttons are tapped.</summary>
    public const float PanelSettleSeconds = 0.8f;

    /// <summary>The reward panel's control that stops its arrow.</summary>
    const string RewardStopName = "Stop";

    const string AdvertCanvas = "Advert";
    const string AdvertCloseName = "Button ";

    readonly Queue<(Vector2 at, bool down)> strokes = new();
    Vector2? pressed;
    float readyAt;
    GameObject? panelInSight;

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Plays with a gamepad instead of the pointer.</summary>
    public bool OnPad { get; init; }

    /// <summary>The bot's hands on the pad, while <see cref="OnPad"/>.</summary>
    protected PadHands Hands { get; } = new();

    public void Drive(ref InputFrame frame)
    {
        if (OnPad)
        {
            if (Hands.Begin(ref frame))
                return;
        }
        else if (strokes.TryDequeue(out var stroke))
        {
            frame.PointerDown = stroke.down;
            frame.PointerPosition = stroke.at;
            return;
        }
        else if (pressed is { } held)
        {
            frame.PointerDown = false;
            frame.PointerPosition = held;
            pressed = null;
            return;
        }
        var now = Time.unscaledTime;
        if (AdvertShowing)
        {
            // A player closes an advert once its close control shows, after the countdown.
            if (now >= readyAt && AdvertClose() is { } close)
                Press(ref frame, close, now, PanelSettleSeconds);
            return;
        }
        if (!Observe() || OnPad && DrivePad(ref frame))
            return;
        var panel = OpenPanel();
        if (panel != panelInSight)
        {
            panelInSight = panel;
            if (panel is not null)
                readyAt = Math.Max(readyAt, now + PanelSettleSeconds);
        }
        if (now < readyAt || NextTap(out var wait) is not { } point)
            return;
        Press(ref frame, point, now, wait);
        Taps++;
    }

    void Press(ref InputFrame frame, Vector2 point, float now, float wait)
    {
        readyAt = now + wait;
        if (OnPad)
        {
            if (Hands.ControlAt(point) is { } control)
                Hands.Press(ref frame, control);
            else
                Hands.Tap(ref frame, PadFor(point));
            return;
        }
        frame.PointerDown = true;
        frame.PointerPosition = point;
        pressed = point;
    }

    /// <summary>On the pad, the button that does what a tap at <paramref name="point"/> on the game would.</summary>
    protected virtual PadButton PadFor(Vector2 point) => PadButton.A;

    /// <summary>On the pad, plays what the level plays without taps (a held chain) this frame; true if it did.</summary>
    protected virtual bool DrivePad(ref InputFrame frame) => false;

    /// <summary>Whether an advert covers the game.</summary>
    public static bool AdvertShowing => EngineObject.FindObjectOfType<AdCardScreen>() is { IsShowingAdvert: true };

    /// <summary>The advert's close control, a round button without a caption on the advert's own canvas, once it shows.</summary>
    public static Vector2? AdvertClose()
    {
        if (GameObject.Find(AdvertCanvas) is not { } canvas)
            return null;
        foreach (var button in canvas.GetComponentsInChildren<Button>())
            if (button.gameObject.name == AdvertCloseName && button.IsInteractable())
                return button.rectTransform.GetScreenQuad().center;
        return null;
    }

    /// <summary>Reads the level once a frame; false while the level is not showing, and the input is left alone.</summary>
    protected abstract bool Observe();

    /// <summary>The panel in front of the level (its tutorial, its reward panel), or null.</summary>
    protected abstract GameObject? OpenPanel();

    /// <summary>Where to tap now, or null to wait; <paramref name="wait"/> is the pause after the tap.</summary>
    protected abstract Vector2? NextTap(out float wait);

    /// <summary>
    /// Queues a drag: a press on the first point held for a frame, a straight move through each next point
    /// over <paramref name="framesPerStep"/> frames, and the release on the last.
    /// </summary>
    protected void Drag(IReadOnlyList<Vector2> points, int framesPerStep)
    {
        strokes.Enqueue((points[0], true));
        strokes.Enqueue((points[0], true));
        for (var i = 1; i < points.Count; i++)
            for (var f = 1; f <= framesPerStep; f++)
                strokes.Enqueue((Vector2.Lerp(points[i - 1], points[i], f / (float)framesPerStep), true));
        strokes.Enqueue((points[^1], false));
    }

    /// <summary>The first of <paramref name="panels"/> that is open, or null.</summary>
    public static GameObject? FirstOpen(params GameObject?[] panels)
    {
        foreach (var panel in panels)
            if (panel is { activeInHierarchy: true })
                return panel;
        return null;
    }

    /// <summary>
    /// Where a player presses on an open panel: on the reward panel its stop control, on any other (a tutorial,
    /// a level's start screen) its first button that can be pressed.
    /// </summary>
    public static Vector2? PanelButton(GameObject panel, GameObject rewardPanel) =>
        ButtonPoint(panel, panel == rewardPanel ? RewardStopName : null);

    /// <summary>The centre of the first button under <paramref name="panel"/> that can be pressed, by name if given.</summary>
    public static Vector2? ButtonPoint(GameObject panel, string? name)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (!button.IsInteractable() || (name is not null && !button.gameObject.name.Contains(name, StringComparison.Ordinal)))
                continue;
            return button.rectTransform.GetScreenQuad().center;
        }
        return null;
    }
}
