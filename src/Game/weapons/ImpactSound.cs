using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Dressing;

namespace Game.Weapons;

/// <summary>
/// The sound of a bullet's impact, chosen by what it struck: the struck object's tag first (the tags that
/// choose the impact effect), else what its material is made of. Plays each time the impact is placed.
/// </summary>
public sealed class ImpactSound : Component
{
    public AudioSource? myaudio;

    /// <summary>Clip sets per surface, indexed by <see cref="ImpactSurface"/>; each is reordered as it plays.</summary>
    public AudioClip[][] bySurface = [];

    protected override void Start()
    {
        myaudio ??= GetComponent<AudioSource>();
        var surface = (int)SurfaceOf(transform.Parent?.gameObject);
        if (surface < bySurface.Length) RandomSound.Play(myaudio, bySurface[surface]);
    }

    public static ImpactSurface SurfaceOf(GameObject? struck)
    {
        if (struck == null) return ImpactSurface.Hard;
        switch (struck.Tag)
        {
            case SurfaceTags.Metal: return ImpactSurface.Metal;
            case SurfaceTags.Wood: return ImpactSurface.Wood;
            case SurfaceTags.Glass: return ImpactSurface.Glass;
            case SurfaceTags.Water: return ImpactSurface.Water;
            case SurfaceTags.Flesh or SurfaceTags.HitBox: return ImpactSurface.Flesh;
        }
        var material = struck.GetComponent<MeshRenderer>()?.Material;
        return material?.Surface switch
        {
            SurfaceKind.Metal or SurfaceKind.PaintedMetal => ImpactSurface.Metal,
            SurfaceKind.Wood or SurfaceKind.PaintedWood => ImpactSurface.Wood,
            SurfaceKind.Glass => ImpactSurface.Glass,
            SurfaceKind.Sand or SurfaceKind.Grass or SurfaceKind.Gravel or SurfaceKind.Cloth or SurfaceKind.Camouflage => ImpactSurface.Soft,
            SurfaceKind.Skin => ImpactSurface.Flesh,
            _ => ImpactSurface.Hard,
        };
    }
}
