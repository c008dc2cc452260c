using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Maths;

/// <summary>
/// A spatial hash of numbered points on the ground plane (x and z), filled afresh whenever the points have
/// moved: finding what stands near a place costs the few cells around it instead of a pass over everything.
/// Cells that share a bucket are told apart, and results come in ascending item order, so a caller sums
/// its neighbours in the same order as a pass over the whole list would.
/// </summary>
public sealed class PointGrid
{
    private readonly float cellSize;
    private readonly float inverseCell;
    private readonly int[] heads;
    private int[] next = new int[64];
    private int[] items = new int[64];
    private int[] cellX = new int[64];
    private int[] cellZ = new int[64];
    private int count;
    // One bit per item number, for handing out a query's items in ascending order without sorting them;
    // a negative number sends the query through a sort instead.
    private ulong[] marks = new ulong[4];
    private bool negative;

    public PointGrid(float cellSize, int buckets = 1024)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "A grid cell needs a size above 0.");
        if (buckets <= 0 || (buckets & (buckets - 1)) != 0) throw new ArgumentOutOfRangeException(nameof(buckets), "Bucket counts are powers of two.");
        this.cellSize = cellSize;
        inverseCell = 1f / cellSize;
        heads = new int[buckets];
        Array.Fill(heads, -1);
    }

    public int Count => count;

    public void Clear()
    {
        // Only the buckets in use are reset, so a sparse grid clears in the time of its points.
        for (var i = 0; i < count; i++) heads[Bucket(cellX[i], cellZ[i])] = -1;
        count = 0;
        negative = false;
    }

    public void Add(int item, Vector3 at)
    {
        if (count == items.Length)
        {
            var size = count * 2;
            Array.Resize(ref next, size);
            Array.Resize(ref items, size);
            Array.Resize(ref cellX, size);
            Array.Resize(ref cellZ, size);
        }
        if (item < 0) negative = true;
        else if (item >> 6 >= marks.Length) Array.Resize(ref marks, Math.Max((item >> 6) + 1, marks.Length * 2));
        var cx = Cell(at.X);
        var cz = Cell(at.Z);
        var b = Bucket(cx, cz);
        items[count] = item;
        cellX[count] = cx;
        cellZ[count] = cz;
        next[count] = heads[b];
        heads[b] = count;
        count++;
    }

    /// <summary>Adds to <paramref name="into"/>, ascending, every item in a cell within <paramref name="radius"/> of <paramref name="at"/> (a superset of those within reach).</summary>
    public void Near(Vector3 at, float radius, List<int> into) => Within(at.X - radius, at.Z - radius, at.X + radius, at.Z + radius, into);

    /// <summary>
    /// Adds to <paramref name="into"/> every item in a cell the rectangle meets, ascending when <paramref name="sorted"/>
    /// (each item is expected once in the grid).
    /// </summary>
    public void Within(float minX, float minZ, float maxX, float maxZ, List<int> into, bool sorted = true)
    {
        int x0 = Cell(minX), x1 = Cell(maxX), z0 = Cell(minZ), z1 = Cell(maxZ);
        if (sorted && !negative)
        {
            WithinAscending(x0, z0, x1, z1, into);
            return;
        }
        var start = into.Count;
        for (var cx = x0; cx <= x1; cx++)
        {
            for (var cz = z0; cz <= z1; cz++)
            {
                for (var e = heads[Bucket(cx, cz)]; e >= 0; e = next[e])
                    if (cellX[e] == cx && cellZ[e] == cz) into.Add(items[e]);
            }
        }
        if (sorted) CollectionsMarshal.AsSpan(into)[start..].Sort();
    }

    // A crowd packs dozens into a few cells, each listing its items newest first: marking them and reading
    // the marks back costs the items and a few words, where sorting them would cost a good deal more.
    private void WithinAscending(int x0, int z0, int x1, int z1, List<int> into)
    {
        var low = int.MaxValue;
        var high = -1;
        for (var cx = x0; cx <= x1; cx++)
        {
            for (var cz = z0; cz <= z1; cz++)
            {
                for (var e = heads[Bucket(cx, cz)]; e >= 0; e = next[e])
                {
                    if (cellX[e] != cx || cellZ[e] != cz) continue;
                    var item = items[e];
                    var word = item >> 6;
                    marks[word] |= 1UL << item;
                    low = Math.Min(low, word);
                    high = Math.Max(high, word);
                }
            }
        }
        for (var word = low; word <= high; word++)
        {
            var bits = marks[word];
            marks[word] = 0;
            while (bits != 0)
            {
                into.Add((word << 6) + BitOperations.TrailingZeroCount(bits));
                bits &= bits - 1;
            }
        }
    }

    /// <summary>How many cells the rectangle covers (callers with a long reach may prefer a plain pass).</summary>
    public long CellsIn(float minX, float minZ, float maxX, float maxZ) => (long)(Cell(maxX) - Cell(minX) + 1) * (Cell(maxZ) - Cell(minZ) + 1);

    private int Cell(float v) => (int)MathF.Floor(Math.Clamp(v * inverseCell, -1e8f, 1e8f));

    private int Bucket(int cx, int cz) => (int)(((uint)cx * 73856093u) ^ ((uint)cz * 19349663u)) & (heads.Length - 1);

}
