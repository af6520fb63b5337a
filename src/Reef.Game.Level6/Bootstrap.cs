using Level6.Hex;
using Reef.Engine.Objects;

namespace Level6;

/// <summary>Sets up the level's logic as the scene is created: the board with its controller, and the input that feeds it.</summary>
public sealed class Bootstrap : MonoBehaviour
{
    public const string BoardControllerName = "BoardController";
    public const string PlayerInputName = "PlayerInput";
    public const string PlayerInputTag = "PlayerInput";

    public HexBoardSettings _settings = null!;

    protected override void Awake()
    {
        var board = new GameObject(BoardControllerName).AddComponent<BoardController>();
        board.Init(_settings);
        var input = new GameObject(PlayerInputName).AddComponent<PlayerInput>();
        input.TilesSelected += board.CheckSelectedTiles;
        input.gameObject.tag = PlayerInputTag;
    }
}
