using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A flat bounding-volume tree over static level geometry only. Jitter2's tree also holds every moving body
/// and is reshaped as they move; this one is built once per change of the set (a level load builds it once)
/// and refitted in place when pieces move, and rays walk it nearest first.
/// </summary>
internal sealed class StaticTree
{
    private const int LeafSize = 4;
    private const int Bins = 12;
    private const int MaxDepth = 48;

    private StaticNode[] nodes = new StaticNode[16];
    private QueryItem[] items = new QueryItem[16];
    private readonly int[] stack = new int[MaxDepth + 2];
    private readonly float[] stackEnter = new float[MaxDepth + 2];
    private readonly Vector3[] binMin = new Vector3[Bins];
    private readonly Vector3[] binMax = new Vector3[Bins];
    private readonly int[] binCount = new int[Bins];
    private readonly float[] rightCost = new float[Bins];
    private int nodeCount;
    private int itemCount;
    private bool needsBuild;
    // Colliders of the set that moved since the last update; only their items are read again.
    private readonly List<Collider> moved = new();

    /// <summary>A collider joined or left the set.</summary>
    public void Invalidate() => needsBuild = true;

    /// <summary>A collider of the set moved.</summary>
    public void Moved(Collider c)
    {
        if (c.TreeMoved) return;
        c.TreeMoved = true;
        moved.Add(c);
    }

    public void Update(List<Collider> colliders)
    {
        if (needsBuild) Build(colliders);
        else if (moved.Count > 0) Refit();
        needsBuild = false;
        for (var i = 0; i < moved.Count; i++) moved[i].TreeMoved = false;
        moved.Clear();
    }

    /// <summary>
    /// Visits, nearest first, every collider whose box (grown by <paramref name="growth"/>) the segment from
    /// <paramref name="origin"/> with inverse direction <paramref name="inverse"/> reaches within <paramref name="reach"/>.
    /// </summary>
    public void Walk<T>(ref T test, Vector3 origin, Vector3 inverse, Vector3 growth, ref float reach) where T : struct, ITreeLeafTest
    {
        var o = new Vector4(origin, 0f);
        var inv = new Vector4(inverse, 1f);
        var grow = new Vector4(growth, 0f);
        if (itemCount == 0 || !Slab.Enters(nodes[0].Min - grow, nodes[0].Max + grow, o, inv, reach, out var rootEnter)) return;
        var sp = 0;
        stack[0] = 0;
        stackEnter[sp++] = rootEnter;
        while (sp > 0)
        {
            sp--;
            // An earlier hit may have moved the reach in front of this node.
            if (stackEnter[sp] > reach) continue;
            ref readonly var node = ref nodes[stack[sp]];
            if (node.Count > 0)
            {
                for (int k = node.Start, end = node.Start + node.Count; k < end; k++)
                {
                    ref readonly var item = ref items[k];
                    if (Slab.Enters(item.Min - grow, item.Max + grow, o, inv, reach, out _)) test.Test(in item, ref reach);
                }
                continue;
            }
            var left = stack[sp] + 1;
            var right = node.Start;
            var hitL = Slab.Enters(nodes[left].Min - grow, nodes[left].Max + grow, o, inv, reach, out var tl);
            var hitR = Slab.Enters(nodes[right].Min - grow, nodes[right].Max + grow, o, inv, reach, out var tr);
            // The nearer child goes on top, so an early hit shortens the reach for the rest.
            if (hitL && hitR)
            {
                if (tl <= tr) { Push(ref sp, right, tr); Push(ref sp, left, tl); }
                else { Push(ref sp, left, tl); Push(ref sp, right, tr); }
            }
            else if (hitL) Push(ref sp, left, tl);
            else if (hitR) Push(ref sp, right, tr);
        }
    }

    private void Push(ref int sp, int node, float enter)
    {
        stack[sp] = node;
        stackEnter[sp++] = enter;
    }

    private void Build(List<Collider> colliders)
    {
        itemCount = colliders.Count;
        if (items.Length < itemCount) items = new QueryItem[Math.Max(itemCount, items.Length * 2)];
        for (var i = 0; i < itemCount; i++) items[i] = QueryItem.From(colliders[i]);
        Array.Clear(items, itemCount, items.Length - itemCount);
        nodeCount = 0;
        if (itemCount > 0) BuildNode(0, itemCount, 0);
        // The split shuffled the items; each collider learns where its own ended up.
        for (var i = 0; i < itemCount; i++) items[i].Owner.TreeSlot = i;
    }

