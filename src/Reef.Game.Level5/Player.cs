using Reef.Engine.Objects;

namespace Level5;

/// <summary>A tunnel runner: the root of each character template, holding its collision radius.</summary>
public sealed class Player : MonoBehaviour
{
    /// <summary>World units; the runner touches a wall or a drop within this reach.</summary>
    public float collisionSize;

    public float CollisionSize => collisionSize;
}
