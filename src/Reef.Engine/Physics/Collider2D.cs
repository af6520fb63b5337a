using Reef.Engine.Objects;

namespace Reef.Engine.Physics;

/// <summary>A 2D shape that touches other shapes, or a trigger area that only reports overlaps.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger { get; set; }
}
