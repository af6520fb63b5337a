namespace Reef.Game.Content.Sound;

/// <summary>
/// Attack, decay, sustain, release. The attack rises linearly, the decay falls exponentially towards the
/// sustain level (its time constant in seconds), the release falls linearly to silence from wherever the
/// note was when its gate closed, so every note ends exactly at zero.
/// </summary>
internal readonly record struct Adsr(double attack, double decay, double sustain, double release)
{
    public double Level(double time, double gate)
    {
        if (time < gate)
            return Held(time);
        var released = (time - gate) / release;
        return released >= 1 ? 0 : Held(gate) * (1 - released);
    }

    double Held(double time)
    {
        if (time < attack)
            return time / attack;
        return sustain + (1 - sustain) * Math.Exp(-(time - attack) / decay);
    }
}
