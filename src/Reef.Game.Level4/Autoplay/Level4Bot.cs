using System.Numerics;
using Frame.Autoplay;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level4.Autoplay;

/// <summary>
/// Plays Level 4 through the screen as a player would: it steps through the tutorial, holds the steering
/// controls to walk off each ledge towards the next one below (the view follows it down), shies away from
/// enemies close by, fires the power-ups it has unlocked when they help, stops the reward panel's arrow,
/// closes the advert once it may, and is <see cref="Finished"/> once the game-over display shows. Told to lose, it never
/// steers and the spikes take it. It holds a control down over many frames rather than tapping, so it drives
/// the pointer itself and borrows only the tap bot's panel rules.
/// </summary>
public sealed class Level4Bot(bool lose = false) : IInputDriver
{
    /// <summary>The ledges' half width, and how far past an edge the character must go to drop.</summary>
    const float LedgeHalf = 1.4f;
    const float DropPast = 0.7f;
    const float Deadband = 0.25f;
    const float StandingAbove = 1.3f;

    /// <summary>Falling below this height in the view, it aims for the ledge below instead of past it.</summary>
    const float LandBelow = -1f;

    const float EnemyReach = 2.4f;
    const float PowerUpReach = 5f;

    /// <summary>What the bot counts on: a fall at least this fast, and this much sideways speed while falling.</summary>
    const float MinFall = 3f;
    const float Sideways = 3f;

    enum Hold { None, Left, Right }

    Hold held;
    bool tapping;
    Vector2 tapAt;
    float readyAt;
    GameObject? panelInSight;
    GamePlayController? controller;

    /// <summary>The run is over and its game-over display shows.</summary>
    public bool Finished { get; private set; }

    /// <summary>Plays with a gamepad alone: the d-pad held steers, X, Y and the right bumper fire, the focus and A press the screens' controls.</summary>
    public bool OnPad { get; init; }

    readonly PadHands hands = new();

    public void Drive(ref InputFrame frame)
    {
        if (controller is null || !controller.IsAlive)
        {
            controller = EngineObject.FindObjectOfType<GamePlayController>();
            held = Hold.None;
        }
        // The pad stays plugged in while the level loads again, or the gap would read as a pad pulled out.
        if (OnPad && hands.Begin(ref frame) || controller?.player is null)
            return;
        if (tapping)
        {
            frame.PointerDown = false;
            frame.PointerPosition = tapAt;
            tapping = false;
            return;
        }
        if (TapBot.AdvertShowing)
        {
            Release(ref frame);
            CloseAdvert(ref frame);
            return;
        }
        if (Panel(controller) is { } panel)
        {
            Release(ref frame);
            TapPanel(ref frame, controller, panel);
            return;
        }
        panelInSight = null;
        if (controller.player.gameOver)
        {
            Release(ref frame);
            Finished = controller.gameOverPanel.activeInHierarchy && controller.quitButton.activeInHierarchy;
            return;
        }
        if (!lose && controller.IsPlaying && PowerUp(controller) is { } power)
        {
            // A finger lifts off the steering control before it taps a power-up.
            if (held != Hold.None)
                Release(ref frame);
            else if (OnPad)
                hands.Tap(ref frame, PadButtonOf(power));
            else
                Tap(ref frame, power.GetComponent<RectTransform>()!.GetScreenQuad().center);
            return;
        }
        var want = lose || !controller.IsPlaying ? Hold.None : Decide(controller);
        Steer(ref frame, controller, want);
    }

    void Tap(ref InputFrame frame, Vector2 point)
    {
        if (OnPad)
        {
            if (hands.ControlAt(point) is { } control)
                hands.Press(ref frame, control);
            else
                hands.Tap(ref frame, PadButton.A);
            return;
        }
        frame.PointerDown = true;
        frame.PointerPosition = point;
        tapAt = point;
        tapping = true;
    }

    /// <summary>
    /// A power-up worth firing now, among the unlocked ones that are ready: time while an enemy is about, the
    /// ray when one comes close, the magnet when rings lie near.
    /// </summary>
    static GameObject? PowerUp(GamePlayController c)
    {
        var spawner = EngineObject.FindObjectOfType<ObjectsSpawner>();
        if (spawner is null)
            return null;
        var data = Singleton.DataManager;
        var text = Singleton.TextManager;
        var p = c.player.transform.position;
        var enemyNear = Threat(p, PowerUpReach) is not null;
        if (!spawner.isTimeOn() && data.getRewards(text.TimeReward) && AnyEnemy(spawner))
            return spawner.timeBttn;
        if (!spawner.isRayOn() && data.getRewards(text.RayReward) && enemyNear)
            return spawner.rayBttn;
        if (!spawner.isMagnetOn() && data.getRewards(text.MagnetReward))
            foreach (var pickup in spawner.collectables)
                if (pickup.activeInHierarchy && Vector3.Distance(pickup.transform.position, p) < PowerUpReach)
                    return spawner.magnetBttn;
        return null;
    }

    /// <summary>The pad's button for a power-up's control: X the magnet, Y the ray, the right bumper the time.</summary>
    static PadButton PadButtonOf(GameObject power)
    {
        var spawner = EngineObject.FindObjectOfType<ObjectsSpawner>()!;
        return power == spawner.magnetBttn ? PadButton.X : power == spawner.rayBttn ? PadButton.Y : PadButton.RightBumper;
    }

    static bool AnyEnemy(ObjectsSpawner s) =>
        s.enemy1.activeInHierarchy || s.enemy2.activeInHierarchy || s.enemy3.activeInHierarchy || s.enemy4.activeInHierarchy || s.enemy5.activeInHierarchy;

