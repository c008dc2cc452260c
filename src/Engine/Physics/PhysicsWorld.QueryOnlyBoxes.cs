using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// The query-only colliders' world boxes again, one array per bound in the colliders' order: triggers,
// overlaps and contacts look for the few boxes near them in a crowd of hundreds, a vector's width at a time.
public sealed partial class PhysicsWorld
{
    private readonly BoxColumns queryBoxes = new();
    private readonly List<int> queryMeeting = new(256);

    private void FileQueryBox(int i, in JBoundingBox box)
    {
        queryBoxes.Reserve(i + 1);
        queryBoxes.Set(i, in box);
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
        float[] minX = queryBoxes.MinX, minY = queryBoxes.MinY, minZ = queryBoxes.MinZ;
        float[] maxX = queryBoxes.MaxX, maxY = queryBoxes.MaxY, maxZ = queryBoxes.MaxZ;
        var i = 0;
        for (; i + width <= n; i += width)
        {
            var meet = Vector.LessThanOrEqual(lowX, new Vector<float>(maxX, i))
                & Vector.GreaterThanOrEqual(highX, new Vector<float>(minX, i))
                & Vector.LessThanOrEqual(lowY, new Vector<float>(maxY, i))
                & Vector.GreaterThanOrEqual(highY, new Vector<float>(minY, i))
                & Vector.LessThanOrEqual(lowZ, new Vector<float>(maxZ, i))
                & Vector.GreaterThanOrEqual(highZ, new Vector<float>(minZ, i));
            if (meet == Vector<int>.Zero) continue;
            for (var j = 0; j < width; j++)
                if (meet[j] != 0) queryMeeting.Add(i + j);
        }
        for (; i < n; i++)
        {
            if (box.Min.X <= maxX[i] && box.Max.X >= minX[i] && box.Min.Y <= maxY[i] && box.Max.Y >= minY[i]
                && box.Min.Z <= maxZ[i] && box.Max.Z >= minZ[i]) queryMeeting.Add(i);
        }
        return queryMeeting;
    }
}
