using Reef.Engine.Objects;

namespace Level3;

/// <summary>
/// The game-over display: when it shows, the score pieces draw in front, and the stopped field (the arm with
/// its surviving character, the frozen bombs) goes, so nothing of it peeks out round the cards.
/// </summary>
public sealed class GameOverPanel : MonoBehaviour
{
    /// <summary>Parent of the pieces drawn in front.</summary>
    public GameObject scoreObjects = null!;

    /// <summary>What of the field is put away.</summary>
    public GameObject[] field = [];

    protected override void OnEnable()
    {
        FrontOrder.Apply(scoreObjects);
        foreach (var part in field)
            part.SetActive(false);
    }
}
