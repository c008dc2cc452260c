using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>Drops pairs the layer matrix keeps apart, and every pair with a trigger (triggers never push).</summary>
internal sealed class LayerPairFilter(uint[] matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Owner;
        var cb = b.Owner;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        return (matrix[ca.gameObject.Layer] & (1u << cb.gameObject.Layer)) != 0;
    }
}
