namespace Reef.Game.Content.Sound;

/// <summary>An instrument with a pitch; its pattern symbols are pentatonic note names.</summary>
internal abstract class TonalInstrument : IInstrument
{
    public void Play(SampleBuffer target, double at, double gate, string symbol, double gain) =>
        Play(target, at, gate, Pentatonic.Frequency(symbol), gain);

    public abstract void Play(SampleBuffer target, double at, double gate, double frequency, double gain);
}
