namespace Level5;

/// <summary>
/// The Level 5 reward panel: it shows its score block itself, and its advert falls due a second after the
/// grant, as in the other levels: an advert taking the screen in the moment of the grant would hide the
/// counter counting up.
/// </summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 3f)
{
    public int beforeBonusScore { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }

    protected override void OnEnable() => scorePanel.SetActive(true);
}
