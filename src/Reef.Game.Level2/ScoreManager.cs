using Frame;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level2;

/// <summary>
/// The points of a Level 2 run, one per ring that lands, shown in the playing screen; the run's end pays
/// them out as rings and stores the best score, and the game-over texts show both.
/// </summary>
public class ScoreManager : MonoBehaviour
{
    static readonly string SceneName = Level2Entry.Entry.SceneName;

    public Text? currentScoreLabel;
    public Text? currentScoreGameOverLabel;
    public Text? highScoreGameOverLabel;
    public int highScore;

    /// <summary>The run's points; the playing screen's label shows them.</summary>
    public RunResult Run { get; } = new(Level2Entry.Entry.Id);

    public int currentScore { get => Run.Score; set => Run.Score = value; }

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
        if (currentScoreLabel is not null)
            Run.Show(currentScoreLabel);
        currentScore = 0;
    }

    public void UpdateScore(int value) => Run.Add(value);

    public void UpdateHighScore()
    {
        if (currentScore > highScore)
            highScore = currentScore;
        Singleton.DataManager.SaveBestScore(highScore, SceneName);
    }

    /// <summary>The game-over texts: the run's points and the best, just stored.</summary>
    public void ShowGameOverScores(int score, int best)
    {
        highScore = best;
        Show(currentScoreGameOverLabel, score);
        Show(highScoreGameOverLabel, best);
    }

    public void ResetCurrentScore() => currentScore = 0;

    static void Show(Text? label, int value)
    {
        if (label is not null)
            label.text = NumberTexts.Of(value);
    }
}
