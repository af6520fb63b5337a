using Reef.Engine.Objects;

namespace Level5;

/// <summary>A collectible drop; its size is both its reach and the room it needs from the walls.</summary>
public sealed class Drop : MonoBehaviour
{
    /// <summary>World units.</summary>
    public float collisionSize;

    public float CollisionSize => collisionSize;
}
