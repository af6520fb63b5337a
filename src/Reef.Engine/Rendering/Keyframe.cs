namespace Reef.Engine.Rendering;

/// <summary>A point of an <see cref="AnimationCurve"/>: its value and the slopes it leaves and arrives with.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);
