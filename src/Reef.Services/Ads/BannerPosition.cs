/*
 * Picks the screen edge for the banner; Top is the default value.
 */
namespace Reef.Services.Ads;

public enum BannerPosition
{
    Top,
    Bottom,
}
