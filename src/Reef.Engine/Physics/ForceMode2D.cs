namespace Reef.Engine.Physics;

/// <summary>Whether <see cref="Rigidbody2D.AddForce"/> pushes over the next step or changes the velocity at once.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
