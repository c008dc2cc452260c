using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering.Effects;

/// <summary>What a bullet throws up from a material: sparks from metal, dust from stone and earth, splinters from wood, shards from glass.</summary>
internal enum ImpactLook
{
    Sparks,
    Dust,
    Splinters,
    Shards,
    Fibres,
    Flesh,
}

internal static class ImpactLooks
{
    public static ImpactLook For(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Metal or SurfaceKind.PaintedMetal => ImpactLook.Sparks,
        SurfaceKind.Wood or SurfaceKind.PaintedWood => ImpactLook.Splinters,
        SurfaceKind.Glass => ImpactLook.Shards,
        SurfaceKind.Cloth or SurfaceKind.Camouflage => ImpactLook.Fibres,
        SurfaceKind.Skin => ImpactLook.Flesh,
        _ => ImpactLook.Dust,
    };

    /// <summary>The colour of the dust a material gives off.</summary>
    public static Vector3 DustOf(SurfaceKind kind) => kind switch
    {
        SurfaceKind.Brick => new Vector3(0.62f, 0.38f, 0.28f),
        SurfaceKind.Plaster => new Vector3(0.85f, 0.83f, 0.78f),
        SurfaceKind.Sand => new Vector3(0.8f, 0.7f, 0.5f),
        SurfaceKind.Gravel or SurfaceKind.Rock => new Vector3(0.55f, 0.52f, 0.47f),
        SurfaceKind.Grass => new Vector3(0.45f, 0.4f, 0.28f),
        SurfaceKind.Asphalt => new Vector3(0.35f, 0.35f, 0.35f),
        SurfaceKind.Wood or SurfaceKind.PaintedWood => new Vector3(0.62f, 0.47f, 0.3f),
        _ => new Vector3(0.66f, 0.64f, 0.6f),
    };
}
