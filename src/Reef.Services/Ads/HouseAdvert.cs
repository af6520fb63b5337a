using Reef.Engine.Rendering;

namespace Reef.Services.Ads;

/// <summary>
/// A house advert: the game advertising one of its own mini-games. The game supplies them when it wires
/// the services, so the services need not know the game.
/// </summary>
/// <param name="Id">Short name used as the advert's instance name ("level3").</param>
/// <param name="Title">Headline of the card and the banner.</param>
/// <param name="Tagline">One line under the headline.</param>
/// <param name="Picture">The mini-game's picture, or null for a plain card.</param>
/// <param name="Placement">Where the advertised game itself is played (its level string, "Level_3"): an advert is never shown there.</param>
public sealed record HouseAdvert(string Id, string Title, string Tagline, Sprite? Picture, string? Placement = null);
