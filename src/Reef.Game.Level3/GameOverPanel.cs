using Reef.Engine.Objects;

namespace Level3;

/// <summary>The game-over display: when it shows, the score pieces draw in front.</summary>
public sealed class GameOverPanel : MonoBehaviour
{
    /// <summary>Parent of the pieces drawn in front.</summary>
    public GameObject scoreObjects = null!;

    protected override void OnEnable() => FrontOrder.Apply(scoreObjects);
}
