/*
 * Selects, with the pressed flag, the picture ArtKit.Button and ArtKit.RoundButton return.
 */
namespace Reef.Game.Content.Art;

public enum ButtonColour
{
    Primary,
    Secondary,
    Danger,
    Disabled,
}
