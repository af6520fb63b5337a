namespace Reef.Game.Content.Sound;

/// <summary>The shapes an <see cref="Oscillator"/> can make.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
