/*
 * Direction constants and stateless Vector3 operations that guard against zero lengths and
 * rounding. Interpolation and damping lean on Mathx, so they share its clamping and spring
 * behaviour. SmoothDamp needs the same velocity variable passed back on each call, since nothing
 * is remembered here.
 */
using System.Numerics;

namespace Engine.Maths;

/// <summary>Vector helpers the game relies on beyond System.Numerics.</summary>
public static class Vec
{
    public static readonly Vector3 Forward = new(0, 0, 1);
    public static readonly Vector3 Back = new(0, 0, -1);
    public static readonly Vector3 Up = new(0, 1, 0);
    public static readonly Vector3 Down = new(0, -1, 0);
    public static readonly Vector3 Right = new(1, 0, 0);
    public static readonly Vector3 Left = new(-1, 0, 0);

    public static Vector3 Normalized(Vector3 v)
    {
        var len = v.Length();
        // Too short a vector has no reliable direction, so it yields zero instead of dividing by a
        // tiny length.
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        var dist = d.Length();
        // The second test matters when maxDelta is negative: at zero distance it prevents 0 / 0.
        if (dist <= maxDelta || dist < Mathx.Epsilon) return target;
        return current + d / dist * maxDelta;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathx.Clamp01(t));

    /// <summary>Unsigned angle in degrees between two directions.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var denom = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (denom < 1e-12f) return 0f;
        // Rounding can push the cosine of parallel vectors just past 1, where Acos would return
        // NaN.
        return MathF.Acos(Mathx.Clamp(Vector3.Dot(a, b) / denom, -1f, 1f)) * Mathx.Rad2Deg;
    }

    /// <summary>
    /// Each axis runs its own spring with no speed limit.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var vx = velocity.X; var vy = velocity.Y; var vz = velocity.Z;
        var r = new Vector3(
            Mathx.SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            Mathx.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            Mathx.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return r;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
}
