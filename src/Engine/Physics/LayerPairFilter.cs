using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>Drops pairs the layer matrix keeps apart, every pair with a trigger (triggers never push), and jointed bodies.</summary>
internal sealed class LayerPairFilter(uint[] matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Owner;
        var cb = b.Owner;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        if (ca.Attached is { Jointed.Count: > 0 } ra && cb.Attached != null && ra.Jointed.Contains(cb.Attached)) return false;
        return (matrix[ca.gameObject.Layer] & (1u << cb.gameObject.Layer)) != 0;
    }
}
