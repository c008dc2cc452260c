using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A solid or trigger volume. Without a rigid body above it, it is static level geometry with a static
/// Jitter2 body of its own; under a rigid body its shape joins that body.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    internal PhysicsWorld? System;
    internal RigidBodyShape? Shape;
    internal JBody? OwnBody;
    internal Rigidbody? Attached;
    internal int Id;
    internal int StaticIndex = -1;
    internal int TriggerIndex = -1;
    internal int QueryIndex = -1;
    internal bool IsStaticGeometry;
    // Where the static query tree keeps this collider, and whether it moved since the tree last looked.
    internal int TreeSlot = -1;
    internal bool TreeMoved;
    internal int SyncedVersion = -1;
    internal Vector3 BuiltScale;
    // The shape last taken off a rigid body and where it sat on it, for a pooled object's next switch-on.
    internal RigidBodyShape? SpareShape;
    internal Vector3 BodyShapePosition;
    internal Quaternion BodyShapeRotation;
    // A query-only collider (under an animation-driven body at rest in the simulation's eyes) has no Jitter2
    // body: its shape sits at the origin and the pose and box below place it in the world.
    internal int QueryOnlyIndex = -1;
    internal RigidBodyShape? QueryShape;
    internal JVector QueryPosition;
    internal JQuaternion QueryOrientation = JQuaternion.Identity;
    internal JBoundingBox QueryBox;
    internal QueryShapeKind QueryShapeKind;
    internal Vector3 QueryHalf;

    internal bool IsQueryOnly => QueryOnlyIndex >= 0;

    /// <summary>The world box of the shape, wherever it lives.</summary>
    internal JBoundingBox WorldBox => IsQueryOnly ? QueryBox : Shape!.WorldBoundingBox;

    /// <summary>The pose the shape's own frame sits at: its Jitter2 body's, or the query-only pose.</summary>
    internal void Pose(out JQuaternion orientation, out JVector position)
    {
        if (IsQueryOnly)
        {
            orientation = QueryOrientation;
            position = QueryPosition;
            return;
        }
        var body = Shape!.RigidBody;
        orientation = body.Orientation;
        position = body.Position;
    }

    /// <summary>A trigger reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Change(ref isTrigger, value);
    }

    /// <summary>Offset of the shape from the object's origin, in the object's local frame.</summary>
    public Vector3 Center
    {
        get => center;
        set => Change(ref center, value);
    }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => System != null ? Attached : gameObject.GetComponentInParent<Rigidbody>();

    /// <summary>World-space box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shape == null) return new Bounds(transform.Position, Vector3.Zero);
            var box = WorldBox;
            return Bounds.FromMinMax(box.Min.ToV(), box.Max.ToV());
        }
    }

    /// <summary>Turn of the shape within the object's frame (a capsule's axis).</summary>
    internal virtual Quaternion ShapeTurn => Quaternion.Identity;

    /// <summary>The shape at the origin, sized for the object's world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Where the shape sits in the world for the object's current pose.</summary>
    internal virtual Vector3 ShapePosition(Transform t, Vector3 scale) => t.Position + Vector3.Transform(center * scale, t.Rotation);

    internal virtual Quaternion ShapeRotation(Transform t) => t.Rotation * ShapeTurn;

    /// <summary>Character capsules never join a rigid body.</summary>
    internal virtual bool CanAttach => true;

    internal bool Accepts(int layerMask, bool hitTriggers) =>
        ((layerMask >> gameObject.Layer) & 1) != 0 && (hitTriggers || !isTrigger);

    /// <summary>Re-creates the shape after a size change; keeps the collider's identity so overlaps carry on.</summary>
    protected void Rebuild() => System?.Rebuild(this);

    /// <summary>Sets a shape setting, rebuilding only when it really changes.</summary>
    protected void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        SpareShape = null;
        Rebuild();
    }

    protected internal override void OnEnable() => gameObject.World.GetSystem<PhysicsWorld>().AddCollider(this);

    protected internal override void OnDisable() => System?.RemoveCollider(this);
}
