using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// One node of <see cref="StaticTree"/>, in depth-first order: an inner node's left child follows it and
/// <see cref="Start"/> is its right child; a leaf holds <see cref="Count"/> items from <see cref="Start"/>.
/// </summary>
internal struct StaticNode
{
    /// <summary>Bounds as <see cref="Slab.Lower"/> and <see cref="Slab.Upper"/> keep them.</summary>
    public Vector4 Min;
    public Vector4 Max;
    public int Start;
    public int Count;
}
