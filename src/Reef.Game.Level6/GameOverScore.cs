using Frame;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level6;

/// <summary>The game-over display's scores: the run's total (multiplied after a reward panel) and the best, this run included.</summary>
public sealed class GameOverScore : MonoBehaviour
{
    public Text currentScore = null!;
    public Text bestScore = null!;
    public SceneHelper helper = null!;

    /// <summary>The level stores the run's best as its display first shows.</summary>
    protected override void OnEnable() => helper.OnGameOverShown();

    public void Show(int score, int best)
    {
        currentScore.text = NumberTexts.Of(score);
        bestScore.text = NumberTexts.Of(best);
    }
}
