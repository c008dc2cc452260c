using System.Numerics;

namespace Engine.Physics;

// Rays and sweeps walk the static tree nearest first, then scan the moving colliders' boxes, read again
// only after something moved; Jitter2's tree holds both and reshapes itself as bodies move, so a walk
// over it costs more.
public sealed partial class PhysicsWorld
{
    private readonly StaticTree staticTree = new();
    private readonly List<Collider> staticGeometry = new();
    private readonly List<Collider> moving = new();
    // Moving colliders' boxes, one array per bound, so a scan tests a vector's width of boxes at once.
    private float[] minX = new float[16], minY = new float[16], minZ = new float[16];
    private float[] maxX = new float[16], maxY = new float[16], maxZ = new float[16];
    private bool movingStale;

    /// <summary>
    /// Runs <paramref name="test"/> on every collider whose box (grown by <paramref name="grow"/>) the segment
    /// from <paramref name="origin"/> along unit <paramref name="dir"/> reaches within <paramref name="reach"/>.
    /// </summary>
    private void Walk<T>(ref T test, Vector3 origin, Vector3 dir, Vector3 grow, float reach) where T : struct, ITreeLeafTest
    {
        staticTree.Update(staticGeometry);
        var inv = Slab.Inverse(dir);
        staticTree.Walk(ref test, origin, inv, grow, ref reach);
        if (movingStale) ReadMovingBounds();
        ScanMoving(ref test, origin, inv, grow, reach);
    }

    private void ScanMoving<T>(ref T test, Vector3 origin, Vector3 inv, Vector3 grow, float reach) where T : struct, ITreeLeafTest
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
                if (hit[j] == 0) continue;
                var c = moving[i + j];
                test.Test(c, c.Shape!, ref reach);
            }
        }
        for (; i < n; i++)
        {
            var min = new Vector3(minX[i], minY[i], minZ[i]) - grow;
            var max = new Vector3(maxX[i], maxY[i], maxZ[i]) + grow;
            if (!Slab.Enters(min, max, origin, inv, reach, out _)) continue;
            var c = moving[i];
            test.Test(c, c.Shape!, ref reach);
        }
    }

    private void ReadMovingBounds()
    {
        movingStale = false;
        var n = moving.Count;
        if (minX.Length < n)
        {
            var size = Math.Max(n, minX.Length * 2);
            minX = new float[size];
            minY = new float[size];
            minZ = new float[size];
            maxX = new float[size];
            maxY = new float[size];
            maxZ = new float[size];
        }
        for (var i = 0; i < n; i++)
        {
            var box = moving[i].WorldBox;
            minX[i] = box.Min.X;
            minY[i] = box.Min.Y;
            minZ[i] = box.Min.Z;
            maxX[i] = box.Max.X;
            maxY[i] = box.Max.Y;
            maxZ[i] = box.Max.Z;
        }
    }

    /// <summary>Files a newly attached collider with the static geometry or with the moving ones.</summary>
    private void Track(Collider c)
    {
        c.IsStaticGeometry = !IsMover(c);
        var list = c.IsStaticGeometry ? staticGeometry : moving;
        c.QueryIndex = list.Count;
        list.Add(c);
        if (c.IsStaticGeometry) staticTree.Invalidate();
        else movingStale = true;
    }

    private void Untrack(Collider c)
    {
        SwapRemove(c.IsStaticGeometry ? staticGeometry : moving, c.QueryIndex, static (x, i) => x.QueryIndex = i);
        if (c.IsStaticGeometry) staticTree.Invalidate();
        else movingStale = true;
        c.QueryIndex = -1;
    }
}
