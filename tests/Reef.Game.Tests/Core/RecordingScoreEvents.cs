namespace Reef.Game.Tests.Core;

/// <summary>Keeps every ring total handed to the analytics score event.</summary>
internal sealed class RecordingScoreEvents : IScoreEvents
{
    public List<int> Scores { get; } = new();

    public void Score(int score) => Scores.Add(score);
}
