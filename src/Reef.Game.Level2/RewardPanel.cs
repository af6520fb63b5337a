using Reef.Engine.Objects;

namespace Level2;

/// <summary>The Level 2 reward panel: it ends by showing the level's game-over objects.</summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 3f)
{
    public GameObject[] gameOverObjects = [];

    public int preBonusScore { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }

    public override void WaitAnimation() => ActivateAll(gameOverObjects);
}
