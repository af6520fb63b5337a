namespace Reef.Game.Content.Sound;

/// <summary>Repeats of a part, <paramref name="beats"/> apart, each <paramref name="feedback"/> times softer.</summary>
internal readonly record struct Echo(double beats, double feedback, int repeats);
