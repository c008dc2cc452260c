using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>A contact begun during a step, kept until the step is over and reports are safe to send.</summary>
internal struct ContactEvent
{
    /// <summary>Jitter2's pair; none for a touch of a query-only collider, which carries its point and normal.</summary>
    public Arbiter? Arbiter;
    public Vector3 Point;
    public Vector3 TowardA;
    public Collider A;
    public Collider B;
    public Vector3 VelocityA;
    public Vector3 VelocityB;
}
