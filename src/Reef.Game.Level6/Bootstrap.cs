using Level6.Hex;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level6;

/// <summary>Sets up the level's logic as the scene is created: the board with its controller, and the input that feeds it.</summary>
public sealed class Bootstrap : MonoBehaviour
{
    public const string BoardControllerName = "BoardController";
    public const string PlayerInputName = "PlayerInput";
    public const string PlayerInputTag = "PlayerInput";
    const int CursorOrder = 3;

    public HexBoardSettings _settings = null!;

    /// <summary>The ring of the board's cursor, for play with the keys and a pad.</summary>
    public Sprite? cursorSprite;

    protected override void Awake()
    {
        var board = new GameObject(BoardControllerName).AddComponent<BoardController>();
        board.Init(_settings);
        var input = new GameObject(PlayerInputName).AddComponent<PlayerInput>();
        input.TilesSelected += board.CheckSelectedTiles;
        input.gameObject.tag = PlayerInputTag;
        if (cursorSprite is not null)
            input.cursor = Cursor(cursorSprite, board._hexCellGenerator.HexBoard);
    }

    /// <summary>Drawn over the blocks, so it rings the block it is on whatever the cell's tint.</summary>
    static BoardCursor Cursor(Sprite sprite, HexCell[,] cells)
    {
        var cursor = new GameObject("BoardCursor").AddComponent<BoardCursor>();
        var picture = new GameObject("Ring").AddComponent<SpriteRenderer>();
        picture.sprite = sprite;
        picture.sortingOrder = CursorOrder;
        picture.enabled = false;
        cursor.picture = picture;
        cursor.Place(cells);
        return cursor;
    }
}
