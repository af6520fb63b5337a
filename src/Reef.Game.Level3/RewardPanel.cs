using Reef.Engine.Objects;

namespace Level3;

/// <summary>
/// The Level 3 reward panel: it draws the level's score in front of itself, closes half a second sooner
/// and ends with the level's game-over objects and quit control.
/// </summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 2.5f)
{
    public GameObject[] gameOverObjects = [];

    /// <summary>Parent of the score pieces drawn in front of the panel.</summary>
    public GameObject scoreObjects = null!;

    public int preBonusScore { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }

    protected override void Start()
    {
        base.Start();
        FrontOrder.Apply(scoreObjects);
    }

    public override void WaitAnimation()
    {
        ActivateAll(gameOverObjects);
        quitButton?.SetActive(true);
    }
}
