using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it sweeps and slides along what it meets, climbs steps
/// up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and never enters solid colliders.
/// Other bodies and queries see it as a collider.
/// </summary>
public sealed class CharacterController : Collider
{
    private const int MaxSlides = 4;
    private enum Pass { Step, Up, Sides, Down }

    private float height = 2f;
    private float radius = 0.5f;
    // Room for every sweep of one move (up to four per pass, three passes), so a move never grows it.
    private readonly List<ControllerColliderHit> hits = new(MaxSlides * 3 + 1);
    private CollisionFlags flags;

    public float Height
    {
        get => height;
        set => Change(ref height, MathF.Max(value, 0f));
    }

    public float Radius
    {
        get => radius;
        set => Change(ref radius, MathF.Max(value, 1e-3f));
    }

    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Whether the last move ended standing on something.</summary>
    public bool IsGrounded => (flags & CollisionFlags.Below) != 0;

    public CollisionFlags CollisionFlags => flags;

    /// <summary>Displacement of the last move over the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    internal float HalfLength => MathF.Max(0f, height * 0.5f - radius);

    internal override bool CanAttach => false;
    // The capsule centre turns with the object but ignores its scale.
    internal override Vector3 ShapePosition(Transform t, Vector3 scale) => t.Position + Vector3.Transform(Center, t.Rotation);
    internal override Quaternion ShapeRotation(Transform t) => Quaternion.Identity;
    internal override RigidBodyShape CreateShape(Vector3 scale) => new CapsuleProxy(this, radius, HalfLength * 2f);

    /// <summary>Moves by <paramref name="motion"/> as far as the world allows; reports what it touched to the object's components.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var t = transform;
        var start = t.Position;
        var sys = System;
        flags = CollisionFlags.None;
        hits.Clear();
        if (sys == null)
        {
            t.Position = start + motion;
            return flags;
        }
        var offset = Vector3.Transform(Center, t.Rotation);
        var pos = sys.Depenetrate(this, start + offset, SkinWidth * 0.5f);
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var wasGrounded = IsGrounded;
        var stepUp = 0f;
        if (wasGrounded && motion.Y <= 0f && StepOffset > 0f && horizontal.LengthSquared() > 1e-12f)
        {
            var before = pos.Y;
            Slide(sys, ref pos, new Vector3(0f, StepOffset, 0f), Pass.Step);
            stepUp = pos.Y - before;
        }
        Slide(sys, ref pos, horizontal, Pass.Sides);
        if (motion.Y > 0f) Slide(sys, ref pos, new Vector3(0f, motion.Y, 0f), Pass.Up);
        else Slide(sys, ref pos, new Vector3(0f, motion.Y - stepUp, 0f), Pass.Down);

        t.Position = pos - offset;
        sys.SyncOwnBody(this);
        var dt = gameObject.World.Clock.DeltaTime;
        Velocity = dt > 0f ? (t.Position - start) / dt : Vector3.Zero;
        Report();
        return flags;
    }

    private void Slide(PhysicsWorld sys, ref Vector3 pos, Vector3 motion, Pass pass)
    {
        var cosLimit = MathF.Cos(SlopeLimit * (MathF.PI / 180f));
        var remaining = motion;
        for (var i = 0; i < MaxSlides; i++)
        {
            var dist = remaining.Length();
            // The down pass always probes, so standing still on the ground still counts as grounded.
            var probe = pass == Pass.Down && i == 0;
            if (dist < 1e-6f && !probe) return;
            var dir = dist < 1e-6f ? -Vector3.UnitY : remaining / dist;
            var reach = dist + SkinWidth + (pass == Pass.Down ? SkinWidth : 0f);
            if (!sys.SweepCapsule(this, pos, dir, reach, out var hit))
            {
                pos += remaining;
                return;
            }
            var travel = MathF.Min(dist, MathF.Max(0f, hit.Distance - SkinWidth));
            pos += dir * travel;
            var n = hit.Normal;
            var lowCap = pos.Y - HalfLength;
            var highCap = pos.Y + HalfLength;
            // Lifting for a step is a trial move: what it bumps into is not a touch of the move itself.
            if (pass == Pass.Step) return;
            if (hit.Point.Y <= lowCap + 1e-3f) flags |= CollisionFlags.Below;
            else if (hit.Point.Y >= highCap - 1e-3f) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            hits.Add(new ControllerColliderHit(this, hit.Collider, hit.Point, n, dir, travel));
            var walkable = n.Y >= cosLimit;
            if (pass == Pass.Down && walkable) return;
            remaining = dir * (dist - travel);
            if (pass == Pass.Sides && !walkable)
            {
                // Steep faces only push sideways, so walls and steep slopes cannot be climbed.
                n = new Vector3(n.X, 0f, n.Z);
                var len = n.Length();
                if (len < 1e-6f) return;
                n /= len;
            }
            remaining -= n * Vector3.Dot(remaining, n);
            if (Vector3.Dot(remaining, motion) <= 1e-9f) return;
        }
    }

    private static readonly Action<Component, ControllerColliderHit> HitCall = static (c, h) => c.OnControllerColliderHit(h);

    private void Report()
    {
        for (var h = 0; h < hits.Count; h++) PhysicsWorld.Send(gameObject, "OnControllerColliderHit", HitCall, hits[h]);
    }
}
