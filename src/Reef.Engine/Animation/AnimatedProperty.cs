/*
 * Tells which property a track's packed Vector4 values drive.
 */
namespace Reef.Engine.Animation;

internal enum AnimatedProperty
{
    LocalScale,
    LocalPosition,
    LocalEulerAngles,
    Color,
    Alpha,
    Active,
}
