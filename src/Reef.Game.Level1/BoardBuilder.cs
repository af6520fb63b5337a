using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;

namespace Level1;

/// <summary>
/// Lays out a run's pieces under the board: a fish or item in every cell of the layout with its number on a
/// badge (an item's badge stays hidden), and the boss right of the middle row, with a collider as big as it.
/// </summary>
public sealed class BoardBuilder(Template enemyPreFab, Template enemyScorePrefab, Transform board)
{
    public const float CellSize = 2.5f;

    /// <summary>A longer number on a badge shrinks to the width of this many digits, so it stays inside the badge.</summary>
    const int BadgeDigits = 3;
    static readonly Vector3 FishLabelOffset = new(-0.7f, 0.7f, 0f);
    static readonly Vector3 BossLabelOffset = new(-1f, 2f, 0f);
    static readonly Vector2 BossColliderSize = new(2f, 4f);

    /// <summary>The last fish and label built.</summary>
    public EnemyPreFab? enemyInstantiated;
    public GameObject? enemyScore;

    /// <summary>Cell (col, row) lies at <paramref name="origin"/> + (2.5 × col, 2.5 × row); the cells are built column by column.</summary>
    public void BuildBoard(Vector3 origin, Level level)
    {
        for (var col = 0; col < Collection.Columns; col++)
        {
            for (var row = 0; row < Collection.Rows; row++)
            {
                var at = origin + new Vector3(CellSize * col, CellSize * row, 0f);
                enemyInstantiated = Piece(at, col, row);
                enemyScore = EngineObject.Instantiate(enemyScorePrefab, at + FishLabelOffset, Quaternion.Identity, enemyInstantiated.transform);
                enemyInstantiated.SetNumber(level.GetNumber(col, row));
                ShowNumber(enemyScore, enemyInstantiated.number);
                if (enemyInstantiated.enemyTag != EnemyPreFab.EnemyTag)
                    enemyScore.SetActive(false);
            }
        }
    }

    /// <summary>The boss at <paramref name="at"/>, in the cell right of the middle row, and its label.</summary>
    public (EnemyPreFab boss, GameObject label) GenerateBoss(Vector3 at, int number)
    {
        var boss = Piece(at, Collection.Columns, Board.StartRow);
        boss.SetNumber(number);
        boss.SetBoss();
        boss.GetComponent<BoxCollider2D>()!.size = BossColliderSize;
        var label = EngineObject.Instantiate(enemyScorePrefab, at + BossLabelOffset, Quaternion.Identity, boss.transform);
        ShowNumber(label, boss.number);
        return (boss, label);
    }

    EnemyPreFab Piece(Vector3 at, int col, int row)
    {
        var piece = EngineObject.Instantiate(enemyPreFab, at, Quaternion.Identity).GetComponent<EnemyPreFab>()!;
        piece.Init();
        piece.transform.SetParent(board, true);
        piece.col = col;
        piece.row = row;
        return piece;
    }

    static void ShowNumber(GameObject label, int value)
    {
        var text = label.GetComponentInChildren<TextMesh>(includeInactive: true)!;
        text.text = NumberTexts.Of(value);
        text.characterSize = MathF.Min(1f, (float)BadgeDigits / text.text.Length);
    }
}
