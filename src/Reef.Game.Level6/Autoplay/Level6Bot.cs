using System.Numerics;
using Frame.Autoplay;
using Level6.Hex;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Level6.Autoplay;

/// <summary>
/// Plays one run of Level 6 through the pointer, as a player drags: it steps through the tutorial, drags
/// chains by its <see cref="Level6Strategy"/> whenever the board has settled, stops the reward panel's arrow
/// when the panel opens, and is <see cref="Finished"/> once the game-over display shows. It tires as it
/// goes, looking a little longer at the board before every drag, so the shrinking refills catch up with it
/// and a demo shows a whole run. On the pad it moves the board's cursor with the stick and holds A to chain.
/// Outside Level 6 it leaves the input alone.
/// </summary>
public sealed class Level6Bot(
    Level6Strategy strategy = Level6Strategy.LongestChain,
    float thinkSeconds = Level6Bot.DefaultThinkSeconds,
    float tiring = Level6Bot.DefaultTiring) : TapBot
{
    /// <summary>A look at the settled board before the first drag.</summary>
    public const float DefaultThinkSeconds = 0.35f;

    /// <summary>Seconds each drag adds to the next look: past the first minute the timer wins.</summary>
    public const float DefaultTiring = 0.1f;

    /// <summary>Frames the finger takes from one block to the next.</summary>
    const int FramesPerStep = 4;

    SceneHelper helper = null!;
    PlayerInput input = null!;
    float dragAt;

    /// <summary>On the pad, the chain under way and how far along it the cursor is.</summary>
    List<(int x, int y)>? plan;
    int planAt;
    int planSteps;
    bool chaining;
    bool leaning;

    /// <summary>Frames a chain may take on the pad, the walk to its start included, before it is let go.</summary>
    const int MostPlanSteps = 120;

    public Level6Strategy Strategy { get; } = strategy;

    /// <summary>The run is over and its game-over display shows.</summary>
    public bool Finished { get; private set; }

    /// <summary>Drags made so far.</summary>
    public int Drags { get; private set; }

    protected override bool Observe()
    {
        if (EngineObject.FindObjectOfType<SceneHelper>() is not { } h || EngineObject.FindObjectOfType<PlayerInput>() is not { } i)
            return false;
        (helper, input) = (h, i);
        return true;
    }

    protected override GameObject? OpenPanel() => FirstOpen(helper.tutorialCanvas, helper.rewardCanvas);

    protected override Vector2? NextTap(out float wait)
    {
        wait = SlideSeconds;
        if (OpenPanel() is { } panel)
            return PanelButton(panel, helper.rewardCanvas);
        if (input.gameOver)
        {
            Finished = helper.gameOverGUI.activeInHierarchy;
            return null;
        }
        var now = Time.unscaledTime;
        if (Finished || now < dragAt || input.pause || input.tutorialOn || !Settled(out var board))
            return null;
        var chain = Strategy == Level6Strategy.LongestChain ? Level6Chains.Longest(Kinds(board)) : Level6Chains.Mixed(Kinds(board));
        if (chain.Count < PlayerInput.MinimumSelection)
            return null;
        if (OnPad)
            Chain(chain);
        else
        {
            var camera = Camera.main!;
            Drag(chain.ConvertAll(c =>
        {
            var s = camera.WorldToScreenPoint(board[c.x, c.y].transform.position);
                return new Vector2(s.X, s.Y);
            }), FramesPerStep);
        }
        dragAt = now + thinkSeconds + tiring * Drags;
        Drags++;
        return null;
    }

    /// <summary>A player's chain on the pad: the cursor walks to its first block, A goes down, the stick leans to each next block, A lets go.</summary>
    void Chain(List<(int x, int y)> cells)
    {
        plan = cells;
        planAt = 0;
        planSteps = 0;
        chaining = false;
    }

    protected override bool DrivePad(ref InputFrame frame)
    {
        if (plan is null)
            return false;
        if (input.gameOver || input.pause || input.cursor is not { } cursor || ++planSteps > MostPlanSteps)
        {
            Hands.Lean(ref frame, Vector2.Zero);
            Hands.Hold(ref frame, null);
            plan = null;
            return true;
        }
        // The stick goes back to the middle between steps, as each lean moves the cursor once.
        if (leaning)
        {
            Hands.Lean(ref frame, Vector2.Zero);
            leaning = false;
            return true;
        }
        var target = plan[planAt];
        if (cursor.Cell == target)
        {
            if (!chaining)
            {
                chaining = true;
                Hands.Hold(ref frame, PadButton.A);
            }
            else if (++planAt == plan.Count)
            {
                Hands.Hold(ref frame, null);
                plan = null;
            }
            return true;
        }
        var cells = EngineObject.FindObjectOfType<BoardController>()!._hexCellGenerator.HexBoard;
        var to = cells[target.x, target.y].transform.position - cursor.Position;
        Hands.Lean(ref frame, Vector2.Normalize(new Vector2(to.X, to.Y)));
        leaning = true;
        return true;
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
                kinds[x, y] = board[x, y].isSpecial ? Level6Chains.Wild : board[x, y].type;
        return kinds;
    }
}
