namespace Reef.Engine.Physics;

/// <summary>The callbacks physics sends to behaviours.</summary>
internal enum PhysicsMessage
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
    MouseUpAsButton,
}
