using System.Globalization;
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
        scoreText.text = Whole(game.CurrentScore);
        highScoreText.text = "HIGHSCORE: " + Whole(game.HighScore);
        averageScoreText.text = "AVERAGE: " + Whole(game.AverageScore);
    }

    // The drops change only when a runner is bought; the text is only made again then.
    protected override void Update()
    {
        var drops = GameManager.Instance!.DropsCollected;
        if (drops == shownDrops && coinsAmountText.text.Length > 0)
            return;
        shownDrops = drops;
        coinsAmountText.text = Whole(drops);
    }

    int shownDrops;

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
