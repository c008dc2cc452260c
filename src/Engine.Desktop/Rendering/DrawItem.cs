using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

/// <summary>One renderer seen by a camera this frame; items with equal keys share an instanced draw.</summary>
internal struct DrawItem
{
    /// <summary>Mesh and material together; equal groups share one instanced draw.</summary>
    public long Group;
    public bool Transparent;

    /// <summary>Distance along the view: opaque things draw near to far (the depth test then skips hidden pixels), see-through ones far to near.</summary>
    public float Depth;
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 Instance;
}
