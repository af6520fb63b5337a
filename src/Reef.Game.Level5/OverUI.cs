using Frame;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level5;

/// <summary>The statistics screen of a finished run.</summary>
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
    }

    // The drops change only when a runner is bought; the text is only made again then.
    protected override void Update()
    {
        var drops = GameManager.Instance!.DropsCollected;
        if (drops == shownDrops && coinsAmountText.text.Length > 0)
            return;
        shownDrops = drops;
        coinsAmountText.text = NumberTexts.Of(drops);
    }

    int shownDrops;

}
