namespace Level6;

/// <summary>
/// The Level 6 reward panel: the board hands it the run's rings as it opens, and it hands the multiplied
/// total back to the board's score display.
/// </summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 3f)
{
    public SceneHelper sceneHelper = null!;

    public int scoreBeforeBonus { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }

    protected override void OnScoreShown() => sceneHelper.SetCurrentScore(tmpScore);
}
