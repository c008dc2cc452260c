using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Ray queries walk Jitter2's own tree front to back and clip each node box to the segment, so a short
// ray through a large level only visits the nodes it actually crosses; Jitter2's shapes do the exact tests.
public sealed partial class PhysicsWorld
{
    private int[] walkStack = new int[128];

    /// <summary>
    /// Nearest accepted hit before <paramref name="maxDistance"/> along a unit direction, or, when <paramref name="all"/>
    /// is given, every accepted hit within it (unsorted). Shapes the ray starts inside are skipped.
    /// </summary>
    private bool WalkRay(in JVector origin, in JVector dir, float maxDistance, int mask, bool hitTriggers, List<RaycastHit>? all,
        out Collider? nearest, out JVector nearestNormal, out float nearestDistance)
    {
        nearest = null;
        nearestNormal = default;
        nearestDistance = maxDistance;
        var tree = jitter.DynamicTree;
        var root = tree.Root;
        if (root < 0) return false;
        var nodes = tree.Nodes;
        var inv = new JVector(Inverse(dir.X), Inverse(dir.Y), Inverse(dir.Z));
        var o = origin;
        var d = dir;
        var stack = walkStack;
        var sp = 0;
        stack[sp++] = root;
        while (sp > 0)
        {
            var index = stack[--sp];
            ref readonly var node = ref nodes[index];
            if (!Enters(node.ExpandedBox, o, inv, nearestDistance, out _)) continue;
            if (node.IsLeaf)
            {
                if (node.Proxy is not IColliderShape s || !s.Owner.Accepts(mask, hitTriggers)) continue;
                var shape = (RigidBodyShape)node.Proxy;
                if (!shape.RayCast(in o, in d, out var normal, out var lambda) || lambda > nearestDistance) continue;
                if (normal.X == 0f && normal.Y == 0f && normal.Z == 0f) continue;
                if (all != null)
                {
                    all.Add(new RaycastHit((o + d * lambda).ToV(), normal.ToV(), lambda, s.Owner));
                    continue;
                }
                nearest = s.Owner;
                nearestNormal = normal;
                nearestDistance = lambda;
                continue;
            }
            if (sp + 2 > stack.Length)
            {
                Array.Resize(ref walkStack, stack.Length * 2);
                stack = walkStack;
            }
            // Visit the nearer child first so the best hit shrinks the segment early.
            var hitL = Enters(nodes[node.Left].ExpandedBox, o, inv, nearestDistance, out var tl);
            var hitR = Enters(nodes[node.Right].ExpandedBox, o, inv, nearestDistance, out var tr);
            if (hitL && hitR)
            {
                if (tl <= tr) { stack[sp++] = node.Right; stack[sp++] = node.Left; }
                else { stack[sp++] = node.Left; stack[sp++] = node.Right; }
            }
            else if (hitL) stack[sp++] = node.Left;
            else if (hitR) stack[sp++] = node.Right;
        }
        return nearest != null || (all != null && all.Count > 0);
    }

    private static float Inverse(float v) => 1f / (MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e-20f : 1e-20f) : v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Enters(in TreeBox box, in JVector o, in JVector inv, float limit, out float enter)
    {
        var x1 = (box.Min.X - o.X) * inv.X;
        var x2 = (box.Max.X - o.X) * inv.X;
        var y1 = (box.Min.Y - o.Y) * inv.Y;
        var y2 = (box.Max.Y - o.Y) * inv.Y;
        var z1 = (box.Min.Z - o.Z) * inv.Z;
        var z2 = (box.Max.Z - o.Z) * inv.Z;
        enter = MathF.Max(MathF.Max(MathF.Min(x1, x2), MathF.Min(y1, y2)), MathF.Max(MathF.Min(z1, z2), 0f));
        var exit = MathF.Min(MathF.Min(MathF.Max(x1, x2), MathF.Max(y1, y2)), MathF.Min(MathF.Max(z1, z2), limit));
        return enter <= exit;
    }
}
