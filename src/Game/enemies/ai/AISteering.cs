using System.Numerics;
using Engine.Maths;

namespace Game.Enemies.AI;

/// <summary>Local steering by ray probes: the first open heading near the one wished for.</summary>
public static class AISteering
{
    /// <summary>
    /// <paramref name="wish"/> when the way ahead is open for <paramref name="lookAhead"/>, else the nearest
    /// heading turned by 40, 80 or 120 degrees (to the <paramref name="side"/> first) that is open; zero when boxed in.
    /// </summary>
    public static Vector3 FreeDirection(Vector3 from, Vector3 wish, float lookAhead, float side)
    {
        if (AIPhysics.Clearance(from, wish, lookAhead) >= lookAhead) return wish;
        for (var step = 1; step <= 3; step++)
        {
            var angle = 40f * step * side;
            var a = Rot.Rotate(Rot.Euler(0f, angle, 0f), wish);
            if (AIPhysics.Clearance(from, a, lookAhead) >= lookAhead) return a;
            var b = Rot.Rotate(Rot.Euler(0f, -angle, 0f), wish);
            if (AIPhysics.Clearance(from, b, lookAhead) >= lookAhead) return b;
        }
        return Vector3.Zero;
    }
}
