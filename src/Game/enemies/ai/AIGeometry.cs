using System.Numerics;
using Engine.Maths;

namespace Game.Enemies.AI;

/// <summary>Shape tests the enemy guns use against the player's standing capsule.</summary>
public static class AIGeometry
{
    /// <summary>
    /// Whether the ray from <paramref name="origin"/> along the unit <paramref name="dir"/> passes within
    /// <paramref name="radius"/> of the segment a..b before <paramref name="maxDistance"/>; <paramref name="distance"/>
    /// is the ray length at the closest approach.
    /// </summary>
    public static bool RayNearSegment(Vector3 origin, Vector3 dir, float maxDistance, Vector3 a, Vector3 b, float radius, out float distance)
    {
        // Closest points of two segments (ray clipped to maxDistance, and a..b).
        var d1 = dir * maxDistance;
        var d2 = b - a;
        var r = origin - a;
        var aa = Vector3.Dot(d1, d1);
        var e = Vector3.Dot(d2, d2);
        var f = Vector3.Dot(d2, r);
        float s, t;
        var c = Vector3.Dot(d1, r);
        if (e <= Mathx.Epsilon)
        {
            t = 0f;
            s = Mathx.Clamp01(-c / aa);
        }
        else
        {
            var bb = Vector3.Dot(d1, d2);
            var denom = aa * e - bb * bb;
            s = denom > Mathx.Epsilon ? Mathx.Clamp01((bb * f - c * e) / denom) : 0f;
            t = (bb * s + f) / e;
            if (t < 0f) { t = 0f; s = Mathx.Clamp01(-c / aa); }
            else if (t > 1f) { t = 1f; s = Mathx.Clamp01((bb - c) / aa); }
        }
        var p1 = origin + d1 * s;
        var p2 = a + d2 * t;
        distance = s * maxDistance;
        return Vector3.DistanceSquared(p1, p2) <= radius * radius;
    }

    /// <summary>A unit direction turned away from <paramref name="dir"/> by up to <paramref name="degrees"/>, uniformly over the disc.</summary>
    public static Vector3 Scatter(Vector3 dir, float degrees, Vector2 unitDisc)
    {
        var side = Vector3.Cross(MathF.Abs(dir.Y) > 0.95f ? Vec.Right : Vec.Up, dir);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(dir, side);
        var k = MathF.Tan(degrees * Mathx.Deg2Rad);
        return Vector3.Normalize(dir + (side * unitDisc.X + up * unitDisc.Y) * k);
    }
}
