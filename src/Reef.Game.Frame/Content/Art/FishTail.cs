/*
 * Chooses the tail outline in FishPainter, where Lyre takes the default branch.
 */
namespace Reef.Game.Content.Art;

internal enum FishTail
{
    Fork,
    Fan,
    Lyre,
}
