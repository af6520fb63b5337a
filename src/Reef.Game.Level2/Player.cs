using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Level2;

/// <summary>The fish: a brick that comes down onto it from above ends the run; bricks beside or below it do not.</summary>
public class Player : MonoBehaviour
{
    public const string ObstacleTag = "Obstacle";

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(ObstacleTag) && other.transform.position.Y > transform.position.Y)
            GameManager.Instance.GameOver();
    }
}
