using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Rays and sweeps walk Jitter2's own tree front to back and clip each node box to the segment, so a short
// cast through a large level only visits the nodes it crosses; Jitter2's shapes do the exact tests.
public sealed partial class PhysicsWorld
{
    private int[] walkStack = new int[128];

    /// <summary>
    /// Visits, nearest first, every leaf whose box (grown by <paramref name="grow"/>) the segment from
    /// <paramref name="origin"/> along unit <paramref name="dir"/> reaches within <paramref name="reach"/>.
    /// </summary>
    private void Walk<T>(ref T test, in JVector origin, in JVector dir, in JVector grow, float reach) where T : struct, ITreeLeafTest
    {
        var tree = jitter.DynamicTree;
        var root = tree.Root;
        if (root < 0) return;
        var nodes = tree.Nodes;
        var inv = new JVector(Inverse(dir.X), Inverse(dir.Y), Inverse(dir.Z));
        var stack = walkStack;
        var sp = 0;
        stack[sp++] = root;
        while (sp > 0)
        {
            ref readonly var node = ref nodes[stack[--sp]];
            if (!Enters(node.ExpandedBox, origin, inv, grow, reach, out _)) continue;
            if (node.IsLeaf)
            {
                test.Test(node.Proxy!, ref reach);
                continue;
            }
            if (sp + 2 > stack.Length)
            {
                Array.Resize(ref walkStack, stack.Length * 2);
                stack = walkStack;
            }
            // The nearer child goes on top, so an early hit shortens the reach for the rest.
            var hitL = Enters(nodes[node.Left].ExpandedBox, origin, inv, grow, reach, out var tl);
            var hitR = Enters(nodes[node.Right].ExpandedBox, origin, inv, grow, reach, out var tr);
            if (hitL && hitR)
            {
                if (tl <= tr) { stack[sp++] = node.Right; stack[sp++] = node.Left; }
                else { stack[sp++] = node.Left; stack[sp++] = node.Right; }
            }
            else if (hitL) stack[sp++] = node.Left;
            else if (hitR) stack[sp++] = node.Right;
        }
    }

    private static float Inverse(float v) => 1f / (MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e-20f : 1e-20f) : v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Enters(in TreeBox box, in JVector o, in JVector inv, in JVector grow, float limit, out float enter)
    {
        var x1 = (box.Min.X - grow.X - o.X) * inv.X;
        var x2 = (box.Max.X + grow.X - o.X) * inv.X;
        var y1 = (box.Min.Y - grow.Y - o.Y) * inv.Y;
        var y2 = (box.Max.Y + grow.Y - o.Y) * inv.Y;
        var z1 = (box.Min.Z - grow.Z - o.Z) * inv.Z;
        var z2 = (box.Max.Z + grow.Z - o.Z) * inv.Z;
        enter = MathF.Max(MathF.Max(MathF.Min(x1, x2), MathF.Min(y1, y2)), MathF.Max(MathF.Min(z1, z2), 0f));
        var exit = MathF.Min(MathF.Min(MathF.Max(x1, x2), MathF.Max(y1, y2)), MathF.Min(MathF.Max(z1, z2), limit));
        return enter <= exit;
    }
}
