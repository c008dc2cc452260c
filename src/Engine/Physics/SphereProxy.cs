/*
 * A Jitter2 sphere that keeps its collider; its radius arrives already scaled.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

internal sealed class SphereProxy(Collider owner, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Owner { get; } = owner;
}
