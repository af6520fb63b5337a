using System.Numerics;
using Frame.Autoplay;
using Level1;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level1.Autoplay;

/// <summary>
/// Plays one run of Level 1 as a player would, by tapping screen points: it steps through the tutorial,
/// eats fish by its <see cref="Level1Strategy"/>, stops the reward panel's arrow when the panel opens, and
/// is <see cref="Finished"/> once the game-over display shows. On the pad it swims with the d-pad. Outside Level 1 it leaves the input alone.
/// </summary>
public sealed class Level1Bot(Level1Strategy strategy = Level1Strategy.FollowPath, float thinkSeconds = Level1Bot.DefaultThinkSeconds) : TapBot
{
    /// <summary>A pause between taps that reads as a player looking at the board.</summary>
    public const float DefaultThinkSeconds = 0.6f;

    const string StopButtonName = "Stop";

    GamePlay2Controller controller = null!;
    IReadOnlyList<(int col, int row)>? route;
    EnemyPreFab? aim;
    readonly List<RaycastResult> hits = new();

    public Level1Strategy Strategy { get; } = strategy;

    /// <summary>The run is over and its game-over display shows.</summary>
    public bool Finished { get; private set; }

    protected override bool Observe()
    {
        if (EngineObject.FindObjectOfType<GamePlay2Controller>() is not { collection: not null } found)
            return false;
        controller = found;
        return true;
    }

    protected override GameObject? OpenPanel() =>
        controller.tutorialPanel.activeInHierarchy ? controller.tutorialPanel
        : controller.rewardPanel.activeInHierarchy ? controller.rewardPanel
        : null;

    protected override Vector2? NextTap(out float wait)
    {
        wait = thinkSeconds;
        if (Finished)
            return null;
        if (controller.tutorialPanel.activeInHierarchy)
        {
            wait = SlideSeconds;
            return ButtonPoint(controller.tutorialPanel, null);
        }
        // The stop control hides itself once the panel took the stop.
        if (controller.rewardPanel.activeInHierarchy)
            return ButtonPoint(controller.rewardPanel, StopButtonName);
        if (controller.isGameOver)
        {
            Finished = controller.gameOverPanel.activeInHierarchy && controller.goToMenuButton.activeInHierarchy;
            return null;
        }
        if (controller.isMoving || controller.isPause)
            return null;
        var target = Strategy == Level1Strategy.FollowPath ? OnRoute(controller) : Biggest(controller);
        aim = target;
        if (target is null)
            return null;
        return OpenPoint(controller, target);
    }

    /// <summary>On the pad the fish aimed at is the d-pad's way to its cell.</summary>
    protected override PadButton PadFor(Vector2 point)
    {
        if (aim is not { } piece || controller.tutorialPanel.activeInHierarchy || controller.rewardPanel.activeInHierarchy)
            return PadButton.A;
        var (dx, dy) = (piece.col - controller.playerCol, piece.row - controller.playerRow);
        return dx > 0 ? PadButton.DpadRight : dx < 0 ? PadButton.DpadLeft : dy > 0 ? PadButton.DpadUp : PadButton.DpadDown;
    }

    /// <summary>Offsets within a piece's tap area, tried in turn while a control covers the point before.</summary>
    static readonly Vector3[] TapOffsets = [Vector3.Zero, new(0f, -0.7f, 0f), new(0f, 0.7f, 0f), new(0.7f, 0f, 0f), new(-0.7f, 0f, 0f)];

    /// <summary>A screen point on the piece that no control covers, as a player taps where the fish shows.</summary>
    Vector2? OpenPoint(GamePlay2Controller controller, EnemyPreFab piece)
    {
        var events = EventSystem.current;
        foreach (var offset in TapOffsets)
        {
            var screen = controller.mainCamera.WorldToScreenPoint(piece.transform.position + offset);
            var point = new Vector2(screen.X, screen.Y);
            hits.Clear();
            events.RaycastAll(new PointerEventData(events) { position = point }, hits);
            if (hits.Count == 0)
                return point;
        }
        return null;
    }


    EnemyPreFab? OnRoute(GamePlay2Controller controller)
    {
        var pieces = Pieces();
        route ??= Level1Route.Find((col, row) => pieces.TryGetValue((col, row), out var piece) && piece.enemyTag == EnemyPreFab.EnemyTag ? piece.number : null);
        if (route is null)
            return Biggest(controller);
        var at = (controller.playerCol, controller.playerRow);
        var next = route.Count;
        for (var i = 0; i < route.Count; i++)
            if (route[i] == at)
                next = i + 1;
        if (at == (GamePlay2Controller.StartCol, GamePlay2Controller.StartRow))
            next = 0;
        return next < route.Count ? pieces.GetValueOrDefault(route[next]) : controller.boss;
    }

    /// <summary>The neighbour with the biggest number, items only when no fish is in reach.</summary>
    static EnemyPreFab? Biggest(GamePlay2Controller controller)
    {
        EnemyPreFab? best = null;
        foreach (var piece in Pieces().Values)
        {
            if (Math.Abs(piece.col - controller.playerCol) + Math.Abs(piece.row - controller.playerRow) != 1)
                continue;
            if (best is null || Rank(piece) > Rank(best))
                best = piece;
        }
        return best;

        static long Rank(EnemyPreFab piece) => piece.enemyTag == EnemyPreFab.EnemyTag ? piece.number : -1;
    }

    /// <summary>The pieces still on the board (eaten ones are switched off), boss included, by cell.</summary>
    static Dictionary<(int col, int row), EnemyPreFab> Pieces()
    {
        var pieces = new Dictionary<(int col, int row), EnemyPreFab>();
        foreach (var piece in EngineObject.FindObjectsOfType<EnemyPreFab>())
            pieces[(piece.col, piece.row)] = piece;
        return pieces;
    }
}