    private void Refit()
    {
        for (var i = 0; i < moved.Count; i++)
        {
            var c = moved[i];
            var slot = c.TreeSlot;
            if ((uint)slot < (uint)itemCount && items[slot].Owner == c) items[slot] = QueryItem.From(c);
        }
        // Children always come after their parent, so one backward pass sees them first.
        for (var n = nodeCount - 1; n >= 0; n--)
        {
            ref var node = ref nodes[n];
            if (node.Count > 0) Enclose(ref node, node.Start, node.Count);
            else
            {
                node.Min = Vector4.Min(nodes[n + 1].Min, nodes[node.Start].Min);
                node.Max = Vector4.Max(nodes[n + 1].Max, nodes[node.Start].Max);
            }
        }
    }

    private void Enclose(ref StaticNode node, int start, int count)
    {
        var min = new Vector4(float.MaxValue);
        var max = new Vector4(float.MinValue);
        for (var i = start; i < start + count; i++)
        {
            min = Vector4.Min(min, items[i].Min);
            max = Vector4.Max(max, items[i].Max);
        }
        node.Min = min;
        node.Max = max;
    }

    private int BuildNode(int start, int count, int depth)
    {
        if (nodeCount == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        var index = nodeCount++;
        var node = new StaticNode();
        Enclose(ref node, start, count);
        var mid = count > LeafSize && depth < MaxDepth ? Split(start, count) : -1;
        if (mid < 0)
        {
            node.Start = start;
            node.Count = count;
            nodes[index] = node;
            return index;
        }
        BuildNode(start, mid - start, depth + 1);
        node.Start = BuildNode(mid, start + count - mid, depth + 1);
        nodes[index] = node;
        return index;
    }

    /// <summary>
    /// Binned surface-area split over all three axes (a large floor is best cut off by height); items are
    /// partitioned in place and the first item of the right side returned, or -1 when no split pays.
    /// </summary>
    private int Split(int start, int count)
    {
        var cmin = new Vector3(float.MaxValue);
        var cmax = new Vector3(float.MinValue);
        for (var i = start; i < start + count; i++)
        {
            var c = Centroid(i);
            cmin = Vector3.Min(cmin, c);
            cmax = Vector3.Max(cmax, c);
        }
        var bestAxis = -1;
        var bestBin = 0;
        var bestCost = float.MaxValue;
        for (var axis = 0; axis < 3; axis++)
        {
            var lo = cmin[axis];
            var extent = cmax[axis] - lo;
            if (extent < 1e-6f) continue;
            var scale = Bins / extent;
            Array.Fill(binMin, new Vector3(float.MaxValue));
            Array.Fill(binMax, new Vector3(float.MinValue));
            Array.Clear(binCount);
            for (var i = start; i < start + count; i++)
            {
                var b = Math.Min(Bins - 1, (int)((Centroid(i)[axis] - lo) * scale));
                binCount[b]++;
                binMin[b] = Vector3.Min(binMin[b], items[i].Min.AsVector3());
                binMax[b] = Vector3.Max(binMax[b], items[i].Max.AsVector3());
            }
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            var n = 0;
            for (var b = Bins - 1; b > 0; b--)
            {
                n += binCount[b];
                min = Vector3.Min(min, binMin[b]);
                max = Vector3.Max(max, binMax[b]);
                rightCost[b] = n == 0 ? 0f : n * Area(min, max);
            }
            min = new Vector3(float.MaxValue);
            max = new Vector3(float.MinValue);
            n = 0;
            for (var b = 0; b < Bins - 1; b++)
            {
                n += binCount[b];
                min = Vector3.Min(min, binMin[b]);
                max = Vector3.Max(max, binMax[b]);
                if (n == 0 || n == count) continue;
                var cost = n * Area(min, max) + rightCost[b + 1];
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestAxis = axis;
                    bestBin = b;
                }
            }
        }
        if (bestAxis < 0) return -1;
        var splitLo = cmin[bestAxis];
        var splitScale = Bins / (cmax[bestAxis] - splitLo);
        var mid = start;
        for (var i = start; i < start + count; i++)
        {
            var b = Math.Min(Bins - 1, (int)((Centroid(i)[bestAxis] - splitLo) * splitScale));
            if (b > bestBin) continue;
            (items[i], items[mid]) = (items[mid], items[i]);
            mid++;
        }
        return mid;
    }

    private Vector3 Centroid(int i) => (items[i].Min.AsVector3() + items[i].Max.AsVector3()) * 0.5f;

    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }
}
