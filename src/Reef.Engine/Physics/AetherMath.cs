using System.Numerics;
using Reef.Engine.Objects;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Reef.Engine.Physics;

/// <summary>Conversions between our vectors and transforms and the physics library's.</summary>
internal static class AetherMath
{
    const float DegToRad = MathF.PI / 180f;
    const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static float ToRadians(float degrees) => degrees * DegToRad;

    public static float ToDegrees(float radians) => radians * RadToDeg;

    /// <summary>The turn of a transform in the screen plane, in radians.</summary>
    public static float PlaneAngle(Transform t) => EulerMath.ToEuler(t.rotation).Z * DegToRad;

    public static Vector2 PlanePosition(Transform t)
    {
        var p = t.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Maps world space into a body's frame (its position and turn, no scale).</summary>
    public static Matrix4x4 InverseFrame(Vector2 position, float angle) =>
        Matrix4x4.CreateTranslation(-position.X, -position.Y, 0f) * Matrix4x4.CreateRotationZ(-angle);

    /// <summary>True when two planar maps agree closely enough that a shape built from one still fits the other.</summary>
    /// <summary>World units within which two points of a shape count as one (a ten-thousandth of a unit).</summary>
    public const float SamePoint = 1e-4f;

    public const float SamePointSquared = SamePoint * SamePoint;

    public static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float e = 1e-4f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e
            && MathF.Abs(a.M21 - b.M21) < e && MathF.Abs(a.M22 - b.M22) < e
            && MathF.Abs(a.M41 - b.M41) < e && MathF.Abs(a.M42 - b.M42) < e;
    }

    /// <summary>The larger of the two planar axis lengths of a map (how much it scales a circle).</summary>
    public static float PlaneScale(in Matrix4x4 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
}
