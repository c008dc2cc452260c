using Raylib_cs;
using EMesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

/// <summary>One GPU copy per engine mesh, uploaded on first draw and shared by every renderer of it.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly Dictionary<int, Mesh> uploaded = new();

    public Mesh Get(EMesh mesh)
    {
        if (uploaded.TryGetValue(mesh.Id, out var m)) return m;
        m = Upload(mesh);
        uploaded[mesh.Id] = m;
        return m;
    }

    private static Mesh Upload(EMesh src)
    {
        var m = new Mesh { VertexCount = src.VertexCount, TriangleCount = src.TriangleCount };
        m.Vertices = (float*)Raylib.MemAlloc((uint)(src.VertexCount * 3 * sizeof(float)));
        m.Normals = (float*)Raylib.MemAlloc((uint)(src.VertexCount * 3 * sizeof(float)));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(src.VertexCount * 2 * sizeof(float)));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(src.Triangles.Length * sizeof(ushort)));
        for (var i = 0; i < src.VertexCount; i++)
        {
            var v = src.Vertices[i];
            var n = src.Normals[i];
            var uv = src.Uvs[i];
            m.Vertices[i * 3] = v.X; m.Vertices[i * 3 + 1] = v.Y; m.Vertices[i * 3 + 2] = v.Z;
            m.Normals[i * 3] = n.X; m.Normals[i * 3 + 1] = n.Y; m.Normals[i * 3 + 2] = n.Z;
            // Engine textures keep row 0 at the bottom, as OpenGL does: no flip.
            m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
        }
        // Engine front faces turn clockwise on screen (left-handed); OpenGL's turn anticlockwise.
        for (var i = 0; i < src.Triangles.Length; i += 3)
        {
            m.Indices[i] = (ushort)src.Triangles[i];
            m.Indices[i + 1] = (ushort)src.Triangles[i + 2];
            m.Indices[i + 2] = (ushort)src.Triangles[i + 1];
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in uploaded.Values) Raylib.UnloadMesh(m);
        uploaded.Clear();
    }
}
