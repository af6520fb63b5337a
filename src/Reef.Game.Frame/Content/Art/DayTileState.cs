/*
 * Lists three states for a day tile, with Normal as the default value.
 */
namespace Reef.Game.Content.Art;

public enum DayTileState
{
    Normal,
    Claimed,
    Today,
}
