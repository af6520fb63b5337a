namespace Reef.Desktop.Tests.Audio;

/// <summary>A test of real playback on ALSA's silent device; skipped with the reason where there is no ALSA.</summary>
public sealed class SoundDeviceFactAttribute : FactAttribute
{
    public SoundDeviceFactAttribute()
    {
        if (!SilentAlsa.Available)
            Skip = SilentAlsa.SkipReason;
    }
}
