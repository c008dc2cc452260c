using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangles with normals and texture coordinates in the object's local frame. Front faces wind so
/// that Cross(b - a, c - a) points out of the surface. Meshes are shared: the primitives are built
/// once, and the renderer keeps one GPU copy per mesh.
/// </summary>
public sealed partial class Mesh
{
    /// <summary>The renderer's 16-bit index buffers cap a mesh at this many vertices.</summary>
    public const int MaxVertices = 65535;

    private static int nextId;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles)
    {
        if (vertices.Length == 0) throw new ArgumentException($"Mesh '{name}' has no vertices.", nameof(vertices));
        if (vertices.Length > MaxVertices) throw new ArgumentException($"Mesh '{name}' has {vertices.Length} vertices; at most {MaxVertices} are drawn.", nameof(vertices));
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}' needs one normal and one texture coordinate per vertex.", nameof(normals));
        if (triangles.Length == 0 || triangles.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' needs triangle indices in threes.", nameof(triangles));
        foreach (var t in triangles)
            if ((uint)t >= (uint)vertices.Length) throw new ArgumentException($"Mesh '{name}' refers to vertex {t} of {vertices.Length}.", nameof(triangles));
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        Id = Interlocked.Increment(ref nextId);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsMin = min;
        BoundsMax = max;
        BoundsCenter = (min + max) * 0.5f;
        BoundsRadius = ((max - min) * 0.5f).Length();
    }

    /// <summary>A mesh from positions and triangles alone: faces are flat-shaded with normals from their winding.</summary>
    public static Mesh FromTriangles(string name, ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles)
    {
        if (triangles.Length == 0 || triangles.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' needs triangle indices in threes.", nameof(triangles));
        var b = new MeshBuilder();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            if ((uint)triangles[i] >= (uint)positions.Length || (uint)triangles[i + 1] >= (uint)positions.Length || (uint)triangles[i + 2] >= (uint)positions.Length)
                throw new ArgumentException($"Mesh '{name}' refers to a vertex beyond its {positions.Length} positions.", nameof(triangles));
            var p0 = positions[triangles[i]];
            var p1 = positions[triangles[i + 1]];
            var p2 = positions[triangles[i + 2]];
            var n = Vector3.Cross(p1 - p0, p2 - p0);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            var a = b.Vertex(p0, n, Vector2.Zero);
            var c = b.Vertex(p1, n, Vector2.UnitX);
            var d = b.Vertex(p2, n, Vector2.One);
            b.Triangle(a, c, d);
        }
        return b.Build(name);
    }

    public string Name { get; }

    /// <summary>Unique per mesh; the renderer groups draws by it.</summary>
    public int Id { get; }

    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Triangles { get; }
    public int VertexCount => Vertices.Length;
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>A coarser copy the renderer may draw when the mesh covers only a few pixels (null: always this one).</summary>
    public Mesh? LowDetail { get; internal set; }

    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsCenter { get; }

    /// <summary>Corner 0 to 7 of the bounding box: bit 0 picks the high x, bit 1 the high y, bit 2 the high z.</summary>
    public Vector3 BoundsCorner(int index) => new(
        (index & 1) == 0 ? BoundsMin.X : BoundsMax.X,
        (index & 2) == 0 ? BoundsMin.Y : BoundsMax.Y,
        (index & 4) == 0 ? BoundsMin.Z : BoundsMax.Z);

    /// <summary>Radius of the sphere around <see cref="BoundsCenter"/> that holds every vertex (for culling).</summary>
    public float BoundsRadius { get; }

    public override string ToString() => Name;
}
