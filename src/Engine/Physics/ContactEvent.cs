using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>A contact begun during a step, kept until the step is over and reports are safe to send.</summary>
internal struct ContactEvent
{
    public Arbiter Arbiter;
    public Collider A;
    public Collider B;
    public Vector3 VelocityA;
    public Vector3 VelocityB;
}
