namespace Level4;

/// <summary>The sensor under the character's feet.</summary>
public sealed class FootColliderScript : PlayerSensor
{
}
