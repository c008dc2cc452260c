using System.Numerics;
using Engine.Physics;

namespace Game.Enemies.AI;

/// <summary>The few ray queries the enemies make against the level's solid geometry.</summary>
public static class AIPhysics
{
    /// <summary>Layers that block sight, shots and walking: the level itself.</summary>
    public static readonly int EnvironmentMask = Layers.Mask(Layers.Default);

    /// <summary>True when level geometry lies between the two points.</summary>
    public static bool Blocked(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var len = d.Length();
        return len > 1e-4f && Physics.Raycast(from, d / len, out _, len, EnvironmentMask);
    }

    /// <summary>Free distance along a direction, up to <paramref name="max"/>.</summary>
    public static float Clearance(Vector3 from, Vector3 dir, float max) =>
        Physics.Raycast(from, dir, out var hit, max, EnvironmentMask) ? hit.Distance : max;
}
