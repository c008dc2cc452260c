using System.Numerics;

namespace Game.Enemies.AI;

/// <summary>
/// How wide an enemy's shot cone is against a given target: its grade's steady spread, widened by how fast
/// the target crosses the line of fire and by distance beyond a steady range. Strafing and moving between
/// cover is what spoils an enemy's aim.
/// </summary>
public static class AIAccuracy
{
    /// <summary>Up to this distance the grade's spread holds; beyond it the cone widens.</summary>
    public const float SteadyRange = 14f;

    /// <summary>Extra spread, as a share of the grade's, per metre beyond <see cref="SteadyRange"/>.</summary>
    public const float FarShare = 0.04f;

    /// <summary>The widest cone any shot gets, degrees.</summary>
    public const float MaxSpread = 20f;

    /// <summary>The target's speed across the line from <paramref name="shooter"/> to <paramref name="target"/>, ignoring height.</summary>
    public static float LateralSpeed(Vector3 shooter, Vector3 target, Vector3 targetVelocity)
    {
        var line = new Vector3(target.X - shooter.X, 0f, target.Z - shooter.Z);
        var flatVelocity = new Vector3(targetVelocity.X, 0f, targetVelocity.Z);
        if (line.LengthSquared() < 1e-6f) return flatVelocity.Length();
        line = Vector3.Normalize(line);
        return (flatVelocity - line * Vector3.Dot(flatVelocity, line)).Length();
    }

    /// <summary>Half-angle of the shot cone, degrees; <paramref name="movingSpread"/> is degrees per metre a second of crossing speed.</summary>
    public static float Spread(float steadyDegrees, float movingSpread, float lateralSpeed, float distance)
    {
        var far = MathF.Max(0f, distance - SteadyRange) * FarShare;
        var spread = steadyDegrees * (1f + far) + movingSpread * MathF.Max(0f, lateralSpeed);
        return MathF.Min(spread, MaxSpread);
    }
}
