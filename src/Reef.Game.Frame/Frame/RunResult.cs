using Frame.Replays;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Frame;

/// <summary>
/// The score of one run, owned here and only here: the labels that show it observe it, and the end of the
/// run, the reward panel and the level all take it from here. <see cref="End"/> is the end of every level's run.
/// </summary>
public sealed class RunResult(LevelId level)
{
    /// <summary>The best score first, then the rings, then the score event, then the offer.</summary>
    public static readonly RunStep[] BestFirst = [RunStep.SaveBest, RunStep.Grant, RunStep.Report, RunStep.Offer];

    int score;
    bool ended;

    public LevelId Level { get; } = level;

    /// <summary>Raised with the new score on every change.</summary>
    public event Action<int>? ScoreChanged;

    public int Score
    {
        get => score;
        set
        {
            score = value;
            ScoreChanged?.Invoke(value);
        }
    }

    public void Add(int points) => Score += points;

    /// <summary>The score the run ended with, raised by the reward panel or a bonus after the end.</summary>
    public int Final { get; private set; }

    /// <summary>The run's score, or its raised total, went past the best the player had before it.</summary>
    public bool BeatBest { get; private set; }

    /// <summary>Shows the score in <paramref name="label"/> now and after every change.</summary>
    public void Show(Text label)
    {
        label.text = NumberTexts.Of(score);
        ScoreChanged += value => label.text = NumberTexts.Of(value);
    }

    /// <summary>
    /// The end of the run, taken once: the rings granted, the best score saved, the score event sent and the
    /// reward offer decided (every third game over, a run that earned something and an advert ready), in the
    /// level's order and at its moments. Each step reads the score as it is when the step is taken.
    /// </summary>
    public void End(IRunEnding ending)
    {
        if (ended)
            return;
        ended = true;
        Final = score;
        RunReplays.Current.Ended(this);
        foreach (var step in ending.Steps)
            ending.Take(step, () => Take(step, ending));
    }

    void Take(RunStep step, IRunEnding ending)
    {
        switch (step)
        {
            case RunStep.Grant:
                Singleton.DataManager.UpdateRings(score);
                break;
            case RunStep.SaveBest:
                ending.ShowScores(score, SaveBest(score));
                break;
            case RunStep.Report:
                Report(score);
                break;
            default:
                Offer(ending);
                break;
        }
    }

    void Offer(IRunEnding ending)
    {
        var data = Singleton.DataManager;
        var askable = data.ShowRewardPanel() && ending.Earned(score);
        var offer = askable && RunReplays.Current.RewardReady(Singleton.AdsManager.IsRewardReady);
        if (askable)
            Singleton.FirebaseManager.RewardAsk();
        if (offer)
            ending.OpenRewardPanel();
        else
        {
            ending.ShowGameOver();
            if (!data.ShowRewardPanel())
                data.UpdateRewardPanelCount();
        }
    }

    /// <summary>Activates <paramref name="shown"/>, the object that holds the level's reward panel, handing the panel this run and its score.</summary>
    public void OpenRewardPanel(GameObject shown)
    {
        shown.GetComponentInChildren<RewardPanelBase>(includeInactive: true)!.Hand(this);
        shown.SetActive(true);
    }

    /// <summary>
    /// A raised total after the end (the reward panel's multiplied one, Level 1's doubled one): stored as the
    /// best if it beats it and <paramref name="extra"/> rings granted for <paramref name="reason"/>; returns the best.
    /// </summary>
    public int Raise(int total, int extra, RingReason reason)
    {
        Final = total;
        var best = SaveBest(total);
        Singleton.DataManager.UpdateRings(extra, reason);
        return best;
    }

    /// <summary>Sends the score event with <paramref name="total"/>.</summary>
    public void Report(int total) => Singleton.FirebaseManager.Log_Score(total, Level);

    int SaveBest(int total)
    {
        var data = Singleton.DataManager;
        var before = data.GetBestScore(Level);
        // Beating a best the player had is news; the first score of a level is not.
        BeatBest |= before > 0 && total > before;
        data.SaveBestScore(total, Level);
        return data.GetBestScore(Level);
    }
}
