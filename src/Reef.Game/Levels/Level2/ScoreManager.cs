using System.Globalization;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level2;

/// <summary>
/// Stand-in for the Level 2 score keeper until the level is built: the run's score, one point per ring
/// that lands, shown in its label.
/// </summary>
public class ScoreManager : MonoBehaviour
{
    public int currentScore;
    public Text? currentScoreLabel;

    /// <summary>The level's one score keeper.</summary>
    public static ScoreManager Instance => FindObjectOfType<ScoreManager>()!;

    public void UpdateScore(int value)
    {
        currentScore += value;
        if (currentScoreLabel is not null)
            currentScoreLabel.text = currentScore.ToString(CultureInfo.InvariantCulture);
    }
}
