using System.Numerics;
using Level6.Hex;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level6;

/// <summary>
/// Judges each submitted selection: a valid one is removed and scored, the blocks above fall into the gaps
/// at the end of the frame and the board is refilled from above after a short wait. Matches are not held
/// back while blocks fall or a refill waits; each refill falls due on its own.
/// </summary>
public sealed class BoardController : MonoBehaviour
{
    public const string SceneHelperTag = "SceneHelper";

    /// <summary>More refills than this cannot wait at once: a match takes longer than the wait to make.</summary>
    const int MostWaitingRefills = 8;

    /// <summary>
    /// Pearl bursts made with the board: a match takes up to three pearls and a burst outlasts the next
    /// match, so play seldom has more going at once and the board's objects stay as many as they start.
    /// </summary>
    const int BurstsMadeAhead = 2 * HexCellGenerator.MaxSpecials;

    readonly Queue<float> refillsDue = new(MostWaitingRefills);
    readonly List<GameObject> effects = new();
    bool collapseDue;

    public HexBoardSettings _settings = null!;
    public HexCellGenerator _hexCellGenerator = null!;
    public SceneHelper helper = null!;

    /// <summary>Raised with the points of each valid match.</summary>
    public event Action<int>? ScoreChanged;

    /// <summary>Keeps the settings, builds the board and finds the level's run flow.</summary>
    public void Init(HexBoardSettings settings)
    {
        _settings = settings;
        _hexCellGenerator = new HexCellGenerator(settings);
        helper = GameObject.FindWithTag(SceneHelperTag)!.GetComponent<SceneHelper>()!;
        for (var i = 0; i < BurstsMadeAhead; i++)
        {
            var burst = Instantiate(settings.specialHexEffect, Vector3.Zero, Quaternion.Identity);
            burst.SetActive(false);
            effects.Add(burst);
        }
    }

    /// <summary>The handler of a submitted selection of three or more blocks.</summary>
    public void CheckSelectedTiles(object? source, TilesSelectedEventArgs args)
    {
        var selection = args.SelectedTiles;
        if (HexBlock.Clashes(selection))
        {
            foreach (var block in selection)
                block.Refuse();
            Singleton.SoundManager.WrongSound();
            return;
        }

        var score = 0;
        var matchSound = true;
        foreach (var block in selection)
        {
            if (block.isSpecial)
            {
                _hexCellGenerator.NumOfSpecialHex--;
                score += _settings.scoreAdditionSpecial;
                SpecialEffect(block.transform.position);
                Singleton.SoundManager.Play_BonusSound_Level6();
                matchSound = false;
            }
            else
                score += _settings.scoreAddition;
            _hexCellGenerator.Recycle(block);
        }
        if (matchSound)
            Singleton.SoundManager.Play_MatchSound_Level6();
        ScoreChanged?.Invoke(score);
        helper.IncreaseScore(score);
        helper.ResetSlider();
        helper.ShowScoreRings();
        collapseDue = true;
    }

    /// <summary>Refills fall due in scaled time, so they wait while the game is paused.</summary>
    protected override void Update()
    {
        while (refillsDue.TryPeek(out var due) && due <= Time.timeSinceLevelLoad)
        {
            refillsDue.Dequeue();
            Refill();
        }
    }

    /// <summary>The end of a match's frame: the blocks above each gap fall into it, and the refill is set for after the wait.</summary>
    protected override void LateUpdate()
    {
        if (!collapseDue)
            return;
        collapseDue = false;
        DecreaseRows();
        refillsDue.Enqueue(Time.timeSinceLevelLoad + _settings.waitForRefill);
    }

    void DecreaseRows()
    {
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
    }

    void Refill()
    {
        var board = _hexCellGenerator.HexBoard;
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

    /// <summary>A pearl's burst where it was matched; bursts that are over are played again rather than made anew.</summary>
    void SpecialEffect(Vector3 at)
    {
        GameObject? effect = null;
        foreach (var e in effects)
        {
            if (!e.activeSelf)
            {
                effect = e;
                break;
            }
        }
        if (effect is null)
        {
            effect = Instantiate(_settings.specialHexEffect, at, Quaternion.Identity);
            effects.Add(effect);
            return;
        }
        effect.transform.position = at;
        effect.SetActive(true);
    }

    static HexCellPrefab Picture(HexCell cell) => cell.transform.gameObject.GetComponent<HexCellPrefab>()!;
}
