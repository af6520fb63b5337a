using Reef.Engine.Rendering;
using Reef.Game.Content.Art;

namespace Level3.Art;

/// <summary>The pictures only Level 3 shows: the field's bombs and rings, the arm, its whirl and the violet water.</summary>
public static class Level3Art
{
    internal static IEnumerable<ArtEntry> Entries() => [.. FieldArt.Entries(), .. ArmArt.Entries(), .. WaterArt.Entries()];

    public static Sprite Bomb(this ArtKit kit) => kit.Get(FieldArt.BombName);

    public static Sprite BubbleRing(this ArtKit kit) => kit.Get(FieldArt.RingName);

    public static Sprite Arm(this ArtKit kit) => kit.Get(ArmArt.ArmName);

    public static Sprite Whirl(this ArtKit kit) => kit.Get(ArmArt.WhirlName);

    public static Sprite Orbit(this ArtKit kit) => kit.Get(ArmArt.OrbitName);

    public static Sprite Veil(this ArtKit kit) => kit.Get(WaterArt.VeilName);
}
