/*
 * Turns the choices made in Think into motion. Steer and Strafe pick a direction and pass it to
 * Move, which a dodge calls directly; Settle brakes instead. Both Move and Settle ease the shared
 * velocity toward a goal that includes Separation, then ApplyVelocity checks for walls and shifts
 * the transform. One of these paths should run per frame, since each applies a full dt of
 * movement.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Randomness;

namespace Game.Enemies.AI;

public sealed partial class AIBaseScript
{
    public float acceleration = 14f;
    public float probeInterval = 0.1f;
    public float personalSpace = 1.3f;

    public Vector3 velocity;
    public bool crouching;

    private static readonly Vector3 ProbeHeight = new(0f, 0.6f, 0f);
    private float strafeSign = 1f;
    private float nextStrafeFlip;
    private float nextProbe;
    private Vector3 steered;
    private Vector3 lastWish;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Walks toward <paramref name="wish"/>, bending around walls that the probes find ahead.</summary>
    private void Steer(Vector3 wish, float speed, float dt)
    {
        var len = wish.Length();
        if (len < 1e-3f) { Settle(dt); return; }
        wish /= len;
        // Probes are reused for probeInterval unless the wish turns by more than about 20 degrees
        // (cosine 0.94). lastWish starts at zero, so the first call probes.
        if (Time.GameTime >= nextProbe || Vector3.Dot(wish, lastWish) < 0.94f)
        {
            nextProbe = Time.GameTime + probeInterval;
            lastWish = wish;
            steered = AISteering.FreeDirection(transform.Position + ProbeHeight, wish, 1.1f + speed * 0.35f, strafeSign);
        }
        // A zero result means no free direction: the enemy brakes, though neighbours can still
        // push it.
        Move(steered, steered == Vector3.Zero ? 0f : speed, dt);
    }

    /// <summary>Sideways steps across the line of fire, turning back at walls and now and then at random.</summary>
    private void Strafe(float dt)
    {
        var t = targetScript!;
        var toTarget = Flat(t.target!.Position - transform.Position);
        if (toTarget.LengthSquared() < 1e-4f) { Settle(dt); return; }
        toTarget = Vector3.Normalize(toTarget);
        if (Time.GameTime >= nextStrafeFlip)
        {
            strafeSign = -strafeSign;
            nextStrafeFlip = Time.GameTime + Rng.Range(1.4f, 3.2f);
        }
        // The flat direction turned by a right angle; strafeSign picks the side.
        var side = new Vector3(toTarget.Z, 0f, -toTarget.X) * strafeSign;
        if (AIPhysics.Clearance(transform.Position + ProbeHeight, side, 1.2f) < 1.1f)
        {
            strafeSign = -strafeSign;
            // Restarting the timer keeps a random flip from sending the enemy straight back to the
            // wall.
            nextStrafeFlip = Time.GameTime + Rng.Range(1.4f, 3.2f);
            side = -side;
        }
        Move(side, walkSpeed * 0.7f, dt);
    }

    private void Move(Vector3 dir, float speed, float dt)
    {
        var wanted = dir * speed + Separation();
        // The change in velocity is capped: at 14 per second, reaching a run of 4 from rest takes
        // about 0.29 seconds.
        velocity = Vec.MoveTowards(velocity, wanted, acceleration * dt);
        ApplyVelocity(dt);
    }

    /// <summary>Slows to a stop in place.</summary>
    private void Settle(float dt)
    {
        velocity = Vec.MoveTowards(velocity, Separation(), acceleration * dt);
        ApplyVelocity(dt);
    }

    private void ApplyVelocity(float dt)
    {
        var step = velocity * dt;
        if (step.LengthSquared() > 1e-8f)
        {
            // A last check against the wall right ahead keeps a fast dodge from passing through it.
            var len = step.Length();
            var clear = AIPhysics.Clearance(transform.Position + ProbeHeight, step / len, len + 0.35f);
            // Stops 0.35 short of the wall: a step of 0.1 with 0.4 clear is scaled by 0.05 / 0.1,
            // so half of it is taken. Closer than 0.35 gives zero, not a step back.
            if (clear < len + 0.35f) step *= MathF.Max(0f, clear - 0.35f) / len;
            transform.Position += step;
        }
        if (animator != null) animator.speed = velocity.Length();
    }

    /// <summary>A push away from other enemies standing too close.</summary>
    private Vector3 Separation()
    {
        var me = transform.Position;
        var push = Vector3.Zero;
        var registry = AIRegistry.Of(gameObject.World);
        var agents = registry.Agents;
        var near = registry.Near(me, personalSpace);
        for (var n = 0; n < near.Count; n++)
        {
            var other = agents[near[n]];
            if (other == this || other.isDead) continue;
            var d = Flat(me - other.transform.Position);
            var sq = d.LengthSquared();
            // Near's results are tested again by flat distance; at almost the same spot there is
            // no direction to push in.
            if (sq >= personalSpace * personalSpace || sq < 1e-6f) continue;
            var dist = MathF.Sqrt(sq);
            // Grows as the gap closes: at 0.8 with personalSpace 1.3 the push is 0.5 * 3 = 1.5.
            push += d / dist * (personalSpace - dist) * 3f;
        }
        return push;
    }

    private void Face(Vector3 flatDir, float dt)
    {
        // Too short a vector has no usable direction, so the enemy keeps its present facing.
        if (flatDir.LengthSquared() < 1e-4f) return;
        var wanted = Rot.LookRotation(Vector3.Normalize(flatDir));
        transform.Rotation = Rot.RotateTowards(transform.Rotation, wanted, turnRate * dt);
    }
}
