using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level3;

/// <summary>
/// The Level 3 reward panel: it draws the level's score in front of itself, closes half a second sooner
/// and ends with the level's game-over objects and quit control.
/// </summary>
public sealed class RewardPanel() : Frame.RewardPanelBase(hidePanelDelay: 2.5f)
{
    const int FrontOrder = 13;

    public GameObject[] gameOverObjects = [];

    /// <summary>Parent of the score pieces drawn in front of the panel.</summary>
    public GameObject scoreObjects = null!;

    public int preBonusScore { get => RingsBeforeBonus; set => RingsBeforeBonus = value; }

    protected override void Start()
    {
        base.Start();
        var parent = scoreObjects.transform;
        for (var i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).GetComponent<Renderer>() is { } renderer)
                renderer.sortingOrder = FrontOrder;
    }

    public override void WaitAnimation()
    {
        ActivateAll(gameOverObjects);
        quitButton?.SetActive(true);
    }
}
