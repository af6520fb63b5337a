using Frame;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level5;

/// <summary>The statistics screen of a finished run: its height, the records, and the drops it picked.</summary>
public sealed class OverUI : MonoBehaviour
{
    public Text scoreText = null!;
    public Text highScoreText = null!;
    public Text averageScoreText = null!;
    public Text coinsAmountText = null!;

    protected override void OnEnable()
    {
        if (GameManager.Instance is not { } game)
            return;
        scoreText.text = NumberTexts.Of(game.CurrentScore);
        highScoreText.text = "HIGHSCORE: " + NumberTexts.Of(game.HighScore);
        averageScoreText.text = "AVERAGE: " + NumberTexts.Of(game.AverageScore);
        // Beside the run's height, the run's own drops; the wallet they went into is the shop's.
        coinsAmountText.text = NumberTexts.Of(game.RunDrops);
    }
}
