using Reef.Engine.Rendering;
using Reef.Game.Content.Art;

namespace Level5.Art;

/// <summary>The pictures only Level 5 shows: the tunnel's two tiles, the drop and the six rides.</summary>
public static class Level5Art
{
    internal static IEnumerable<ArtEntry> Entries() => [.. TunnelArt.Entries(), .. DropArt.Entries(), .. RideArt.Entries()];

    /// <summary>The number of rides the roster offers.</summary>
    public const int RideCount = RideArt.Count;

    /// <summary>The world units one tunnel tile spans at the screen's own pixel size.</summary>
    public const float TileUnits = TunnelArt.Size / 100f;

    /// <summary>The reef rock of the walls; its texture repeats.</summary>
    public static Texture2D TunnelWall(this ArtKit kit) => Repeating(kit.Get(TunnelArt.WallName));

    /// <summary>The water of the corridor; its texture repeats.</summary>
    public static Texture2D TunnelWater(this ArtKit kit) => Repeating(kit.Get(TunnelArt.WaterName));

    public static Sprite TunnelDrop(this ArtKit kit) => kit.Get(DropArt.Name);

    public static Sprite Ride(this ArtKit kit, int ride) => kit.Get(RideArt.Name(ride));

    static Texture2D Repeating(Sprite tile)
    {
        tile.texture.wrapMode = TextureWrapMode.Repeat;
        return tile.texture;
    }
}
