namespace Level5;

/// <summary>
/// The Level 5 reward panel: it shows its score block itself, and its advert falls due together with the
/// grant, 2 s after the reveal (the grant was scheduled first, so it runs first).
/// </summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 2f)
{
    public int beforeBonusScore { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }

    protected override void OnEnable() => scorePanel.SetActive(true);
}
