using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Level1;

/// <summary>
/// The board from the arrow keys and the d-pad: each press swims to the neighbouring cell that way, as a tap
/// on that fish would (the boss is the cell right of the middle row's end). A press towards an eaten cell or
/// off the board is refused with the wrong sound, so a key never seems dead.
/// </summary>
public sealed class BoardKeys : MonoBehaviour
{
    static readonly (KeyCode key, int dx, int dy)[] Moves =
    [
        (KeyCode.Left, -1, 0),
        (KeyCode.Right, 1, 0),
        (KeyCode.Up, 0, 1),
        (KeyCode.Down, 0, -1),
    ];

    public GamePlay2Controller controller = null!;

    protected override void Update()
    {
        var c = controller;
        if (c.collection is null || c.tutorialPanel.activeInHierarchy || c.isPause || c.isGameOver || c.isMoving)
            return;
        foreach (var (key, dx, dy) in Moves)
        {
            if (!Input.GetKeyDown(key))
                continue;
            if (Piece(c.playerCol + dx, c.playerRow + dy) is { } piece)
                c.EnemyHit(piece);
            else
                Singleton.SoundManager.WrongSound();
            return;
        }
    }

    /// <summary>The uneaten piece at the cell, the boss included; eaten pieces are switched off.</summary>
    EnemyPreFab? Piece(int col, int row)
    {
        if (Board.IsBoss(col, row))
            return controller.boss;
        if (!Board.InGrid(col, row))
            return null;
        foreach (var piece in FindObjectsOfType<EnemyPreFab>())
            if (piece.col == col && piece.row == row && piece != controller.boss)
                return piece;
        return null;
    }
}
