using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Physics;

// Rays and sweeps walk the static tree nearest first, then the moving colliders: a short ray looks at the few
// grid cells it crosses, piece by piece from its start, and a long one scans every box a vector's width at a
// time. Jitter2's tree holds both and reshapes itself as bodies move, so a walk over it costs more.
public sealed partial class PhysicsWorld
{
    private readonly StaticTree staticTree = new();
    private readonly List<Collider> staticGeometry = new();
    private readonly List<int> gridHits = new(512);
    private int[] walkStamp = new int[16];
    private int walkCount;

    /// <summary>
    /// Runs <paramref name="test"/> on every collider whose box (grown by <paramref name="grow"/>) the segment
    /// from <paramref name="origin"/> along unit <paramref name="dir"/> reaches within <paramref name="reach"/>,
    /// leaving out moving colliders on layers outside <paramref name="mask"/>, which the test would refuse.
    /// </summary>
    private void Walk<T>(ref T test, Vector3 origin, Vector3 dir, Vector3 grow, float reach, int mask, bool hitTriggers) where T : struct, ITreeLeafTest
    {
        staticTree.Update(staticGeometry);
        var inv = Slab.Inverse(dir);
        staticTree.Walk(ref test, origin, inv, grow, ref reach);
        if (movingStale || layersRead != GameObject.LayerChanges) ReadMovingBounds();
        var accepted = mask & (solidLayers | (hitTriggers ? triggerLayers : 0));
        if (accepted != 0) ScanMoving(ref test, origin, dir, inv, grow, reach, mask, accepted);
    }

    private void ScanMoving<T>(ref T test, Vector3 origin, Vector3 dir, Vector3 inv, Vector3 grow, float reach, int mask, int accepted)
        where T : struct, ITreeLeafTest
    {
        var margin = MathF.Max(grow.X, grow.Z) + gridReach;
        var end = origin + dir * reach;
        var cells = movingGrid.CellsIn(MathF.Min(origin.X, end.X) - margin, MathF.Min(origin.Z, end.Z) - margin,
            MathF.Max(origin.X, end.X) + margin, MathF.Max(origin.Z, end.Z) + margin);
        // Nearest first through the grid when the ray's cells are few beside the boxes, so a hit ends the walk
        // early in a crowd; otherwise one pass over every box, a vector's width at a time.
        if (reach < 1e29f && cells * 2 * Vector<float>.Count < moving.Count) WalkGrid(ref test, GridFor(accepted), origin, dir, inv, grow, margin, reach, mask);
        else ScanAll(ref test, origin, inv, grow, reach, mask);
    }

    private void WalkGrid<T>(ref T test, PointGrid grid, Vector3 origin, Vector3 dir, Vector3 inv, Vector3 grow, float margin, float reach, int mask) where T : struct, ITreeLeafTest
    {
        if (++walkCount == int.MaxValue)
        {
            walkCount = 1;
            Array.Clear(walkStamp);
        }
        for (var k = 0; k < oversize.Count; k++) TestMoving(ref test, oversize[k], origin, inv, grow, ref reach, mask);
        // A box entered at distance t has its centre within the margin of the piece holding t, so once a
        // piece starts beyond the reach nothing nearer is left.
        // Pieces a cell long on the ground: a steep ray crosses few cells however far it reaches.
        var flat = MathF.Sqrt(dir.X * dir.X + dir.Z * dir.Z);
        var piece = flat > 1e-3f ? MovingCell / flat : float.PositiveInfinity;
        for (var t0 = 0f; t0 <= reach; t0 += piece)
        {
            var a = origin + dir * t0;
            var b = origin + dir * MathF.Min(t0 + piece, reach);
            gridHits.Clear();
            grid.Within(MathF.Min(a.X, b.X) - margin, MathF.Min(a.Z, b.Z) - margin, MathF.Max(a.X, b.X) + margin, MathF.Max(a.Z, b.Z) + margin, gridHits, sorted: false);
            for (var k = 0; k < gridHits.Count; k++)
            {
                var i = gridHits[k];
                if (walkStamp[i] == walkCount) continue;
                walkStamp[i] = walkCount;
                TestMoving(ref test, i, origin, inv, grow, ref reach, mask);
            }
        }
    }

    private void TestMoving<T>(ref T test, int i, Vector3 origin, Vector3 inv, Vector3 grow, ref float reach, int mask) where T : struct, ITreeLeafTest
    {
        if ((movingLayer[i] & mask) == 0) return;
        var b = movingBoxes;
        var min = new Vector3(b.MinX[i], b.MinY[i], b.MinZ[i]) - grow;
        var max = new Vector3(b.MaxX[i], b.MaxY[i], b.MaxZ[i]) + grow;
        if (!Slab.Enters(min, max, origin, inv, reach, out _)) return;
        var c = moving[i];
        test.Test(c, c.Shape!, ref reach);
    }

    private void ScanAll<T>(ref T test, Vector3 origin, Vector3 inv, Vector3 grow, float reach, int mask) where T : struct, ITreeLeafTest
    {
        var n = moving.Count;
        var width = Vector<float>.Count;
        // Grown slabs: (min - grow - o) and (max + grow - o).
        var low = origin + grow;
        var high = origin - grow;
        var lx = new Vector<float>(low.X);
        var ly = new Vector<float>(low.Y);
        var lz = new Vector<float>(low.Z);
        var hx = new Vector<float>(high.X);
        var hy = new Vector<float>(high.Y);
        var hz = new Vector<float>(high.Z);
        var ix = new Vector<float>(inv.X);
        var iy = new Vector<float>(inv.Y);
        var iz = new Vector<float>(inv.Z);
        float[] minX = movingBoxes.MinX, minY = movingBoxes.MinY, minZ = movingBoxes.MinZ;
        float[] maxX = movingBoxes.MaxX, maxY = movingBoxes.MaxY, maxZ = movingBoxes.MaxZ;
        var i = 0;
        for (; i + width <= n; i += width)
        {
            var x1 = (new Vector<float>(minX, i) - lx) * ix;
            var x2 = (new Vector<float>(maxX, i) - hx) * ix;
            var y1 = (new Vector<float>(minY, i) - ly) * iy;
            var y2 = (new Vector<float>(maxY, i) - hy) * iy;
            var z1 = (new Vector<float>(minZ, i) - lz) * iz;
            var z2 = (new Vector<float>(maxZ, i) - hz) * iz;
            var enter = Vector.Max(Vector.Max(Vector.Min(x1, x2), Vector.Min(y1, y2)), Vector.Max(Vector.Min(z1, z2), Vector<float>.Zero));
            var exit = Vector.Min(Vector.Min(Vector.Max(x1, x2), Vector.Max(y1, y2)), Vector.Min(Vector.Max(z1, z2), new Vector<float>(reach)));
            var hit = Vector.LessThanOrEqual(enter, exit);
            if (hit == Vector<int>.Zero) continue;
            for (var j = 0; j < width; j++)
            {
                if (hit[j] == 0 || (movingLayer[i + j] & mask) == 0) continue;
                var c = moving[i + j];
                test.Test(c, c.Shape!, ref reach);
            }
        }
        for (; i < n; i++) TestMoving(ref test, i, origin, inv, grow, ref reach, mask);
    }
}
