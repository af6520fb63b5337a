namespace Reef.Game.Content.Sound;

/// <summary>One note (or chord, or drum hit) of a pattern: where it starts and how many steps it is held.</summary>
internal sealed record PatternEvent(int step, int length, IReadOnlyList<string> symbols);
