namespace Reef.Game.Content.Sound;

/// <summary>Anything a <see cref="Sequencer"/> can play: a symbol of a pattern (a note name, a drum letter) at a time.</summary>
internal interface IInstrument
{
    /// <summary>Adds one note to the buffer: it starts at <paramref name="at"/> seconds and is held for <paramref name="gate"/> seconds.</summary>
    void Play(SampleBuffer target, double at, double gate, string symbol, double gain);
}
