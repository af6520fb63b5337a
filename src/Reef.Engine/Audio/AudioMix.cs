namespace Reef.Engine.Audio;

/// <summary>The two groups the player sets a volume for: music and the effects (everything else).</summary>
public enum AudioMix
{
    Effects,
    Music,
}
