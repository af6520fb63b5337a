using System.Numerics;
using Level6.Hex;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Level6;

/// <summary>
/// The board without a pointer: a ring on one cell that the stick, the d-pad and the arrow keys move to the
/// neighbouring cell lying the way they point (the stick in any of the six directions, the keys by their
/// sum, so Up and Right together go up-right). Held, a direction repeats. The ring shows while the player
/// plays with the keys or a pad, and hides once the pointer moves.
/// </summary>
public sealed class BoardCursor : MonoBehaviour
{
    const float RepeatDelay = 0.35f;
    const float RepeatEvery = 0.16f;

    /// <summary>The stick steers by its own angle once pushed this far.</summary>
    const float StickReach = 0.5f;

    /// <summary>A neighbour further off the way pressed than about 70° is not the way.</summary>
    const float Widest = 0.33f;

    public SpriteRenderer picture = null!;

    HexCell[,] cells = new HexCell[0, 0];
    Vector2 heading;
    float heldFor;
    float nextRepeat;

    /// <summary>Column and row of the cell under the ring.</summary>
    public (int x, int y) Cell { get; private set; }

    /// <summary>The ring went to another cell this frame.</summary>
    public bool Moved { get; private set; }

    /// <summary>Whether the ring is there to play with: the player last used the keys or a pad.</summary>
    public static bool InUse => Input.lastDevice != InputDevice.Pointer;

    /// <summary>The cells the ring moves over; it starts in the middle of the board.</summary>
    public void Place(HexCell[,] board)
    {
        cells = board;
        Cell = (board.GetLength(0) / 2, board.GetLength(1) / 2);
        Follow();
    }

    /// <summary>The block under the ring, if its cell holds one.</summary>
    public HexBlock? Block => cells.Length == 0 || cells[Cell.x, Cell.y].IsEmpty() ? null : cells[Cell.x, Cell.y].GetHexBlock();

    /// <summary>Where the ring is, in the world.</summary>
    public Vector3 Position => cells.Length == 0 ? Vector3.Zero : cells[Cell.x, Cell.y].transform.position;

    /// <summary>Reads the direction held and steps the ring; the board's input calls it while the run takes input.</summary>
    public void Steer()
    {
        Moved = false;
        var now = Heading();
        if (now == Vector2.Zero)
        {
            heading = Vector2.Zero;
            return;
        }
        if (Vector2.Dot(now, heading) < 0.9f)
        {
            heading = now;
            heldFor = 0f;
            nextRepeat = RepeatDelay;
            Step(now);
            return;
        }
        heldFor += Time.unscaledDeltaTime;
        if (heldFor < nextRepeat)
            return;
        nextRepeat += RepeatEvery;
        Step(now);
    }

    /// <summary>The way pressed, as a unit vector: the stick's own angle when pushed, else the arrows and d-pad.</summary>
    static Vector2 Heading()
    {
        var stick = Input.padStick;
        if (stick.Length() >= StickReach)
            return Vector2.Normalize(stick);
        var x = (Input.GetKey(KeyCode.Right) ? 1 : 0) - (Input.GetKey(KeyCode.Left) ? 1 : 0);
        var y = (Input.GetKey(KeyCode.Up) ? 1 : 0) - (Input.GetKey(KeyCode.Down) ? 1 : 0);
        return x == 0 && y == 0 ? Vector2.Zero : Vector2.Normalize(new Vector2(x, y));
    }

    void Step(Vector2 way)
    {
        if (Toward(Cell, way) is not { } next)
            return;
        Cell = next;
        Moved = true;
        Follow();
    }

    /// <summary>
    /// The neighbour of <paramref name="from"/> lying most nearly along <paramref name="way"/>; straight left
    /// or right has two equally near, and the ring keeps to its row.
    /// </summary>
    public (int x, int y)? Toward((int x, int y) from, Vector2 way)
    {
        var here = Centre(from);
        (int x, int y)? best = null;
        var bestScore = Widest;
        var reach = Reach();
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
            {
                var c = (x: from.x + dx, y: from.y + dy);
                if (c == from || c.x < 0 || c.y < 0 || c.x >= cells.GetLength(0) || c.y >= cells.GetLength(1))
                    continue;
                var d = Centre(c) - here;
                if (d.Length() > reach)
                    continue;
                var score = Vector2.Dot(Vector2.Normalize(d), way) + (dy == 0 ? 1e-3f : 0f);
                if (score > bestScore)
                {
                    bestScore = score;
                    best = c;
                }
            }
        return best;
    }

    Vector2 Centre((int x, int y) c)
    {
        var p = cells[c.x, c.y].transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A little over the distance to the farthest neighbour: no cell two steps away is that close.</summary>
    float Reach()
    {
        var across = cells.GetLength(0) > 1 ? Vector2.Distance(Centre((0, 0)), Centre((1, 0))) : 0f;
        var up = cells.GetLength(1) > 1 ? Vector2.Distance(Centre((0, 0)), Centre((0, 1))) : 0f;
        return 1.2f * MathF.Max(across, up);
    }

    /// <summary>The ring lies beside the cell under the board, not inside it: a cell's one child is its block.</summary>
    void Follow()
    {
        var cell = cells[Cell.x, Cell.y].transform;
        var t = picture.transform;
        if (t.parent != cell.parent)
            t.SetParent(cell.parent, false);
        t.localPosition = cell.localPosition;
    }

    /// <summary>The ring shows while the keys or a pad play the board.</summary>
    public void Show(bool shown) => picture.enabled = shown;
}
