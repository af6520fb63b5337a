using Level6.Hex;

namespace Level6;

/// <summary>A submitted selection: the input handler's own list, in drag order.</summary>
public sealed class TilesSelectedEventArgs(List<HexBlock> selectedTiles) : EventArgs
{
    public List<HexBlock> SelectedTiles { get; } = selectedTiles;
}
