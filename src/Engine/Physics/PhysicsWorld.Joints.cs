using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

// Joints come and go with their bodies: each step before the simulation a joint whose two bodies are both
// simulated gets its constraints, built from the pose the figure has at that moment, and one whose body has
// left the simulation loses them.
public sealed partial class PhysicsWorld
{
    private readonly List<CharacterJoint> joints = new();

    internal void AddJoint(CharacterJoint j)
    {
        if (j.System != null) return;
        j.System = this;
        j.Body = j.gameObject.GetComponent<Rigidbody>();
        j.Index = joints.Count;
        joints.Add(j);
        Pair(j, true);
    }

    internal void RemoveJoint(CharacterJoint j)
    {
        if (j.System != this) return;
        Unbuild(j);
        Pair(j, false);
        SwapRemove(joints, j.Index, static (x, i) => x.Index = i);
        j.Index = -1;
        j.System = null;
    }

    private static void Pair(CharacterJoint j, bool on)
    {
        var a = j.Body;
        var b = j.ConnectedBody;
        if (a == null || b == null) return;
        if (on)
        {
            a.Jointed.Add(b);
            b.Jointed.Add(a);
        }
        else
        {
            a.Jointed.Remove(b);
            b.Jointed.Remove(a);
        }
    }

    private void SyncJoints()
    {
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            var a = j.Body?.Body;
            var b = j.ConnectedBody?.Body;
            var held = a != null && b != null && j.ConnectedBody!.System == this;
            if (held && j.Socket == null) Build(j, a!, b!);
            else if (!held && j.Socket != null) Unbuild(j);
        }
    }

    private void Build(CharacterJoint j, Jitter2.Dynamics.RigidBody a, Jitter2.Dynamics.RigidBody b)
    {
        var t = j.transform;
        var anchor = t.TransformPoint(j.Anchor).ToJ();
        var axis = Vector3.Transform(j.Axis.LengthSquared() > 1e-8f ? Vector3.Normalize(j.Axis) : -Vector3.UnitY, t.Rotation).ToJ();
        j.Socket = jitter.CreateConstraint<BallSocket>(b, a);
        j.Socket.Initialize(anchor);
        j.Cone = jitter.CreateConstraint<ConeLimit>(b, a);
        j.Cone.Initialize(axis, AngularLimit.FromDegree(0f, Math.Clamp(j.SwingLimit, 1f, 179f)));
    }

    private void Unbuild(CharacterJoint j)
    {
        // A body removed from Jitter2 takes its constraints with it.
        if (j.Socket is { IsValid: true }) jitter.Remove(j.Socket);
        if (j.Cone is { IsValid: true }) jitter.Remove(j.Cone);
        j.Socket = null;
        j.Cone = null;
    }
}
