using Reef.Engine.Audio;
using Reef.Engine.Inputs;
using Reef.Game.Content.Art;
using SkiaSharp;

namespace Frame;

/// <summary>Everything the rest of the game knows of one mini-game; each level's folder describes its own.</summary>
/// <param name="Number">1 and up, the level's place in the menu.</param>
/// <param name="Title">The name on its menu button.</param>
/// <param name="Price">Rings it costs to open in the menu; 0 for a level that is open from the start.</param>
/// <param name="Build">Builds its scene; null while the mini-game is not in the build yet.</param>
/// <param name="Bot">A player for demo mode and tests; null where the level has none.</param>
/// <param name="Art">The pictures only this level shows, added to the art kit.</param>
/// <param name="Thumbnail">Draws the level in a nutshell into the water window of its menu button.</param>
/// <param name="Music">Makes its music from its resource path; null for a level without music.</param>
/// <param name="Tagline">The line of its house advert; null for a level that has none.</param>
/// <param name="ProgressKeys">The level's own stored progress beyond its best score (its own scores, shop and currency), cleared when the player starts over.</param>
/// <param name="ReplayKeys">The stored values its run reads besides the chosen character and its best score (bought extras, its own shop), kept with each replay of it.</param>
internal sealed record LevelEntry(
    int Number,
    string Title,
    int Price,
    Action? Build,
    Func<IInputDriver>? Bot = null,
    Func<IEnumerable<ArtEntry>>? Art = null,
    Action<Painter, SKRect>? Thumbnail = null,
    Func<string, AudioClip>? Music = null,
    string? Tagline = null,
    IReadOnlyList<string>? ProgressKeys = null,
    IReadOnlyList<string>? ReplayKeys = null)
{
    /// <summary>Who the level is to the managers; its scene name, keys and music path follow from its number.</summary>
    public LevelId Id { get; } = new(Number);

    public string SceneName => Id.SceneName;

    /// <summary>The stored values a replay of it keeps, besides the chosen character: its best score and its own <see cref="ReplayKeys"/>.</summary>
    public IReadOnlyList<string> ReplayKeysWithBest => [Id.BestScoreKey, .. ReplayKeys ?? []];

    /// <summary>The key its purchase in the menu is stored under, "Level2" for Level 2.</summary>
    public string UnlockKey => "Level" + Number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every key a fresh start of the player's progress clears for this level: its purchase, best score and own progress.</summary>
    public IEnumerable<string> ResetKeys => [UnlockKey, Id.BestScoreKey, .. ProgressKeys ?? []];
}
