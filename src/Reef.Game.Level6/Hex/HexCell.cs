using Reef.Engine.Objects;

namespace Level6.Hex;

/// <summary>One place of the grid: its background object, whose only child is the block it holds.</summary>
public sealed class HexCell(Transform transform, int x, int y)
{
    /// <summary>Column, 0 at the left.</summary>
    public readonly int x = x;

    /// <summary>Row, 0 at the bottom.</summary>
    public readonly int y = y;

    public readonly Transform transform = transform;

    public bool IsEmpty() => transform.childCount == 0;

    /// <summary>The block of the cell; the cell must not be empty.</summary>
    public HexBlock GetHexBlock() => transform.GetChild(0).gameObject.GetComponent<HexBlock>()!;
}
