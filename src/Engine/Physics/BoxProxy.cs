/*
 * Adds the owning collider to Jitter2's box, so hits map back.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

internal sealed class BoxProxy(Collider owner, float x, float y, float z) : BoxShape(x, y, z), IColliderShape
{
    public Collider Owner { get; } = owner;
}
