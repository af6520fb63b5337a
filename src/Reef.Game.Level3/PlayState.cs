using Reef.Engine.Hosting;

namespace Level3;

/// <summary>The per-game store behind <see cref="TheGlobals"/>; a loaded scene never starts inside a run.</summary>
internal sealed class PlayState
{
    public bool playing;

    public PlayState() => GameEngine.Current.Scenes.Loaded += _ => playing = false;
}
