using Reef.Engine.Rendering;
using Reef.Game.Content.Art;

namespace Level4.Art;

/// <summary>The pictures only Level 4 shows: its platforms and pickups, the power-up icons, the enemies and the scenery layers.</summary>
public static class Level4Art
{
    internal static IEnumerable<ArtEntry> Entries() => [.. PieceArt.Entries(), .. PowerUpArt.Entries(), .. EnemyArt.Entries(), .. LayerArt.Entries()];

    public static Sprite Level4(this ArtKit kit, string name) => kit.Get("level4." + name);

    /// <summary>A picture whose texture repeats, for the pictures that scroll.</summary>
    public static Sprite Level4Repeating(this ArtKit kit, string name)
    {
        var sprite = kit.Level4(name);
        sprite.texture.wrapMode = TextureWrapMode.Repeat;
        return sprite;
    }
}
