namespace Reef.Game.Content.Sound;

/// <summary>Levels in decibels relative to full scale.</summary>
internal static class Decibels
{
    /// <summary>The loudest any clip peaks: a hair under −1 dBFS, so rounding to 16-bit output never crosses it.</summary>
    public const double Ceiling = -1.05;

    public static double ToGain(double db) => Math.Pow(10, db / 20);
}
