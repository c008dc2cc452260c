using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Weapons;

/// <summary>
/// What a muzzle shows while its flash object is on: a star drawn facing the eye and a short warm light
/// that reaches the walls, floor and figures around it. Both ride on the flash object itself, so they
/// switch with it and add no object to the level.
/// </summary>
public static class MuzzleGlow
{
    public static readonly Color Warm = new(1f, 0.72f, 0.38f);

    /// <summary>Flash width in metres; the light's reach and strength grow with it.</summary>
    public static void Add(GameObject flash, float size)
    {
        flash.AddComponent<Flare>(f =>
        {
            f.Size = size;
            f.Color = new Color(1f, 0.86f, 0.55f);
        });
        flash.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = Warm;
            l.Intensity = 2f;
            l.Range = 6f + size * 30f;
        });
    }
}
