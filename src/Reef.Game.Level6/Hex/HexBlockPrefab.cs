using Reef.Engine.Objects;

namespace Level6.Hex;

/// <summary>
/// A block template with what the board must know of it before it is made: whether it makes a special
/// block, so the cap on specials can turn the draw down without building the block first.
/// </summary>
public sealed record HexBlockPrefab(Template template, bool isSpecial);
