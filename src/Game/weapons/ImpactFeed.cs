using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Weapons;

/// <summary>
/// Tells the renderer what a bullet struck, so it can dress the impact the tag chose with the material's
/// own particles and a mark. "nodecal", figures and bodies that move leave no mark.
/// </summary>
public static class ImpactFeed
{
    public static void Report(in RaycastHit hit, GameObject target)
    {
        var surface = SurfaceOf(target, hit.GameObject);
        var body = hit.Rigidbody;
        var mark = target.Tag != SurfaceTags.NoDecal && surface != SurfaceKind.Skin && (body == null || body.IsKinematic);
        // A body part hangs from the figure's body: that is what flinches, drawn only, its hit boxes left where they are.
        var figure = target.Tag == SurfaceTags.HitBox ? target.Transform.Parent : null;
        EffectFeed.Push(target.World, new EffectEvent(EffectKind.Impact, hit.Point, hit.Normal, surface, 1f, mark, figure));
    }

    /// <summary>The struck face's material; a tag speaks only for figures and for faces of plain colour.</summary>
    public static SurfaceKind SurfaceOf(GameObject target, GameObject collider)
    {
        if (target.Tag is SurfaceTags.Flesh or SurfaceTags.HitBox) return SurfaceKind.Skin;
        var material = (collider.GetComponent<MeshRenderer>() ?? target.GetComponent<MeshRenderer>())?.Material;
        if (material != null && material.Surface != SurfaceKind.Plain) return material.Surface;
        return target.Tag switch
        {
            SurfaceTags.Metal => SurfaceKind.Metal,
            SurfaceTags.Wood => SurfaceKind.Wood,
            SurfaceTags.Glass => SurfaceKind.Glass,
            SurfaceTags.Concrete => SurfaceKind.Concrete,
            _ => SurfaceKind.Plain,
        };
    }
}
