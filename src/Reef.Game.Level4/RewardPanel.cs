namespace Level4;

/// <summary>
/// The Level 4 reward panel. Its zoom-out goes through <see cref="PanelAnimation.ClosePanel"/>, which in
/// this level leaves a zoom-out already running alone.
/// </summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 3f)
{
    public int beforeBonusRingsCount { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }
}
