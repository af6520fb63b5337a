using System.Collections;
using System.Numerics;
using Level6.Hex;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level6;

/// <summary>
/// Turns a drag across the board into a selection of blocks, hands selections of three or more to the
/// board, and drains the timer bar; the run ends when the bar is empty.
/// </summary>
public sealed class PlayerInput : MonoBehaviour
{
    public const string TileTag = "TileFront";

    /// <summary>Blocks are found on the default layer only.</summary>
    const int DefaultLayerMask = 1 << 0;

    /// <summary>The smallest selection the board judges.</summary>
    public const int MinimumSelection = 3;

    /// <summary>The bar loses <see cref="TickFill"/> every <see cref="TickSeconds"/> of game time: 10 s when full.</summary>
    const float TickSeconds = 0.1f;
    const float TickFill = 0.01f;

    /// <summary>With this much of the bar left (3 s) it turns red and the count-down beeps.</summary>
    const float Warning = 0.3f;

    /// <summary>The bar's colours: the palette's weed green while time is plenty, its danger red near the end (the rocking clock says the same without colour).</summary>
    public static readonly Color Green = Frame.Look.Rgb(Frame.Look.WeedRgb);
    public static readonly Color Red = Frame.Look.Rgb(Frame.Look.RedRgb);

    Camera _mainCamera = null!;
    bool _checkInput;
    readonly List<HexBlock> _selectedTiles = new();
    readonly List<HexBlock> _unselectedTiles = new();
    readonly TilesSelectedEventArgs selection;
    Transform? _lastTile;
    bool keysDrag;

    /// <summary>The board's cursor for the keys and the pad, set by the scene.</summary>
    public BoardCursor? cursor;

    public SceneHelper helper = null!;
    public bool gameOver;
    public bool pause;
    public GameObject imgSlider = null!;
    public bool tutorialOn;

    /// <summary>Raised with a selection of three or more.</summary>
    public event EventHandler<TilesSelectedEventArgs>? TilesSelected;

    /// <summary>The selection, in drag order; it holds the last submitted one until the next press.</summary>
    public IReadOnlyList<HexBlock> SelectedTiles => _selectedTiles;

    /// <summary>A drag is in progress.</summary>
    public bool IsDragging => _checkInput;

    /// <summary>The selection mixes two kinds: the board will not take it, and its cells show red while it does.</summary>
    public bool IsWrong { get; private set; }

    public PlayerInput() => selection = new TilesSelectedEventArgs(_selectedTiles);

    protected override void Awake() => _mainCamera = Camera.main!;

    protected override void Start()
    {
        helper = GameObject.FindWithTag(BoardController.SceneHelperTag)!.GetComponent<SceneHelper>()!;
        imgSlider = helper.imgSlider;
        tutorialOn = Singleton.DataManager.showTutorial;
        StartCoroutine(SliderDecrease());
    }

    /// <summary>The pause control.</summary>
    public void OnPauseButtonClick() => pause = !pause;

    protected override void Update()
    {
        var playing = !(gameOver || pause || tutorialOn);
        cursor?.Show(playing && BoardCursor.InUse);
        if (!playing)
            return;
        CheckPlayerInput();
        if (Input.GetMouseButtonDown(0))
        {
            keysDrag = false;
            BeginDrag();
        }
        else if (Input.GetMouseButtonUp(0) && !keysDrag)
            EndDrag();
        SteerCursor();
    }

    /// <summary>
    /// The board from the keys or a pad: the cursor moves, Space (the pad's A) held chains from the block
    /// under it, every cell the cursor steps onto joins the chain as a finger's would, and letting go submits.
    /// </summary>
    void SteerCursor()
    {
        if (cursor is null)
            return;
        cursor.Steer();
        if (Input.GetKeyDown(KeyCode.Space) && !(_checkInput && !keysDrag))
        {
            keysDrag = true;
            BeginDrag();
            Visit(cursor.Block);
        }
        else if (keysDrag && _checkInput && !Input.GetKey(KeyCode.Space))
            EndDrag();
        else if (keysDrag && _checkInput && cursor.Moved)
            Visit(cursor.Block);
    }

    /// <summary>Where the drag's last link reaches: the finger, or the cursor while the keys drag.</summary>
    public Vector3 DragPoint => keysDrag && cursor is not null ? cursor.Position : _mainCamera.ScreenToWorldPoint(Input.mousePosition);

