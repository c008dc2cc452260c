using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Ray against a leaf's shape: keeps the nearest hit, or collects every hit when a list is given.</summary>
internal struct RayLeafTest(JVector origin, JVector dir, int mask, bool hitTriggers, List<RaycastHit>? all) : ITreeLeafTest
{
    public Collider? Nearest;
    public JVector Normal;
    public float Distance;

    public void Test(IDynamicTreeProxy proxy, ref float reach)
    {
        if (proxy is not IColliderShape s || !s.Owner.Accepts(mask, hitTriggers)) return;
        if (!((RigidBodyShape)proxy).RayCast(in origin, in dir, out var normal, out var lambda) || lambda > reach) return;
        // A zero normal means the ray starts inside this shape; such shapes are not hit.
        if (normal.X == 0f && normal.Y == 0f && normal.Z == 0f) return;
        if (all != null)
        {
            all.Add(new RaycastHit((origin + dir * lambda).ToV(), normal.ToV(), lambda, s.Owner));
            return;
        }
        Nearest = s.Owner;
        Normal = normal;
        Distance = lambda;
        reach = lambda;
    }
}
