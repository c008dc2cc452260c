/*
 * Checks the shared primitive meshes and the rules for building a mesh by hand. Primitives reach
 * the theories as names, which Primitive turns into meshes, including the low-detail copies. Sizes
 * and derived normals are compared through AssertNear, so rounding in the generated vertices does
 * not fail a test.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string> Primitives => new() { "Cube", "Sphere", "Capsule", "Cylinder", "Plane", "Quad", "Sphere (low)", "Capsule (low)", "Cylinder (low)" };

    /// <summary>
    /// The quad is reached through the default arm, so a name added to Primitives needs its own arm
    /// here or it would test the quad.
    /// </summary>
    private static Mesh Primitive(string name) => name switch
    {
        "Cube" => Mesh.Cube,
        "Sphere" => Mesh.Sphere,
        "Capsule" => Mesh.Capsule,
        "Cylinder" => Mesh.Cylinder,
        "Plane" => Mesh.Plane,
        "Sphere (low)" => Mesh.Sphere.LowDetail!,
        "Capsule (low)" => Mesh.Capsule.LowDetail!,
        "Cylinder (low)" => Mesh.Cylinder.LowDetail!,
        _ => Mesh.Quad,
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_FacesWindOutward_AlongTheirNormals(string name)
    {
        var m = Primitive(name);
        Assert.True(m.TriangleCount > 0, $"m.TriangleCount = {m.TriangleCount}");
        for (var i = 0; i < m.Triangles.Length; i += 3)
        {
            int a = m.Triangles[i], b = m.Triangles[i + 1], c = m.Triangles[i + 2];
            var face = Vector3.Cross(m.Vertices[b] - m.Vertices[a], m.Vertices[c] - m.Vertices[a]);
            // The cross product gives the side the winding faces. Curved shapes have a different
            // normal at each corner, so the face is compared with their sum, and a positive dot
            // product means the two lie less than 90 degrees apart.
            Assert.True(Vector3.Dot(face, m.Normals[a] + m.Normals[b] + m.Normals[c]) > 0f, $"{name} triangle {i / 3} faces inward");
        }
        foreach (var n in m.Normals) Assert.Equal(1f, n.Length(), 3);
    }

    [Theory]
    [InlineData("Cube", -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("Sphere", -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData("Capsule", -0.5f, -1f, -0.5f, 0.5f, 1f, 0.5f)]
    [InlineData("Cylinder", -0.5f, -1f, -0.5f, 0.5f, 1f, 0.5f)]
    [InlineData("Plane", -5f, 0f, -5f, 5f, 0f, 5f)]
    [InlineData("Quad", -0.5f, -0.5f, 0f, 0.5f, 0.5f, 0f)]
    public void Primitive_HasTheUsualSize(string name, float x0, float y0, float z0, float x1, float y1, float z1)
    {
        var m = Primitive(name);
        AssertNear(new Vector3(x0, y0, z0), m.BoundsMin);
        AssertNear(new Vector3(x1, y1, z1), m.BoundsMax);
    }

    [Theory]
    [InlineData("Sphere")]
    [InlineData("Capsule")]
    [InlineData("Cylinder")]
    public void CoarseCopy_HasFewerTrianglesAndTheSameSize(string name)
    {
        var m = Primitive(name);
        var low = m.LowDetail!;
        // The coarse copy may have at most half the triangles of the full mesh.
        Assert.True(low.TriangleCount * 2 <= m.TriangleCount, $"{low.TriangleCount} triangles at low detail, {m.TriangleCount} at full");
        AssertNear(m.BoundsMin, low.BoundsMin);
        AssertNear(m.BoundsMax, low.BoundsMax);
    }

    [Fact]
    public void Primitives_AreShared()
    {
        Assert.Same(Mesh.Cube, Mesh.Cube);
        Assert.NotEqual(Mesh.Cube.Id, Mesh.Sphere.Id);
    }

    /// <summary>
    /// A camera looking along +Z sees surfaces whose normals point back at it, along -Z.
    /// </summary>
    [Fact]
    public void Quad_FacesACameraLookingForward() => Assert.Equal(-Vector3.UnitZ, Mesh.Quad.Normals[0]);

    [Fact]
    public void FromTriangles_DerivesNormalsFromWinding()
    {
        // The edges from the first corner are Y and X, and Y cross X is -Z.
        var m = Mesh.FromTriangles("tri", [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [0, 1, 2]);
        AssertNear(-Vector3.UnitZ, m.Normals[0]);
        Assert.Equal(1, m.TriangleCount);
    }

    [Fact]
    public void BadMeshes_AreRefused()
    {
        // Refused in turn: indices 1 and 2 with a single vertex, two indices that make no whole
        // triangle, and an empty list beside one vertex.
        Assert.Throws<ArgumentException>(() => Mesh.FromTriangles("t", [Vector3.Zero], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => Mesh.FromTriangles("t", [Vector3.Zero, Vector3.One], [0, 1]));
        Assert.Throws<ArgumentException>(() => new Mesh("m", [Vector3.Zero], [], [Vector2.Zero], [0, 0, 0]));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
