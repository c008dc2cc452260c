using System.Numerics;
using Engine.Maths;
using Engine.Randomness;

namespace Engine.Desktop.Rendering.Effects;

/// <summary>
/// The drawn view's own motion, laid over the cameras after the frame's logic and never read by it: a
/// punch up and to the side per shot that springs back, the held gun thrown back and settling, and a
/// shake from blasts (by distance) and from being hurt. <see cref="Scale"/> (the CAMERA MOTION setting)
/// scales all of it; at 0 the view stays exactly where the game put it.
/// </summary>
internal sealed class ViewMotion
{
    // A critically damped spring: a punch peaks within about 50 ms and has settled by 250 ms.
    private const float Stiffness = 400f;
    private const float Damping = 40f;

    /// <summary>Punch speed per unit of shot weight, in degrees per second: a rifle round peaks near 0.6°.</summary>
    private const float PunchSpeed = 32f;
    private const float MostPunch = 5f;

    /// <summary>Gun throw-back speed per unit of shot weight, in metres per second.</summary>
    private const float ThrowSpeed = 0.9f;

    /// <summary>The largest shake, in degrees, at full trauma; the shake goes with trauma squared.</summary>
    public const float MostShake = 3f;
    private const float TraumaFade = 1.4f;

    /// <summary>Distance at which a blast of strength 1 no longer shakes the view.</summary>
    public const float BlastReach = 30f;

    private readonly RandomSource random = new(0x5eed);
    private Spring pitch, yaw, back, tip;
    private float trauma;
    private float time;
    private Vector3 phase;

    public float Scale { get; set; } = 1f;

    /// <summary>The rotation laid over the world camera's view.</summary>
    public Quaternion World { get; private set; } = Quaternion.Identity;

    /// <summary>The rotation laid over the held gun's camera: the shake only, so the gun rides with the view.</summary>
    public Quaternion Held { get; private set; } = Quaternion.Identity;

    /// <summary>How far the held gun's camera moves along its forward, in metres (the gun coming back at the eye).</summary>
    public float HeldBack { get; private set; }

    /// <summary>How far the held gun tips up, in degrees.</summary>
    public float HeldTip { get; private set; }

    /// <summary>The angle between the drawn world view and the game's, in degrees.</summary>
    public float WorldDegrees => Angle(World);

    public void Kick(float weight)
    {
        pitch.Velocity += PunchSpeed * weight;
        yaw.Velocity += PunchSpeed * weight * random.Range(-0.4f, 0.4f);
        back.Velocity += ThrowSpeed * weight;
        tip.Velocity += PunchSpeed * 2.5f * weight;
    }

    /// <summary>A blast of a strength (1 for a grenade) at a distance from the eye.</summary>
    public void Blast(float strength, float distance)
    {
        var near = 1f - distance / (BlastReach * MathF.Sqrt(MathF.Max(strength, 0.1f)));
        if (near <= 0f) return;
        AddTrauma(MathF.Min(1f, strength) * MathF.Pow(near, 1.2f));
    }

    /// <summary>The player taking a hit: a short, small shake, larger for a heavier hit.</summary>
    public void Hurt(float strength) => AddTrauma(Math.Clamp(0.12f + strength * 0.3f, 0f, 0.35f));

    public void Clear()
    {
        pitch = yaw = back = tip = default;
        trauma = 0f;
        World = Held = Quaternion.Identity;
        HeldBack = HeldTip = 0f;
    }

    public void Step(float dt)
    {
        if (dt <= 0f) return;
        time += dt;
        // Small steps keep the stiff spring stable through a long frame.
        var steps = (int)MathF.Ceiling(dt / 0.008f);
        var h = dt / steps;
        for (var i = 0; i < steps; i++)
        {
            pitch.Step(h);
            yaw.Step(h);
            back.Step(h);
            tip.Step(h);
        }
        pitch.Value = Math.Clamp(pitch.Value, -MostPunch, MostPunch);
        trauma = MathF.Max(0f, trauma - TraumaFade * dt);
        var shake = MostShake * trauma * trauma;
        var sx = shake * Wave(time, 23f, phase.X);
        var sy = shake * Wave(time, 19f, phase.Y);
        var sz = shake * 0.5f * Wave(time, 13f, phase.Z);
        var s = Scale;
        Held = Rot.Euler(-sx * s, sy * s, sz * s);
        World = Rot.Euler((-pitch.Value - sx) * s, (yaw.Value + sy) * s, sz * s);
        HeldBack = back.Value * s;
        HeldTip = tip.Value * s;
    }

    private void AddTrauma(float amount)
    {
        if (trauma <= 0f) phase = new Vector3(random.Range(0f, 6.28f), random.Range(0f, 6.28f), random.Range(0f, 6.28f));
        trauma = MathF.Min(1f, trauma + amount);
    }

    // Two sines at unrelated rates: a shake with no visible period, within -1..1.
    private static float Wave(float t, float rate, float phase) =>
        0.6f * MathF.Sin(t * rate + phase) + 0.4f * MathF.Sin(t * rate * 2.31f + phase * 1.7f);

    private static float Angle(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * Mathx.Rad2Deg;

    private struct Spring
    {
        public float Value;
        public float Velocity;

        public void Step(float h)
        {
            Velocity += (-Stiffness * Value - Damping * Velocity) * h;
            Value += Velocity * h;
        }
    }
}
