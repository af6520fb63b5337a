using Frame;

namespace Level6;

/// <summary>
/// The Level 6 reward panel: it reads the run's rings from the board itself and hands the multiplied
/// total back to the board's score display.
/// </summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 3f)
{
    public SceneHelper sceneHelper = null!;

    public int scoreBeforeBonus { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }

    protected override void Start()
    {
        base.Start();
        ringCount.text = NumberTexts.Of(sceneHelper.ringScore);
    }

    protected override void OnScoreShown() => sceneHelper.SetCurrentScore(currentScore);
}
