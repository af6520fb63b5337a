using Reef.Engine.Rendering;
using Reef.Game.Content.Art;

namespace Level6.Art;

/// <summary>The pictures only Level 6 shows: the board's cell and blocks, the timer bar and the drag path.</summary>
public static class Level6Art
{
    internal static IEnumerable<ArtEntry> Entries() => [.. HexArt.Entries(), .. TimerArt.Entries()];

    /// <summary>The ordinary block kinds the art has.</summary>
    public static int BlockKinds => HexArt.KindCount;

    public static Sprite HexCell(this ArtKit kit) => kit.Get(HexArt.CellName);

    /// <summary>An ordinary kind's block, 0 to <see cref="BlockKinds"/> − 1.</summary>
    public static Sprite HexBlock(this ArtKit kit, int kind) => kit.Get(HexArt.BlockName(kind));

    public static Sprite SpecialBlock(this ArtKit kit) => kit.Get(HexArt.SpecialName);

    public static Sprite TimerTrack(this ArtKit kit) => kit.Get(TimerArt.TrackName);

    public static Sprite TimerFill(this ArtKit kit) => kit.Get(TimerArt.FillName);

    public static Sprite TimerClock(this ArtKit kit) => kit.Get(TimerArt.ClockName);

    public static Sprite PathLink(this ArtKit kit) => kit.Get(TimerArt.LinkName);

    public static Sprite BoardCursor(this ArtKit kit) => kit.Get(HexArt.CursorName);

    public static Sprite PathJoint(this ArtKit kit) => kit.Get(TimerArt.JointName);
}
