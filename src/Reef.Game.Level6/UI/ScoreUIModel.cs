namespace Level6.UI;

/// <summary>The run's true score, a whole number kept apart from the count-up on display.</summary>
public sealed class ScoreUIModel : WatchedVariable<int>
{
}
