using Frame;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level2;

/// <summary>
/// The points of a Level 2 run, one per ring that lands, shown in the playing screen; at the end of the run
/// it stores the best score, fills the game-over texts and pays the points out as rings.
/// </summary>
public class ScoreManager : MonoBehaviour
{
    static readonly string SceneName = Level2Entry.Entry.SceneName;

    public Text? currentScoreLabel;
    public Text? currentScoreGameOverLabel;
    public Text? highScoreGameOverLabel;
    public int currentScore;
    public int highScore;

    /// <summary>The level's one score keeper.</summary>
    public static ScoreManager Instance => SceneInstances.Current.scoreManager!;

    protected override void Awake()
    {
        var instances = SceneInstances.Current;
        if (instances.scoreManager is { IsAlive: true } other && other != this)
        {
            // A second keeper would split the rings between two scores.
            Destroy(gameObject);
            return;
        }
        instances.scoreManager = this;
    }

    // The next load's keeper must not find this one registered and take itself for a second.
    protected override void OnDestroy()
    {
        var instances = SceneInstances.Current;
        if (instances.scoreManager == this)
            instances.scoreManager = null;
    }

    protected override void Start()
    {
        highScore = Singleton.DataManager.GetBestScore(SceneName);
        UpdateHighScore();
        currentScore = 0;
        UpdateScore(0);
    }

    public void UpdateScore(int value)
    {
        currentScore += value;
        Show(currentScoreLabel, currentScore);
    }

    public void UpdateHighScore()
    {
        if (currentScore > highScore)
            highScore = currentScore;
        Singleton.DataManager.SaveBestScore(highScore, SceneName);
    }

    public void UpdateScoreGameover()
    {
        UpdateHighScore();
        Show(currentScoreGameOverLabel, currentScore);
        Show(highScoreGameOverLabel, highScore);
        Singleton.DataManager.UpdateRings(currentScore);
        Singleton.FirebaseManager.Log_Score(currentScore, SceneName);
    }

    public void ResetCurrentScore()
    {
        currentScore = 0;
        UpdateScore(0);
    }

    static void Show(Text? label, int value)
    {
        if (label is not null)
            label.text = NumberTexts.Of(value);
    }
}
