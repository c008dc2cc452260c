using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Ties this object's rigid body to <see cref="ConnectedBody"/> at <see cref="Anchor"/> (a shoulder, a hip), letting
/// it swing up to <see cref="SwingLimit"/> degrees away from <see cref="Axis"/>. It holds only while both bodies are
/// simulated (a figure's parts once it falls); the two never collide with each other.
/// </summary>
public sealed class CharacterJoint : Component
{
    public Rigidbody? ConnectedBody;

    /// <summary>The pivot, in this object's frame.</summary>
    public Vector3 Anchor;

    /// <summary>The limb's rest direction from the pivot, in this object's frame.</summary>
    public Vector3 Axis = -Vector3.UnitY;

    public float SwingLimit = 60f;

    internal PhysicsWorld? System;
    internal Rigidbody? Body;
    internal int Index = -1;
    internal Jitter2.Dynamics.Constraints.BallSocket? Socket;
    internal Jitter2.Dynamics.Constraints.ConeLimit? Cone;

    protected internal override void OnEnable() => gameObject.World.GetSystem<PhysicsWorld>().AddJoint(this);

    protected internal override void OnDisable() => System?.RemoveJoint(this);
}
