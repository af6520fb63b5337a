namespace Level1;

/// <summary>The Level 1 reward panel: the reveal ends in the advert after 3 s.</summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 3f)
{
    public int scoreBeforeBonus { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }
}
