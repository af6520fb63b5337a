using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;

namespace Level6.Hex;

/// <summary>
/// Builds the board once, a grid of cells in offset columns each holding a random block, and makes the
/// random blocks of the refill, with never more than <see cref="MaxSpecials"/> special blocks counted at a time.
/// Matched blocks come back to it and wait far below the board to be drawn again, by kind: a kind with none
/// waiting takes a waiting block of the kind with most to spare and makes it over into its own kind, so a
/// long run makes no new objects however the kinds' shares wander, and a waiting block keeps its collider,
/// which would be made anew each time it was switched back on.
/// </summary>
public sealed class HexCellGenerator
{
    /// <summary>Special blocks the board may hold at once.</summary>
    public const int MaxSpecials = 3;

    public const string BoardCanvasTag = "BoardCanvas";
    public const string BoardRootName = "HexBoard";
    public const string PoolName = "BlockPool";

    /// <summary>Blocks of each ordinary kind made ahead into the pool with the board, so the first refills make none.</summary>
    const int MadeAhead = 5;

    /// <summary>Where waiting blocks are kept, in board units below the bottom row: out of sight and out of reach.</summary>
    static readonly Vector3 PoolPlace = new(0f, -1000f, 0f);

    /// <summary>The root's place and scale under the board canvas.</summary>
    static readonly Vector3 RootScale = new(200f, 200f, 1f);
    static readonly Vector3 RootPosition = new(-400f, -590f, 1f);

    readonly HexBoardSettings _hexBoardSettings;
    readonly Stack<HexBlock>[] pools;

    /// <summary>Each kind's look, from the first block made of it; a kind not made yet has none to lend.</summary>
    readonly HexBlock.Look?[] looks;
    Transform _hexBoardRoot = null!;
    Transform pool = null!;
    HexCell[,] _hexBoard = new HexCell[0, 0];
    int _numOfSpecialHex;

    public HexCellGenerator(HexBoardSettings hexBoardSettings)
    {
        _hexBoardSettings = hexBoardSettings;
        pools = Array.ConvertAll(hexBoardSettings.hexBlockPrefabs, _ => new Stack<HexBlock>());
        looks = new HexBlock.Look?[pools.Length];
        CreateHexCells();
    }

    /// <summary>The cells, indexed [x, y].</summary>
    public HexCell[,] HexBoard
    {
        get => _hexBoard;
        set => _hexBoard = value;
    }

    /// <summary>Special blocks on the board, as counted here and by the matches.</summary>
    public int NumOfSpecialHex
    {
        get => _numOfSpecialHex;
        set => _numOfSpecialHex = value;
    }

    /// <summary>Where the centre of cell (x, y) lies in the board: every odd column sits half a row higher.</summary>
    public static Vector3 CellPosition(HexBoardSettings settings, int x, int y) =>
        new(settings.innerRadius * x, (0.5f * x + y - x / 2) * settings.outerRadius, 0f);

    void CreateHexCells()
    {
        _hexBoardRoot = new GameObject(BoardRootName).transform;
        pool = new GameObject(PoolName).transform;
        pool.SetParent(_hexBoardRoot, false);
        pool.localPosition = PoolPlace;
        _hexBoard = new HexCell[_hexBoardSettings.width, _hexBoardSettings.height];
        for (var x = 0; x < _hexBoardSettings.width; x++)
            for (var y = 0; y < _hexBoardSettings.height; y++)
                CreateHexCell(y, x);
        for (var prefab = 0; prefab < _hexBoardSettings.hexBlockPrefabs.Length; prefab++)
            if (!_hexBoardSettings.hexBlockPrefabs[prefab].isSpecial)
                for (var i = 0; i < MadeAhead; i++)
                    pools[prefab].Push(NewBlock(prefab));
        _hexBoardRoot.SetParent(GameObject.FindWithTag(BoardCanvasTag)!.transform, true);
        _hexBoardRoot.localScale = RootScale;
        _hexBoardRoot.localPosition = RootPosition;
    }

    void CreateHexCell(int height_index, int width_index)
    {
        var x = width_index;
        var y = height_index;
        var cell = EngineObject.Instantiate(_hexBoardSettings.hexCellPrefab, _hexBoardRoot).transform;
        cell.localPosition = CellPosition(_hexBoardSettings, x, y);
        var hex = new HexCell(cell, x, y);
        _hexBoard[x, y] = hex;
        InstantiateRandomHexBlock(hex);
    }

    /// <summary>Puts a new random block into the empty cell <paramref name="hex"/>.</summary>
    public HexBlock InstantiateRandomHexBlock(HexCell hex)
    {
        var prefabs = _hexBoardSettings.hexBlockPrefabs;
        var a = Rand.Range(0, prefabs.Length);
        // A full count of specials draws again among the ordinary kinds below the special one; with one
        // kind or two there is nothing to draw from but the first.
        if (prefabs[a].isSpecial && _numOfSpecialHex >= MaxSpecials)
            a = Math.Max(0, a - Rand.Range(1, prefabs.Length - 1));
        if (prefabs[a].isSpecial)
            _numOfSpecialHex++;

        var hexBlock = Take(a);
        var block = hexBlock.transform;
        block.SetParent(hex.transform, false);
        block.position = hex.transform.position;
        block.localScale = Vector3.One;
        hexBlock.x = hex.x;
        hexBlock.y = hex.y;
        hex.transform.gameObject.GetComponent<HexCellPrefab>()!.DeselectCell();
        return hexBlock;
    }

    /// <summary>A matched block leaves its cell at once and waits for a later draw of its kind.</summary>
    public void Recycle(HexBlock block)
    {
        block.Land();
        // Drawn again later, it must come back at rest, not as the selection left it.
        block.Unmark();
        block.transform.SetParent(pool, false);
        block.transform.localPosition = Vector3.Zero;
        pools[block.prefabIndex].Push(block);
    }

    /// <summary>The block is waiting in the pool rather than standing in a cell.</summary>
    public bool IsWaiting(HexBlock block) => block.transform.parent == pool;

    /// <summary>A waiting block of kind <paramref name="prefab"/>, made over from the kind with most waiting when it has none; new only when none waits at all.</summary>
    HexBlock Take(int prefab)
    {
        if (pools[prefab].TryPop(out var parked))
            return parked;
        var fullest = 0;
        for (var i = 1; i < pools.Length; i++)
            if (pools[i].Count > pools[fullest].Count)
                fullest = i;
        if (looks[prefab] is not { } look || !pools[fullest].TryPop(out var spare))
            return NewBlock(prefab);
        spare.Become(look);
        return spare;
    }

    HexBlock NewBlock(int prefab)
    {
        var block = EngineObject.Instantiate(_hexBoardSettings.hexBlockPrefabs[prefab].template, pool).GetComponent<HexBlock>()!;
        block.prefabIndex = prefab;
        looks[prefab] ??= block.LookOf();
        return block;
    }
}