    static GameObject? Panel(GamePlayController c) => TapBot.FirstOpen(c.tutorialPanel, c.rewardPanel);

    void TapPanel(ref InputFrame frame, GamePlayController c, GameObject panel)
    {
        var now = Time.unscaledTime;
        if (panel != panelInSight)
        {
            panelInSight = panel;
            readyAt = now + TapBot.PanelSettleSeconds;
        }
        if (now < readyAt || TapBot.PanelButton(panel, c.rewardPanel) is not { } point)
            return;
        Tap(ref frame, point);
        readyAt = now + TapBot.SlideSeconds;
    }

    /// <summary>A player closes an advert once its close control shows, after the countdown, and waits while it says so.</summary>
    void CloseAdvert(ref InputFrame frame)
    {
        var now = Time.unscaledTime;
        if (panelInSight is not null)
        {
            panelInSight = null;
            readyAt = now + TapBot.PanelSettleSeconds;
        }
        if (now < readyAt || TapBot.AdvertClose() is not { } close)
            return;
        Tap(ref frame, close);
        readyAt = now + TapBot.PanelSettleSeconds;
    }

    void Release(ref InputFrame frame)
    {
        if (held == Hold.None)
            return;
        if (OnPad)
            hands.Hold(ref frame, null);
        else
            frame.PointerDown = false;
        held = Hold.None;
    }

    /// <summary>Holds the wanted control; a change of side lifts the finger for a frame first.</summary>
    void Steer(ref InputFrame frame, GamePlayController c, Hold want)
    {
        if (want != held && held != Hold.None || want == Hold.None)
        {
            Release(ref frame);
            return;
        }
        if (OnPad)
        {
            hands.Hold(ref frame, want == Hold.Left ? PadButton.DpadLeft : PadButton.DpadRight);
            held = want;
            return;
        }
        var button = want == Hold.Left ? c.leftBttn : c.rightBttn;
        frame.PointerDown = true;
        frame.PointerPosition = button.GetComponent<RectTransform>()!.GetScreenQuad().center;
        held = want;
    }

    Hold Decide(GamePlayController c)
    {
        var p = c.player.transform.position;
        var view = Camera.main!.transform.position.Y;
        if (Threat(p, EnemyReach) is { } enemyX)
            return enemyX < p.X ? Hold.Right : Hold.Left;

        if (EngineObject.FindObjectOfType<ObjectsSpawner>() is not { } spawner)
            return Hold.None;
        var fall = MathF.Max(-c.player.GetComponent<Rigidbody2D>()!.velocity.Y, MinFall);
        GameObject? ledge = null;
        GameObject? below = null;
        GameObject? nearest = null;
        foreach (var platform in spawner.platforms)
        {
            if (!platform.activeInHierarchy)
                continue;
            var q = platform.transform.position;
            var dy = p.Y - q.Y;
            var dx = MathF.Abs(p.X - q.X);
            if (dy > 0.3f && dy < StandingAbove && dx < LedgeHalf + 0.4f)
                ledge = platform;
            else if (dy >= StandingAbove)
            {
                // Reachable: the sideways way to its edge fits in the time the fall to it takes.
                if (dx - LedgeHalf <= dy / fall * Sideways && (below is null || q.Y > below.transform.position.Y))
                    below = platform;
                if (nearest is null || dx < MathF.Abs(p.X - nearest.transform.position.X))
                    nearest = platform;
            }
        }
        below ??= nearest;
        var targetX = below?.transform.position.X ?? 0f;
        var height = p.Y - view;
        if (ledge is null)
        {
            // High in the view it slips past the ledge below to fall further; low in the view it lands.
            if (below is null || height < LandBelow)
                return Towards(p.X, targetX);
            var clear = p.X < targetX ? targetX - LedgeHalf - DropPast : targetX + LedgeHalf + DropPast;
            return MathF.Abs(p.X - targetX) > LedgeHalf + DropPast ? Hold.None : Towards(p.X, clear);
        }
        var l = ledge.transform.position.X;
        var leftEdge = l - LedgeHalf - DropPast;
        var rightEdge = l + LedgeHalf + DropPast;
        // A target off one end of the ledge lies that way; one under the ledge is reached over the nearer end.
        bool goLeft;
        if (targetX < l - LedgeHalf)
            goLeft = true;
        else if (targetX > l + LedgeHalf)
            goLeft = false;
        else
            goLeft = p.X - leftEdge < rightEdge - p.X;
        // An edge beyond the character's reach (the side of the view stops it) cannot be walked off: take the other one.
        if (goLeft && leftEdge < c.player.minX)
            goLeft = false;
        else if (!goLeft && rightEdge > c.player.maxX)
            goLeft = true;
        return goLeft ? Hold.Left : Hold.Right;
    }

    static Hold Towards(float x, float target) =>
        target < x - Deadband ? Hold.Left : target > x + Deadband ? Hold.Right : Hold.None;

    /// <summary>The x of the nearest enemy within reach, if any.</summary>
    static float? Threat(Vector3 p, float reach)
    {
        float? nearest = null;
        var best = reach;
        foreach (var c in EngineObject.FindObjectsOfType<Collider2D>())
        {
            var tag = c.gameObject.tag;
            if (!c.isTrigger || (tag != "Enemy" && tag != PlayerSensor.Enemy3Left && tag != PlayerSensor.Enemy3Right))
                continue;
            var q = c.transform.position;
            var d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y));
            if (d < best)
            {
                best = d;
                nearest = q.X;
            }
        }
        return nearest;
    }
}
