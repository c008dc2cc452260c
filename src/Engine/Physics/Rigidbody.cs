using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// Puts an object under Jitter2's simulation. Its colliders and those of its children (down to the next
/// rigid body) become the body's shapes. Settings made before it wakes are kept and applied then.
/// </summary>
public sealed class Rigidbody : Component, IPooled
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool freezeRotation;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    internal PhysicsWorld? System;
    internal JBody? Body;
    internal JBody? Parked;
    internal PhysicsWorld? ParkedIn;
    internal readonly List<Collider> Colliders = new();
    // Bodies a joint ties to this one; the pair never collides.
    internal readonly List<Rigidbody> Jointed = new(2);
    internal int Index = -1;
    internal int SyncedVersion = -1;
    // Registered without a Jitter2 body: an animation-driven body while kinematic.
    internal bool QueryOnly;
    private bool animationDriven;

    /// <summary>
    /// Moved by animation while kinematic (a figure's hit boxes): until it is made dynamic it stays out of the
    /// simulation, and its colliders are query-only, found by rays, sweeps, overlaps, triggers and the contacts
    /// of simulated bodies but never pushed, nor pushing. Made dynamic, it becomes a simulated body at once.
    /// </summary>
    public bool AnimationDriven
    {
        get => animationDriven;
        set
        {
            if (animationDriven == value) return;
            animationDriven = value;
            System?.ChangeKind(this);
        }
    }

    internal bool WantsQueryOnly => animationDriven && isKinematic;

    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(1e-4f, value); ApplyMass(); }
    }

    /// <summary>Linear drag per second: velocity shrinks by 1 / (1 + drag × dt) each step.</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0f, value); ApplyDamping(); }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0f, value); ApplyDamping(); }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body != null) Body.AffectedByGravity = value; }
    }

    /// <summary>Moved only by its transform; pushes dynamic bodies and ignores forces.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (System != null && QueryOnly != WantsQueryOnly) System.ChangeKind(this);
            if (Body == null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) { Body.Velocity = JVector.Zero; Body.AngularVelocity = JVector.Zero; }
            else ApplyMass();
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; if (Body != null) Body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All; }
    }

    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity.ToV() : velocity;
        set { velocity = value; if (Body != null) { Body.Velocity = value.ToJ(); if (value != Vector3.Zero) Body.SetActivationState(true); } }
    }

    /// <summary>Radians per second, world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity.ToV() : angularVelocity;
        set { angularVelocity = value; if (Body != null) { Body.AngularVelocity = value.ToJ(); if (value != Vector3.Zero) Body.SetActivationState(true); } }
    }

    public Vector3 Position => Body != null ? Body.Position.ToV() : transform.Position;
    public Quaternion Rotation => Body != null ? Body.Orientation.ToQ() : transform.Rotation;

    private bool Simulated => Body != null && !isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Simulated) return;
        var impulse = ToImpulse(force, mode).ToJ();
        Body!.ApplyImpulse(in impulse);
    }

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Simulated) return;
        var impulse = ToImpulse(force, mode).ToJ();
        var at = position.ToJ();
        Body!.ApplyImpulse(in impulse, in at);
    }

    /// <summary>Torque about world axes; the velocity modes change angular velocity directly.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Simulated) return;
        var dt = FixedDt;
        var body = Body!;
        JVector change;
        switch (mode)
        {
            case ForceMode.Acceleration: change = (torque * dt).ToJ(); break;
            case ForceMode.VelocityChange: change = torque.ToJ(); break;
            default:
                var angular = (mode == ForceMode.Force ? torque * dt : torque).ToJ();
                var inverse = body.Data.InverseInertiaWorld;
                change = JVector.Transform(in angular, in inverse);
                break;
        }
        body.AngularVelocity += change;
        body.SetActivationState(true);
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// A push away from <paramref name="center"/> that falls off linearly to nothing at <paramref name="radius"/>
    /// (no fall-off when the radius is 0). The push is aimed from a centre lowered by
    /// <paramref name="upwardsModifier"/>, which lifts bodies as well as throwing them outward.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!Simulated) return;
        var pos = Position;
        var distance = Vector3.Distance(pos, center);
        if (radius > 0f && distance > radius) return;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var from = center - new Vector3(0f, upwardsModifier, 0f);
        var dir = pos - from;
        var len = dir.Length();
        dir = len > 1e-6f ? dir / len : Vector3.UnitY;
        AddForce(dir * (force * falloff), mode);
    }

    /// <summary>Moves the body and its object now (kinematic bodies push what they meet on the next step).</summary>
    public void MovePosition(Vector3 position)
    {
        transform.Position = position;
        System?.SyncBodyFromTransform(this);
    }

    public void Sleep() => Body?.SetActivationState(false);

    private static float FixedDt => World.HasCurrent ? World.Current.Clock.FixedDeltaTime : 0.02f;

    private Vector3 ToImpulse(Vector3 v, ForceMode mode) => mode switch
    {
        ForceMode.Force => v * FixedDt,
        ForceMode.Acceleration => v * (FixedDt * mass),
        ForceMode.Impulse => v,
        _ => v * mass,
    };

    internal void ApplySettings()
    {
        var body = Body!;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        ApplyMass();
        ApplyDamping();
        if (!isKinematic)
        {
            body.Velocity = velocity.ToJ();
            body.AngularVelocity = angularVelocity.ToJ();
        }
    }

    internal void ApplyMass()
    {
        if (Body == null || Body.Shapes.Count == 0) return;
        Body.SetMassInertia(mass);
    }

    private void ApplyDamping()
    {
        if (Body == null) return;
        var dt = FixedDt;
        Body.Damping = (Math.Clamp(drag * dt / (1f + drag * dt), 0f, 1f), Math.Clamp(angularDrag * dt / (1f + angularDrag * dt), 0f, 1f));
    }

    /// <summary>Keeps the last velocities so a body switched off and on again carries on.</summary>
    internal void RememberState()
    {
        if (Body == null) return;
        velocity = Body.Velocity.ToV();
        angularVelocity = Body.AngularVelocity.ToV();
    }

    /// <summary>A reused copy starts at rest, not with the motion it had when it was put away.</summary>
    void IPooled.OnSpawned()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
    }

    protected internal override void OnEnable() => gameObject.World.GetSystem<PhysicsWorld>().AddBody(this);

    protected internal override void OnDisable() => System?.RemoveBody(this);

    protected internal override void OnDestroy() => ParkedIn?.FreeParked(this);
}
