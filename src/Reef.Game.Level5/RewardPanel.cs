using Reef.Engine.Objects;

namespace Level5;

/// <summary>
/// The Level 5 reward panel: it shows its score block itself, and its advert falls due together with the
/// grant, 2 s after the reveal (the grant was scheduled first, so it runs first). The run's statistics card
/// is up from the hit on; it steps aside while the panel is open, so no edge of it shows round the panel,
/// and comes back with the game-over controls.
/// </summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 2f)
{
    public int beforeBonusScore { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }

    public GameObject? statsCard;

    protected override void OnEnable()
    {
        scorePanel.SetActive(true);
        statsCard?.SetActive(false);
    }

    public override void WaitAnimation()
    {
        statsCard?.SetActive(true);
        base.WaitAnimation();
    }
}
