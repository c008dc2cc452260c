using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Content.Kit;

/// <summary>
/// One mesh made of several primitives placed in its own space: detail (fingers, a grenade's lever and
/// pin) that costs one object and one draw, so a model gains shape without adding to a level's objects.
/// </summary>
public static class Compound
{
    /// <summary>A primitive placed in the compound's space: position, size along its axes, turn in degrees.</summary>
    public readonly record struct Piece(Mesh Mesh, Vector3 Position, Vector3 Scale, Vector3 Euler = default);

    public static Mesh Build(string name, params Piece[] pieces)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var p in pieces)
        {
            var m = p.Mesh;
            var turn = Rot.Euler(p.Euler);
            var first = vertices.Count;
            for (var i = 0; i < m.VertexCount; i++)
            {
                vertices.Add(Vector3.Transform(m.Vertices[i] * p.Scale, turn) + p.Position);
                // Normals under a stretch go by the inverse scale; positive scales keep the winding.
                normals.Add(Vector3.Normalize(Vector3.Transform(m.Normals[i] / p.Scale, turn)));
                uvs.Add(m.Uvs[i]);
            }
            foreach (var t in m.Triangles) triangles.Add(first + t);
        }
        return new Mesh(name, [.. vertices], [.. normals], [.. uvs], [.. triangles]);
    }
}
