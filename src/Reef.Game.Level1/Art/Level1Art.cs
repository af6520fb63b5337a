using Reef.Engine.Rendering;
using Reef.Game.Content.Art;

namespace Level1.Art;

/// <summary>The pictures only Level 1 shows: the board's items, the boss and the sand under the sea floor.</summary>
public static class Level1Art
{
    internal static IEnumerable<ArtEntry> Entries() => [.. BossArt.Entries(), .. BoardItemArt.Entries(), .. SeaBedArt.Entries()];

    /// <summary>The three "half" looks, 0 to 2.</summary>
    public static Sprite HalfItem(this ArtKit kit, int look) => kit.Get(BoardItemArt.HalfName(look));

    public static Sprite DoubleItem(this ArtKit kit) => kit.Get(BoardItemArt.DoubleName);

    public static Sprite Boss(this ArtKit kit) => kit.Get(BossArt.Name);

    public static Sprite SeaBed(this ArtKit kit) => kit.Get(SeaBedArt.Name);
}
