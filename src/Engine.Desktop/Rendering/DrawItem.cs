using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

/// <summary>One renderer seen by a camera this frame; items with equal keys share an instanced draw.</summary>
internal struct DrawItem
{
    /// <summary>Mesh and material together; equal groups share one instanced draw.</summary>
    public long Group;
    public bool Transparent;

    /// <summary>The shader variant: how it is lit and by which lights (all a run needs when they stop splitting); equal values share a draw.</summary>
    public int Shading;

    /// <summary>The point lights of the camera's set that reach it, as a bit mask.</summary>
    public byte Lights;

    /// <summary>Distance along the view: opaque things draw near to far (the depth test then skips hidden pixels), see-through ones far to near.</summary>
    public float Depth;
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 Instance;

    public readonly Lighting Lighting => (Lighting)(Shading >> 8);

    /// <summary>Whether the two can be drawn by one instanced call.</summary>
    public readonly bool Batches(in DrawItem other) => Group == other.Group && Transparent == other.Transparent && Shading == other.Shading;
}
