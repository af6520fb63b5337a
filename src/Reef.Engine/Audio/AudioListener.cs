using Reef.Engine.Hosting;

namespace Reef.Engine.Audio;

/// <summary>The ears of the running game: one volume and one pause over every source.</summary>
public static class AudioListener
{
    static AudioSystem Audio => GameEngine.Current.Audio;

    /// <summary>In [0, 1]; the game's sound switch sets it to 1 or 0.</summary>
    public static float volume
    {
        get => Audio.ListenerVolume;
        set => Audio.ListenerVolume = value;
    }

    /// <summary>Holds every voice except those of sources that ignore the listener pause.</summary>
    public static bool pause
    {
        get => Audio.ListenerPaused;
        set => Audio.ListenerPaused = value;
    }

    /// <summary>Sets the player's music or effects volume, in [0, 1].</summary>
    public static void SetMixVolume(AudioMix mix, float volume) => Audio.SetMixVolume(mix, volume);
}
