using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/>; scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; Rebuild(); } }
    }

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Rebuild(); } }
    }

    internal override Vector3 ShapeCenter => center;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return new SphereProxy(this, MathF.Max(1e-4f, radius * s));
    }
}
