using System.Globalization;
using Reef.Engine.Objects;
using Reef.Engine.Scenes;
using Reef.Engine.UI;

namespace Level6;

/// <summary>The game-over display's scores: the run's total (multiplied after a reward panel) and the best, this run included.</summary>
public sealed class GameOverScore : MonoBehaviour
{
    public Text currentScore = null!;
    public Text bestScore = null!;
    public SceneHelper helper = null!;

    protected override void OnEnable()
    {
        var scene = SceneManager.GetActiveScene().name;
        var data = Singleton.DataManager;
        currentScore.text = helper.ringScore.ToString(CultureInfo.InvariantCulture);
        data.SaveBestScore(helper.ringScore, scene);
        bestScore.text = data.GetBestScore(scene).ToString(CultureInfo.InvariantCulture);
    }
}
