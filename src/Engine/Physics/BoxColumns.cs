using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>World boxes kept one array per bound, so a scan tests a vector's width of boxes at once.</summary>
internal sealed class BoxColumns
{
    public float[] MinX = new float[16], MinY = new float[16], MinZ = new float[16];
    public float[] MaxX = new float[16], MaxY = new float[16], MaxZ = new float[16];

    public int Capacity => MinX.Length;

    /// <summary>Makes room for <paramref name="count"/> boxes, keeping those filed; at least doubles when it grows.</summary>
    public void Reserve(int count)
    {
        if (count <= MinX.Length) return;
        var size = Math.Max(count, MinX.Length * 2);
        Array.Resize(ref MinX, size);
        Array.Resize(ref MinY, size);
        Array.Resize(ref MinZ, size);
        Array.Resize(ref MaxX, size);
        Array.Resize(ref MaxY, size);
        Array.Resize(ref MaxZ, size);
    }

    public void Set(int i, in JBoundingBox box)
    {
        MinX[i] = box.Min.X;
        MinY[i] = box.Min.Y;
        MinZ[i] = box.Min.Z;
        MaxX[i] = box.Max.X;
        MaxY[i] = box.Max.Y;
        MaxZ[i] = box.Max.Z;
    }

    public void Move(int from, int to)
    {
        MinX[to] = MinX[from];
        MinY[to] = MinY[from];
        MinZ[to] = MinZ[from];
        MaxX[to] = MaxX[from];
        MaxY[to] = MaxY[from];
        MaxZ[to] = MaxZ[from];
    }
}
