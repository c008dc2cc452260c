using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

/// <summary>One renderer seen by a camera this frame; items with equal keys share an instanced draw.</summary>
internal struct DrawItem
{
    public long Key;
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 Instance;
}
