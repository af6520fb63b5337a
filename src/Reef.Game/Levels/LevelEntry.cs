using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Game.Content.Art;
using SkiaSharp;

namespace Reef.Game.Levels;

/// <summary>Everything the rest of the game knows of one mini-game.</summary>
/// <param name="Number">1 to 6, the level's place in the menu.</param>
/// <param name="Title">The name on its menu button.</param>
/// <param name="Price">Rings it costs to open in the menu; 0 for a level that is open from the start.</param>
/// <param name="Build">Builds its scene; null while the mini-game is not in the build yet.</param>
/// <param name="Bot">A player for demo mode and tests; null where the level has none.</param>
/// <param name="Art">The pictures only this level shows, added to the art kit.</param>
/// <param name="Thumbnail">Draws the level in a nutshell into the water window of its menu button.</param>
internal sealed record LevelEntry(
    int Number,
    string Title,
    int Price,
    Action? Build,
    Func<IInputDriver>? Bot = null,
    Func<IEnumerable<ArtEntry>>? Art = null,
    Action<Painter, SKRect>? Thumbnail = null)
{
    /// <summary>Who the level is to the managers; its scene name, keys and music follow from its number.</summary>
    public LevelId Id { get; } = new(Number);

    public string SceneName => Id.SceneName;

    public int BuildIndex => Id.BuildIndex;

    public string BestScoreKey => Id.BestScoreKey;

    public string ScoreEventPrefix => Id.ScoreEventPrefix;

    public string AnalyticsLevel => Id.AnalyticsLevel;

    public string MusicPath => Id.MusicPath;

    /// <summary>Starts making its music on a worker; the fade into the level waits for it, so the level's first frame plays it at once.</summary>
    public void MakeMusicAhead()
    {
        if (ResourceRegistry.Get(MusicPath) is AudioClip { IsMade: false } clip)
        {
            var making = ContentWorkers.Run(() => clip.Samples);
            GameEngine.CurrentOrNull?.Content.Needs(making);
        }
    }

    /// <summary>Lets its music's samples go once the level is left; the next visit makes them again.</summary>
    public void ReleaseMusic()
    {
        if (ResourceRegistry.Get(MusicPath) is AudioClip clip)
            clip.Release();
    }
}
