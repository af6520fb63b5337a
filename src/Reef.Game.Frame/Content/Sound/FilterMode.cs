namespace Reef.Game.Content.Sound;

/// <summary>What a <see cref="Biquad"/> lets through.</summary>
internal enum FilterMode
{
    LowPass,
    HighPass,
    BandPass,
}
