using System.Numerics;
using Level6.Hex;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;
using Reef.Game.Levels;

namespace Level6.Autoplay;

/// <summary>
/// Plays one run of Level 6 through the pointer, as a player drags: it steps through the tutorial, drags
/// chains by its <see cref="Level6Strategy"/> whenever the board has settled, stops the reward panel's arrow
/// when the panel opens, and is <see cref="Finished"/> once the game-over display shows. It tires as it
/// goes, looking a little longer at the board before every drag, so the shrinking refills catch up with it
/// and a demo shows a whole run. Outside Level 6 it leaves the input alone.
/// </summary>
public sealed class Level6Bot(
    Level6Strategy strategy = Level6Strategy.LongestChain,
    float thinkSeconds = Level6Bot.DefaultThinkSeconds,
    float tiring = Level6Bot.DefaultTiring) : IInputDriver
{
    /// <summary>A look at the settled board before the first drag.</summary>
    public const float DefaultThinkSeconds = 0.35f;

    /// <summary>Seconds each drag adds to the next look: past the first minute the timer wins.</summary>
    public const float DefaultTiring = 0.1f;

    /// <summary>Longer than the tutorial's own lock of 1 s between slides.</summary>
    const float SlideSeconds = 1.3f;

    /// <summary>Lets a panel finish its zoom-in before its buttons are tapped.</summary>
    const float PanelSettleSeconds = 0.8f;

    /// <summary>Frames the finger takes from one block to the next.</summary>
    const int FramesPerStep = 4;

    const string StopButtonName = "Stop";

    readonly Queue<(Vector2 at, bool down)> strokes = new();
    float readyAt;
    GameObject? panelInSight;

    public Level6Strategy Strategy { get; } = strategy;

    /// <summary>The run is over and its game-over display shows.</summary>
    public bool Finished { get; private set; }

    /// <summary>Drags made so far.</summary>
    public int Drags { get; private set; }

    public void Drive(ref InputFrame frame)
    {
        if (strokes.TryDequeue(out var stroke))
        {
            frame.PointerDown = stroke.down;
            frame.PointerPosition = stroke.at;
            return;
        }
        if (EngineObject.FindObjectOfType<SceneHelper>() is not { } helper || EngineObject.FindObjectOfType<PlayerInput>() is not { } input)
            return;
        var now = Time.unscaledTime;
        var panel = helper.tutorialCanvas.activeInHierarchy ? helper.tutorialCanvas
            : helper.rewardCanvas.activeInHierarchy ? helper.rewardCanvas
            : null;
        if (panel != panelInSight)
        {
            panelInSight = panel;
            if (panel is not null)
                readyAt = Math.Max(readyAt, now + PanelSettleSeconds);
        }
        if (Finished || now < readyAt)
            return;
        if (panel is not null)
        {
            if (BotTaps.ButtonPoint(panel, panel == helper.rewardCanvas ? StopButtonName : null) is { } point)
                Tap(point);
            readyAt = now + SlideSeconds;
            return;
        }
        if (input.gameOver)
        {
            Finished = helper.gameOverGUI.activeInHierarchy;
            return;
        }
        if (input.pause || input.tutorialOn || !Settled(out var board))
            return;
        var chain = Strategy == Level6Strategy.LongestChain ? Level6Chains.Longest(Kinds(board)) : Level6Chains.Mixed(Kinds(board));
        if (chain.Count < PlayerInput.MinimumSelection)
            return;
        Drag(chain, board);
        readyAt = now + thinkSeconds + tiring * Drags;
        Drags++;
    }

    void Tap(Vector2 point)
    {
        strokes.Enqueue((point, true));
        strokes.Enqueue((point, false));
    }

    /// <summary>Press on the first block, then through the centre of each next one, and let go on the last.</summary>
    void Drag(List<(int x, int y)> chain, HexBlock[,] board)
    {
        var camera = Camera.main!;
        var points = chain.ConvertAll(c =>
        {
            var s = camera.WorldToScreenPoint(board[c.x, c.y].transform.position);
            return new Vector2(s.X, s.Y);
        });
        strokes.Enqueue((points[0], true));
        strokes.Enqueue((points[0], true));
        for (var i = 1; i < points.Count; i++)
            for (var f = 1; f <= FramesPerStep; f++)
                strokes.Enqueue((Vector2.Lerp(points[i - 1], points[i], f / (float)FramesPerStep), true));
        strokes.Enqueue((points[^1], false));
    }

    /// <summary>Every cell holds a block at rest: nothing falls, nothing waits for the refill.</summary>
    static bool Settled(out HexBlock[,] board)
    {
        var cells = EngineObject.FindObjectOfType<BoardController>()!._hexCellGenerator.HexBoard;
        board = new HexBlock[cells.GetLength(0), cells.GetLength(1)];
        foreach (var cell in cells)
        {
            if (cell.IsEmpty() || cell.GetHexBlock() is not { IsFalling: false } block)
                return false;
            board[cell.x, cell.y] = block;
        }
        return true;
    }

    static int[,] Kinds(HexBlock[,] board)
    {
        var kinds = new int[board.GetLength(0), board.GetLength(1)];
        for (var x = 0; x < board.GetLength(0); x++)
            for (var y = 0; y < board.GetLength(1); y++)
                kinds[x, y] = board[x, y] is not { } b ? Level6Chains.None : b.isSpecial ? Level6Chains.Wild : b.type;
        return kinds;
    }
}
