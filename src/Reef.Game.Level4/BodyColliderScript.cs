namespace Level4;

/// <summary>The sensor around the character's body.</summary>
public sealed class BodyColliderScript : PlayerSensor
{
}