    void BeginDrag()
    {
        // A drag whose release was never seen (paused under the finger) lets its blocks go first.
        if (_checkInput)
            ResetTiles();
        _lastTile = null;
        _selectedTiles.Clear();
        IsWrong = false;
        _checkInput = true;
    }

    void EndDrag()
    {
        _checkInput = false;
        keysDrag = false;
        Submit();
    }

    /// <summary>The drag step: the block under the pointer joins the selection, or a step back drops the newest one.</summary>
    void CheckPlayerInput()
    {
        if (!_checkInput || keysDrag)
            return;
        var world = _mainCamera.ScreenToWorldPoint(Input.mousePosition);
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y), DefaultLayerMask);
        if (hit is null || !hit.CompareTag(TileTag))
            return;
        Visit(hit.gameObject.GetComponent<HexBlock>());
    }

    /// <summary>The drag reaches <paramref name="b"/>: it joins the selection, or, already in it, the newest block leaves.</summary>
    void Visit(HexBlock? b)
    {
        if (b is null)
            return;
        var t = b.transform;
        if (t == _lastTile)
            return;
        if (Holds(_selectedTiles, b))
        {
            // The newest block leaves the selection, whichever block the finger came back to: that one goes back to rest.
            var dropped = _selectedTiles[^1];
            _selectedTiles.RemoveAt(_selectedTiles.Count - 1);
            dropped.Unmark();
            CellPicture(dropped.transform)?.DeselectCell();
        }
        else
        {
            _selectedTiles.Add(b);
            _unselectedTiles.Add(b);
            b.Mark();
            helper.lastTile = t.position;
        }
        _lastTile = t;
        LightCells();
    }

    /// <summary>The selected blocks' cells: gold while the selection can be taken, red once it mixes two kinds.</summary>
    void LightCells()
    {
        IsWrong = HexBlock.Clashes(_selectedTiles);
        foreach (var block in _selectedTiles)
        {
            var cell = CellPicture(block.transform);
            if (IsWrong)
                cell?.WrongCell();
            else
                cell?.SelectCell();
        }
    }

    void Submit()
    {
        if (_selectedTiles.Count == 0)
            return;
        if (_selectedTiles.Count < MinimumSelection)
        {
            foreach (var block in _selectedTiles)
                block.Refuse();
            _unselectedTiles.Clear();
            Singleton.SoundManager.WrongSound();
            return;
        }
        TilesSelected?.Invoke(this, selection);
        // Matched blocks have left their cells, and the collapse switches those cells off; a refused block's
        // cell goes dark when the block has shaken off the refusal.
        foreach (var block in _unselectedTiles)
            if (!block.IsRefused)
                CellPicture(block.transform)?.DeselectCell();
        _unselectedTiles.Clear();
    }

    void ResetTiles()
    {
        foreach (var block in _selectedTiles)
        {
            block.Unmark();
            CellPicture(block.transform)?.DeselectCell();
        }
    }

    /// <summary>The bar drains in game time; a frame of any length counts every tick it covers.</summary>
    IEnumerator SliderDecrease()
    {
        var image = imgSlider.GetComponent<Image>()!;
        var elapsed = 0f;
        while (!gameOver && !tutorialOn)
        {
            yield return null;
            elapsed += Time.deltaTime;
            while (elapsed >= TickSeconds && !gameOver)
            {
                elapsed -= TickSeconds;
                Tick(image);
            }
        }
    }

    void Tick(Image image)
    {
        image.fillAmount -= TickFill;
        if (image.fillAmount <= 0f)
        {
            gameOver = true;
            // A drag the time ran out on is let go: its blocks and cells no longer show as chosen.
            if (_checkInput)
            {
                _checkInput = false;
                keysDrag = false;
                ResetTiles();
            }
            Singleton.SoundManager.Stop_CountDown_Level6();
            helper.GameOverSequence();
        }
        else if (image.fillAmount <= Warning && IsGreen(image.color))
        {
            image.color = Red;
            Singleton.SoundManager.Play_CountDown_Level6();
        }
    }

    static bool IsGreen(Color c)
    {
        float dr = c.r - Green.r, dg = c.g - Green.g, db = c.b - Green.b, da = c.a - Green.a;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    /// <summary>A block of the same kind on the same place is already in <paramref name="tiles"/>.</summary>
    static bool Holds(List<HexBlock> tiles, HexBlock block)
    {
        foreach (var tile in tiles)
            if (tile.Equals(block))
                return true;
        return false;
    }

    static HexCellPrefab? CellPicture(Transform block) => block.parent?.gameObject.GetComponent<HexCellPrefab>();
}
