using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Weapons;

/// <summary>
/// Tells the renderer what a bullet struck, so it can dress the impact the tag chose with the material's
/// own particles and a mark. A tag that names a material wins over the mesh's; "nodecal", figures and
/// bodies that move leave no mark.
/// </summary>
public static class ImpactFeed
{
    public static void Report(in RaycastHit hit, GameObject target)
    {
        var surface = SurfaceOf(target, hit.GameObject);
        var body = hit.Rigidbody;
        var mark = target.Tag != SurfaceTags.NoDecal && surface != SurfaceKind.Skin && (body == null || body.IsKinematic);
        EffectFeed.Push(target.World, new EffectEvent(EffectKind.Impact, hit.Point, hit.Normal, surface, 1f, mark));
    }

    public static SurfaceKind SurfaceOf(GameObject target, GameObject collider)
    {
        switch (target.Tag)
        {
            case SurfaceTags.Metal: return SurfaceKind.Metal;
            case SurfaceTags.Wood: return SurfaceKind.Wood;
            case SurfaceTags.Glass: return SurfaceKind.Glass;
            case SurfaceTags.Concrete: return SurfaceKind.Concrete;
            case SurfaceTags.Flesh or SurfaceTags.HitBox: return SurfaceKind.Skin;
        }
        var material = (target.GetComponent<MeshRenderer>() ?? collider.GetComponent<MeshRenderer>())?.Material;
        return material?.Surface ?? SurfaceKind.Plain;
    }
}
