using System.Collections;
using System.Numerics;
using Level6.Hex;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level6;

/// <summary>
/// Judges each submitted selection: a valid one is removed and scored, the blocks above fall into the gaps
/// and the board is refilled from above after a short wait.
/// </summary>
public sealed class BoardController : MonoBehaviour
{
    public const string SceneHelperTag = "SceneHelper";

    static readonly WaitForEndOfFrame EndOfFrame = new();

    WaitForSeconds refillWait = null!;

    public HexBoardSettings _settings = null!;
    public HexCellGenerator _hexCellGenerator = null!;
    public SceneHelper helper = null!;

    /// <summary>Raised with the points of each valid match.</summary>
    public event Action<int>? ScoreChanged;

    /// <summary>Keeps the settings, builds the board and finds the level's run flow.</summary>
    public void Init(HexBoardSettings settings)
    {
        _settings = settings;
        refillWait = new WaitForSeconds(settings.waitForRefill);
        _hexCellGenerator = new HexCellGenerator(settings);
        helper = GameObject.FindWithTag(SceneHelperTag)!.GetComponent<SceneHelper>()!;
    }

    /// <summary>The handler of a submitted selection of three or more blocks.</summary>
    public void CheckSelectedTiles(object? source, TilesSelectedEventArgs args)
    {
        var selection = args.SelectedTiles;
        HexBlock? first = null;
        foreach (var block in selection)
        {
            if (!block.isSpecial)
            {
                first = block;
                break;
            }
        }
        foreach (var o in selection)
        {
            if (o.IsUnlike(first))
            {
                foreach (var block in selection)
                    block.transform.localScale = Vector3.One;
                Singleton.SoundManager.WrongSound();
                return;
            }
        }

        var score = 0;
        var matchSound = true;
        foreach (var block in selection)
        {
            if (block.isSpecial)
            {
                _hexCellGenerator.NumOfSpecialHex--;
                score += _settings.scoreAdditionSpecial;
                Instantiate(_settings.specialHexEffect, block.transform.position, Quaternion.Identity);
                Singleton.SoundManager.Play_BonusSound_Level6();
                matchSound = false;
            }
            else
                score += _settings.scoreAddition;
            // Out of its cell at once, so the collapse finds the cell empty before the block is gone.
            block.transform.SetParent(null, true);
            Destroy(block.gameObject);
        }
        if (matchSound)
            Singleton.SoundManager.Play_MatchSound_Level6();
        ScoreChanged?.Invoke(score);
        helper.IncreaseScore(score);
        helper.ResetSlider();
        helper.ShowScoreRings();
        StartCoroutine(DecreaseRows());
    }

    /// <summary>The blocks above each gap fall into it; after the wait the empty cells are filled from above.</summary>
    IEnumerator DecreaseRows()
    {
        yield return EndOfFrame;
        var board = _hexCellGenerator.HexBoard;
        for (var x = 0; x < _settings.width; x++)
        {
            var gap = 0;
            for (var y = 0; y < _settings.height; y++)
            {
                var cell = board[x, y];
                if (cell.IsEmpty())
                {
                    Picture(cell).DeselectCell();
                    gap++;
                }
                else if (gap > 0)
                    DecreaseRow(cell, gap);
            }
        }

        yield return refillWait;
        for (var x = 0; x < _settings.width; x++)
        {
            // Only the empty top of a column: a gap below a block belongs to the collapse of a later match,
            // due at the end of this frame, and a new block dropped into it would sit under the old ones.
            var top = _settings.height;
            while (top > 0 && board[x, top - 1].IsEmpty())
                top--;
            for (var y = top; y < _settings.height; y++)
            {
                var block = _hexCellGenerator.InstantiateRandomHexBlock(board[x, y]);
                block.transform.localPosition = new Vector3(0f, _settings.outerRadius, 0f);
                block.FallToCell(_settings.dropSpeed);
            }
        }
        Singleton.SoundManager.Play_RefillSound_Level6();
    }

    /// <summary>Moves the block of <paramref name="cell"/> down by <paramref name="decrease"/> rows and lets it fall there.</summary>
    void DecreaseRow(HexCell cell, int decrease)
    {
        var block = cell.GetHexBlock();
        var below = _hexCellGenerator.HexBoard[cell.x, cell.y - decrease];
        block.transform.SetParent(below.transform, true);
        block.x = below.x;
        block.y = below.y;
        block.FallToCell(_settings.dropSpeed);
    }

    static HexCellPrefab Picture(HexCell cell) => cell.transform.gameObject.GetComponent<HexCellPrefab>()!;
}
