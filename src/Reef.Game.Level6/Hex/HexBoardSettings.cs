using Reef.Engine.Objects;

namespace Level6.Hex;

/// <summary>The board's designer values: its grid, its templates, its speeds and its points. A new one holds the defaults.</summary>
public sealed class HexBoardSettings
{
    /// <summary>Row spacing; also the height from which refilled blocks fall.</summary>
    public float outerRadius = 1.3f;

    /// <summary>Column spacing.</summary>
    public float innerRadius = 1.2f;

    /// <summary>Columns.</summary>
    public int width = 7;

    /// <summary>Rows.</summary>
    public int height = 6;

    /// <summary>The cell background; it carries a <see cref="HexCellPrefab"/>.</summary>
    public Template hexCellPrefab = null!;

    /// <summary>The kinds that can appear: the ordinary kinds first, the special kind last.</summary>
    public HexBlockPrefab[] hexBlockPrefabs = [];

    /// <summary>A falling block covers its whole offset in about 1 / <see cref="dropSpeed"/> seconds.</summary>
    public float dropSpeed = 2f;

    /// <summary>Seconds between the fall of the remaining blocks and the refill.</summary>
    public float waitForRefill = 0.5f;

    /// <summary>Points per ordinary block of a match.</summary>
    public int scoreAddition = 10;

    /// <summary>Points per special block of a match.</summary>
    public int scoreAdditionSpecial = 50;

    /// <summary>Created where a special block is matched.</summary>
    public Template specialHexEffect = null!;
}
