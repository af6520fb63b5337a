using System.Numerics;

namespace Reef.Engine.Animation;

/// <summary>A key of any track, its value packed into four numbers (xyz, rgba, alpha or on/off in x).</summary>
internal readonly record struct TrackKey(float Time, Vector4 Value, Ease Ease);
