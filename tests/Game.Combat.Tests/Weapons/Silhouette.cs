/*
 * Reduces a model to a grid of booleans so that two models can be compared by outline. Side
 * projects the vertices onto two axes, finds the bounds they share, then scales each triangle into
 * the grid and hands it to Fill. Fill marks the cells whose centre lies in the triangle, and
 * Difference compares two finished grids cell by cell.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Combat.Tests.Weapons;

/// <summary>
/// A model's side view as filled cells: every triangle it draws, projected onto the plane of its length and
/// height and fitted into a square grid, so guns of different sizes compare by shape alone.
/// </summary>
internal sealed class Silhouette
{
    public const int Size = 96;
    private readonly bool[] cells = new bool[Size * Size];

    public static Silhouette Side(GameObject root, Vector3 along, Vector3 up)
    {
        // Triangles wait here because scale and offset depend on the bounds of all renderers,
        // known only after the loop.
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in renderers)
        {
            var mesh = r.Mesh!;
            var m = r.transform.LocalToWorld;
            var flat = new Vector2[mesh.VertexCount];
            for (var i = 0; i < flat.Length; i++)
            {
                var p = Vector3.Transform(mesh.Vertices[i], m);
                flat[i] = new Vector2(Vector3.Dot(p, along), Vector3.Dot(p, up));
                min = Vector2.Min(min, flat[i]);
                max = Vector2.Max(max, flat[i]);
            }
            for (var t = 0; t < mesh.Triangles.Length; t += 3)
                triangles.Add((flat[mesh.Triangles[t]], flat[mesh.Triangles[t + 1]], flat[mesh.Triangles[t + 2]]));
        }
        var s = new Silhouette();
        // Centred in the grid, the longer side across it.
        var scale = (Size - 1) / MathF.Max(max.X - min.X, max.Y - min.Y);
        // Bounds from (0, 0) to (2, 1) give scale 95 / 2 = 47.5 and offset (0.5, 24.25), so x runs
        // from 0.5 to 95.5 and y from 24.25 to 71.75.
        var offset = new Vector2(Size * 0.5f) - (min + max) * 0.5f * scale;
        foreach (var (a, b, c) in triangles) s.Fill(a * scale + offset, b * scale + offset, c * scale + offset);
        return s;
    }

    public bool this[int x, int y] => cells[y * Size + x];

    /// <summary>Cells filled in one view only, over cells filled in either.</summary>
    public float Difference(Silhouette other)
    {
        int either = 0, one = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] || other.cells[i]) either++;
            if (cells[i] != other.cells[i]) one++;
        }
        // Two empty grids count as equal instead of dividing by zero. With 10 cells filled in
        // either view and 3 in one only, the result is 0.3.
        return either == 0 ? 0f : (float)one / either;
    }

    private void Fill(Vector2 a, Vector2 b, Vector2 c)
    {
        // Twice the signed area. Dividing by it below turns the weights of inside points positive
        // for either winding, so back faces fill too.
        var area = Cross(b - a, c - a);
        // A triangle seen edge-on has almost no area and would make those divisions meaningless.
        if (MathF.Abs(area) < 1e-6f) return;
        var x0 = (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)));
        var x1 = (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)));
        var y0 = (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)));
        var y1 = (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        // The box is rounded outward and may pass the edge; clamping keeps the index inside the
        // array.
        for (var y = Math.Max(0, y0); y <= Math.Min(Size - 1, y1); y++)
            for (var x = Math.Max(0, x0); x <= Math.Min(Size - 1, x1); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var w0 = Cross(b - a, p - a) / area;
                var w1 = Cross(c - b, p - b) / area;
                var w2 = Cross(a - c, p - c) / area;
                if (w0 >= 0f && w1 >= 0f && w2 >= 0f) cells[y * Size + x] = true;
            }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
