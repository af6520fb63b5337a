/*
 * Chooses the markings FishPainter paints inside the body; Plain adds none.
 */
namespace Reef.Game.Content.Art;

internal enum FishPattern
{
    Plain,
    Stripes,
    Spots,
    TwoTone,
    Scales,
}
