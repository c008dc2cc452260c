/*
 * Builds the basic shapes in code, each on first use through a Lazy and then shared by all
 * callers, so a change to one shows wherever it is used. A builder adds vertices with outward
 * normals to a MeshBuilder, joins them by index and calls Build. Corner order need not match the
 * winding rule, because MeshBuilder.Triangle flips triangles to agree with their normals and drops
 * those with no area.
 */
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    private static readonly Lazy<Mesh> cube = new(BuildCube);
    /// <summary>
    /// A straight length of 0 turns the capsule builder into a sphere builder: 11 rows of 17
    /// vertices here, 7 rows of 9 for the low copy.
    /// </summary>
    private static readonly Lazy<Mesh> sphere = new(() => WithLowDetail(BuildCapsule("Sphere", 0f, 16, 10), BuildCapsule("Sphere (low)", 0f, 8, 6)));
    private static readonly Lazy<Mesh> capsule = new(() => WithLowDetail(BuildCapsule("Capsule", 1f, 16, 10), BuildCapsule("Capsule (low)", 1f, 8, 6)));
    private static readonly Lazy<Mesh> cylinder = new(() => WithLowDetail(BuildCylinder("Cylinder", 16), BuildCylinder("Cylinder (low)", 8)));
    private static readonly Lazy<Mesh> plane = new(BuildPlane);
    private static readonly Lazy<Mesh> quad = new(BuildQuad);

    /// <summary>1×1×1, centred.</summary>
    public static Mesh Cube => cube.Value;

    /// <summary>Diameter 1, centred.</summary>
    public static Mesh Sphere => sphere.Value;

    /// <summary>Height 2 along y, radius 0.5, centred.</summary>
    public static Mesh Capsule => capsule.Value;

    /// <summary>Height 2 along y, radius 0.5, centred.</summary>
    public static Mesh Cylinder => cylinder.Value;

    /// <summary>10×10 on the x-z plane, facing up.</summary>
    public static Mesh Plane => plane.Value;

    /// <summary>1×1 on the x-y plane, facing −z (towards a camera that looks along +z).</summary>
    public static Mesh Quad => quad.Value;

    /// <summary>
    /// Attaches the coarse copy to the full mesh and returns that same mesh, before the Lazy
    /// publishes it.
    /// </summary>
    private static Mesh WithLowDetail(Mesh mesh, Mesh low)
    {
        mesh.LowDetail = low;
        return mesh;
    }

    private static Mesh BuildCube()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // u must not be parallel to n, or the cross product below would be zero; the top and
            // bottom faces therefore use x instead of y.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            // Each face gets its own four corners, 24 in all, since a shared corner could hold
            // only one normal and the edges would shade as if rounded.
            var a0 = b.Vertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            var a1 = b.Vertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            var a2 = b.Vertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            var a3 = b.Vertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            b.Quad(a0, a1, a2, a3);
        }
        return b.Build("Cube");
    }

    /// <summary>A sphere of radius 0.5 split at the equator and pulled apart by <paramref name="straight"/> (0 = a sphere).</summary>
    private static Mesh BuildCapsule(string name, float straight, int slices, int stacks)
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        var half = straight * 0.5f;
        var rows = stacks + 1 + (straight > 0f ? 1 : 0);
        // One vertex more than there are slices: first and last share a position but need u = 0
        // and u = 1, so the texture does not run backwards across the seam.
        var ring = slices + 1;
        var total = 2f * r + straight;
        for (var row = 0; row < rows; row++)
        {
            // With a straight part, the equator ring is repeated: once for the top half, once for the bottom.
            var stack = straight > 0f && row > stacks / 2 ? row - 1 : row;
            var phi = MathF.PI * stack / stacks;
            var ny = MathF.Cos(phi);
            var ringR = MathF.Sin(phi);
            // Rows up to the equator move up and the rest move down. With 10 stacks and straight
            // 1, rows 5 and 6 both lie on the equator, at y 0.5 and -0.5, and the quads between
            // them form the straight wall. This relies on an even stack count.
            var yOffset = straight > 0f ? (row <= stacks / 2 ? half : -half) : 0f;
            for (var s = 0; s < ring; s++)
            {
                var theta = 2f * MathF.PI * s / slices;
                var n = new Vector3(MathF.Cos(theta) * ringR, ny, MathF.Sin(theta) * ringR);
                var p = n * r + new Vector3(0, yOffset, 0);
                // v rises from 0 at the bottom pole to 1 at the top, measured over the whole
                // height including the straight part.
                b.Vertex(p, n, new Vector2((float)s / slices, (p.Y + total * 0.5f) / total));
            }
        }
        for (var row = 0; row < rows - 1; row++)
            for (var s = 0; s < slices; s++)
            {
                var a = row * ring + s;
                var c = (row + 1) * ring + s;
                // At the poles a ring shrinks to a point, so one triangle of each quad has no area
                // and MeshBuilder drops it.
                b.Quad(a, a + 1, c + 1, c);
            }
        return b.Build(name);
    }

    private static Mesh BuildCylinder(string name, int slices)
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        for (var s = 0; s <= slices; s++)
        {
            var theta = 2f * MathF.PI * s / slices;
            var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            b.Vertex(n * r + Vector3.UnitY, n, new Vector2((float)s / slices, 1));
            b.Vertex(n * r - Vector3.UnitY, n, new Vector2((float)s / slices, 0));
        }
        for (var s = 0; s < slices; s++)
        {
            // Side vertices come in pairs, top at 2s and bottom at 2s + 1, so the next column
            // starts at i + 2.
            var i = s * 2;
            b.Quad(i, i + 2, i + 3, i + 1);
        }
        // The caps repeat the rim vertices with a vertical normal; reusing the side's would smooth
        // the edge away.
        foreach (var y in (ReadOnlySpan<float>)[1f, -1f])
        {
            var n = new Vector3(0, y, 0);
            // n serves as position too, as the cap centres lie at y = 1 and y = -1.
            var centre = b.Vertex(n, n, new Vector2(0.5f, 0.5f));
            var first = centre + 1;
            for (var s = 0; s <= slices; s++)
            {
                var theta = 2f * MathF.PI * s / slices;
                var c = MathF.Cos(theta);
                var sn = MathF.Sin(theta);
                b.Vertex(new Vector3(c * r, y, sn * r), n, new Vector2(0.5f + c * 0.5f, 0.5f + sn * 0.5f));
            }
            for (var s = 0; s < slices; s++) b.Triangle(centre, first + s, first + s + 1);
        }
        return b.Build(name);
    }

    private static Mesh BuildPlane()
    {
        var b = new MeshBuilder();
        const int cells = 10;
        for (var z = 0; z <= cells; z++)
            for (var x = 0; x <= cells; x++)
                b.Vertex(new Vector3(x - cells * 0.5f, 0, z - cells * 0.5f), Vector3.UnitY, new Vector2((float)x / cells, (float)z / cells));
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                // Rows hold 11 vertices for 10 cells, so a + 11 is the neighbour in the next row
                // and a + 12 the one diagonally across.
                var a = z * (cells + 1) + x;
                b.Quad(a, a + 1, a + cells + 2, a + cells + 1);
            }
        return b.Build("Plane");
    }

    private static Mesh BuildQuad()
    {
        var b = new MeshBuilder();
        // All four corners share this normal, so both triangles wind towards -z and the quad has
        // no back face.
        var n = -Vector3.UnitZ;
        var a0 = b.Vertex(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 0));
        var a1 = b.Vertex(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 0));
        var a2 = b.Vertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        var a3 = b.Vertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        b.Quad(a0, a1, a2, a3);
        return b.Build("Quad");
    }
}
