using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// One node of <see cref="StaticTree"/>, in depth-first order: an inner node's left child follows it and
/// <see cref="Start"/> is its right child; a leaf holds <see cref="Count"/> items from <see cref="Start"/>.
/// </summary>
internal struct StaticNode
{
    public Vector3 Min;
    public int Start;
    public Vector3 Max;
    public int Count;
}
