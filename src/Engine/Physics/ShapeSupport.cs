using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A shape as a struct support map, so Jitter2's generic narrow phase is specialised for it
/// (called with the shape class itself it allocates on every test).
/// </summary>
internal readonly struct ShapeSupport(RigidBodyShape shape) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result) => shape.SupportMap(in direction, out result);

    public void GetCenter(out JVector point) => shape.GetCenter(out point);
}
