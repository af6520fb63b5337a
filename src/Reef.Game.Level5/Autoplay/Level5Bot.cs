using System.Numerics;
using Frame.Autoplay;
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
public sealed class Level5Bot(bool lose = false, float runSeconds = Level5Bot.DefaultRunSeconds) : TapBot
{
    /// <summary>A minute of turning, then the run is let go.</summary>
    public const float DefaultRunSeconds = 60f;

    /// <summary>Lets the start screen settle before play is pressed.</summary>
    const float SettleSeconds = 0.8f;

    /// <summary>Where turns are tapped: the lower middle of the screen, clear of every control.</summary>
    static readonly Vector2 TurnPoint = new(540f, 420f);

    GameManager game = null!;
    float? playStarted;
    readonly List<RaycastResult> hits = [];

    /// <summary>The run is over and its game-over controls show.</summary>
    public bool Finished { get; private set; }

    /// <summary>Turns tapped so far.</summary>
    public int Turns { get; private set; }

    protected override bool Observe()
    {
        if (EngineObject.FindObjectOfType<GameManager>() is not { player: not null, tunnelGameObject: not null } found)
            return false;
        game = found;
        if (game.gameState == GameManager.GameState.Playing)
            playStarted ??= Time.time;
        if (game.gameState == GameManager.GameState.Over && !game.rewardPanel.activeInHierarchy)
            Finished = game.overUI.activeInHierarchy;
        return !Finished;
    }

    protected override GameObject? OpenPanel() => FirstOpen(GameObject.Find("TutorialCanvas"), game.rewardPanel);

    protected override Vector2? NextTap(out float wait)
    {
        wait = 0f;
        if (OpenPanel() is { } panel)
        {
            wait = SlideSeconds;
            return PanelButton(panel, game.rewardPanel);
        }
        switch (game.gameState)
        {
            case GameManager.GameState.Idle:
                wait = SettleSeconds;
                return ButtonPoint(game.startUI, "Play");
            case GameManager.GameState.Playing when !lose && Time.time - playStarted < runSeconds && ShouldTurn(game) && IsClear(TurnPoint):
                Turns++;
                return TurnPoint;
            default:
                return null;
        }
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
