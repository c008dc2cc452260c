using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// The query-only colliders' world boxes again, one array per bound in the colliders' order: triggers,
// overlaps and contacts look for the few boxes near them in a crowd of hundreds, a vector's width at a time.
public sealed partial class PhysicsWorld
{
    private float[] queryMinX = new float[16], queryMinY = new float[16], queryMinZ = new float[16];
    private float[] queryMaxX = new float[16], queryMaxY = new float[16], queryMaxZ = new float[16];
    private readonly List<int> queryMeeting = new(256);

    private void FileQueryBox(int i, in JBoundingBox box)
    {
        if (i >= queryMinX.Length)
        {
            var size = Math.Max(i + 1, queryMinX.Length * 2);
            Array.Resize(ref queryMinX, size);
            Array.Resize(ref queryMinY, size);
            Array.Resize(ref queryMinZ, size);
            Array.Resize(ref queryMaxX, size);
            Array.Resize(ref queryMaxY, size);
            Array.Resize(ref queryMaxZ, size);
        }
        queryMinX[i] = box.Min.X;
        queryMinY[i] = box.Min.Y;
        queryMinZ[i] = box.Min.Z;
        queryMaxX[i] = box.Max.X;
        queryMaxY[i] = box.Max.Y;
        queryMaxZ[i] = box.Max.Z;
    }

    /// <summary>Moves the box filed at <paramref name="from"/> to <paramref name="to"/>, as the collider list does.</summary>
    private void MoveQueryBox(int from, int to)
    {
        queryMinX[to] = queryMinX[from];
        queryMinY[to] = queryMinY[from];
        queryMinZ[to] = queryMinZ[from];
        queryMaxX[to] = queryMaxX[from];
        queryMaxY[to] = queryMaxY[from];
        queryMaxZ[to] = queryMaxZ[from];
    }

    /// <summary>Indices, ascending, of the query-only colliders whose box meets <paramref name="box"/> (cleared first).</summary>
    private List<int> QueryOnlyMeeting(in JBoundingBox box)
    {
        queryMeeting.Clear();
        var n = queryOnly.Count;
        var width = Vector<float>.Count;
        var lowX = new Vector<float>(box.Min.X);
        var lowY = new Vector<float>(box.Min.Y);
        var lowZ = new Vector<float>(box.Min.Z);
        var highX = new Vector<float>(box.Max.X);
        var highY = new Vector<float>(box.Max.Y);
        var highZ = new Vector<float>(box.Max.Z);
        var i = 0;
        for (; i + width <= n; i += width)
        {
            var meet = Vector.LessThanOrEqual(lowX, new Vector<float>(queryMaxX, i))
                & Vector.GreaterThanOrEqual(highX, new Vector<float>(queryMinX, i))
                & Vector.LessThanOrEqual(lowY, new Vector<float>(queryMaxY, i))
                & Vector.GreaterThanOrEqual(highY, new Vector<float>(queryMinY, i))
                & Vector.LessThanOrEqual(lowZ, new Vector<float>(queryMaxZ, i))
                & Vector.GreaterThanOrEqual(highZ, new Vector<float>(queryMinZ, i));
            if (meet == Vector<int>.Zero) continue;
            for (var j = 0; j < width; j++)
                if (meet[j] != 0) queryMeeting.Add(i + j);
        }
        for (; i < n; i++)
        {
            if (box.Min.X <= queryMaxX[i] && box.Max.X >= queryMinX[i] && box.Min.Y <= queryMaxY[i] && box.Max.Y >= queryMinY[i]
                && box.Min.Z <= queryMaxZ[i] && box.Max.Z >= queryMinZ[i]) queryMeeting.Add(i);
        }
        return queryMeeting;
    }
}
