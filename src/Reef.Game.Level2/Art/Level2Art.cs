using Reef.Engine.Rendering;
using Reef.Game.Content.Art;

namespace Level2.Art;

/// <summary>The pictures only Level 2 shows: the reef masonry its bricks are laid from, and the sign of the safe gap.</summary>
public static class Level2Art
{
    internal static IEnumerable<ArtEntry> Entries() => [.. StoneArt.Entries(), .. SafeGapArt.Entries()];

    public static Sprite Stones(this ArtKit kit) => kit.Get(StoneArt.Name);

    public static Sprite SafeGap(this ArtKit kit) => kit.Get(SafeGapArt.Name);
}
