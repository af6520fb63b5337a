using System.Numerics;
using Level5;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level5.Autoplay;

/// <summary>
/// Plays one run of Level 5 by tapping the screen as a player would: it steps through the tutorial, presses
/// play, turns in the middle of every corner so the ride stays in the corridor (and picks the drops that lie
/// on its way), and after <paramref name="runSeconds"/> of play stops tapping so the run ends at the next
/// wall; it stops the reward panel's arrow when the panel opens and is <see cref="Finished"/> once the
/// game-over controls show. Told to <paramref name="lose"/>, it never turns.
/// </summary>
public sealed class Level5Bot(bool lose = false, float runSeconds = Level5Bot.DefaultRunSeconds) : IInputDriver
{
    /// <summary>A minute of turning, then the run is let go.</summary>
    public const float DefaultRunSeconds = 60f;

    /// <summary>Longer than the tutorial's own lock of 1 s between slides.</summary>
    const float SlideSeconds = 1.3f;

    /// <summary>Lets a screen finish its zoom-in before its buttons are tapped.</summary>
    const float SettleSeconds = 0.8f;

    /// <summary>Where turns are tapped: the lower middle of the screen, clear of every control.</summary>
    static readonly Vector2 TurnPoint = new(540f, 420f);

    Vector2? pressed;
    float readyAt;
    float playedFor;
    GameObject? screenInSight;
    readonly List<RaycastResult> hits = [];

    /// <summary>The run is over and its game-over controls show.</summary>
    public bool Finished { get; private set; }

    /// <summary>Turns tapped so far.</summary>
    public int Turns { get; private set; }

    public void Drive(ref InputFrame frame)
    {
        if (pressed is { } held)
        {
            // A tap is a press and, one frame later, a release at the same point.
            frame.PointerDown = false;
            frame.PointerPosition = held;
            pressed = null;
            return;
        }
        if (EngineObject.FindObjectOfType<GameManager>() is not { player: not null, tunnelGameObject: not null } game)
            return;
        if (game.gameState == GameManager.GameState.Playing)
        {
            playedFor += Time.deltaTime;
            if (!lose && playedFor < runSeconds && ShouldTurn(game) && IsClear(TurnPoint))
            {
                Tap(ref frame, TurnPoint);
                Turns++;
            }
            return;
        }
        var now = Time.unscaledTime;
        var screen = OpenScreen(game);
        if (screen != screenInSight)
        {
            screenInSight = screen;
            readyAt = Math.Max(readyAt, now + SettleSeconds);
        }
        if (game.gameState == GameManager.GameState.Over && !game.rewardPanel.activeInHierarchy)
        {
            Finished = game.gameOverContent.activeInHierarchy;
            return;
        }
        if (Finished || now < readyAt || screen is null || ButtonPoint(screen, game) is not { } point)
            return;
        Tap(ref frame, point);
        readyAt = now + (screen.name == "TutorialCanvas" ? SlideSeconds : SettleSeconds);
    }

    void Tap(ref InputFrame frame, Vector2 point)
    {
        frame.PointerDown = true;
        frame.PointerPosition = point;
        pressed = point;
    }

    static GameObject? OpenScreen(GameManager game)
    {
        if (GameObject.Find("TutorialCanvas") is { activeInHierarchy: true } tutorial)
            return tutorial;
        if (game.rewardPanel.activeInHierarchy)
            return game.rewardPanel;
        return game.gameState == GameManager.GameState.Idle ? game.startUI : null;
    }

    /// <summary>The control to press on the screen in sight: the tutorial's, the reward panel's stop, the start screen's play.</summary>
    static Vector2? ButtonPoint(GameObject screen, GameManager game)
    {
        var wanted = screen == game.rewardPanel ? "Stop" : screen == game.startUI ? "Play" : null;
        foreach (var button in screen.GetComponentsInChildren<Button>())
        {
            if (!button.IsInteractable() || (wanted is not null && button.gameObject.name != wanted))
                continue;
            return button.rectTransform.GetScreenQuad().center;
        }
        return null;
    }

    bool IsClear(Vector2 point)
    {
        var events = EventSystem.current;
        hits.Clear();
        events.RaycastAll(new PointerEventData(events) { position = point }, hits);
        return hits.Count == 0;
    }

    /// <summary>
    /// Whether this frame's move would carry the ride past the middle of the corner ahead. Every row of the
    /// tunnel lies across the next segment's width along the heading that ends at it, so the middle of a corner
    /// is the mean of its row's two wall points, measured along the heading.
    /// </summary>
    static bool ShouldTurn(GameManager game)
    {
        var v = game.tunnelVertices;
        var heading = game.playerDirection == Direction.Right ? game.rightDirection : game.leftDirection;
        var tunnel = game.tunnelGameObject!.transform.position;
        var at = game.player!.transform.position - tunnel;
        var along = Vector2.Dot(new Vector2(at.X, at.Y), heading);
        var step = game.speed * Time.deltaTime;
        var rows = v.Count / 4;
        for (var row = 1; row + 1 < rows; row++)
        {
            if (Heading(v, row) != game.playerDirection || Heading(v, row + 1) == game.playerDirection)
                continue;
            var middle = (Vector2.Dot(Flat(v[4 * row + 1]), heading) + Vector2.Dot(Flat(v[4 * row + 2]), heading)) / 2f;
            // The first corner of this heading still ahead (or just reached) is the one to take.
            if (middle + step < along)
                continue;
            return along + step / 2f >= middle;
        }
        return false;
    }

    /// <summary>The heading of the segment that ends at <paramref name="row"/>.</summary>
    static Direction Heading(List<Vector3> v, int row) => v[4 * row + 2].X > v[4 * row - 2].X ? Direction.Right : Direction.Left;

    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
