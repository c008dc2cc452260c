using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Weapons;

/// <summary>
/// How the store's eight guns handle in the level, in the store's order: entry i is weapon i and
/// takes its name, damage and range from gun i of <see cref="GunCatalog"/>.
/// </summary>
public static class LevelWeapons
{
    /// <summary>
    /// The colours must stay above Weapons. Static fields are initialised from top to bottom, and
    /// the table reads these while it is being built; placed below it, they would still hold their
    /// default value. Guns share them too, so a new shade here recolours each gun that names it as
    /// Metal or Trim.
    /// </summary>
    private static readonly Color Black = Color.FromHex("#3b3f46");
    private static readonly Color Steel = Color.FromHex("#7d848e");
    private static readonly Color Olive = Color.FromHex("#5d6a3a");
    private static readonly Color Wood = Color.FromHex("#7a4a26");
    private static readonly Color Sand = Color.FromHex("#b59a6a");

    /// <summary>Low and to the right; a longer gun sits further out so it fills the view about as much.</summary>
    private static Vector3 Hip(float depth) => new(0.3f * depth, -0.24f * depth, depth * 0.7f);

    public static readonly WeaponTuning[] Weapons =
    [
        // P9 pistol
        new(0.05f, 0.015f, 12, 96, 1, 0.22f, 1.3f, 0.03f,
            new GunLook(0.2f, 0.07f, 0.06f, 0.012f, 0f, 0.08f, false, Steel, Black, Hip(0.8f)),
            new ShotTone(3200f, 0.18f, 140f, 101)),
        // Vector SMG
        new(0.07f, 0.03f, 30, 180, 1, 0.07f, 1.6f, 0.015f,
            new GunLook(0.26f, 0.09f, 0.08f, 0.014f, 0.08f, 0.16f, false, Black, Black, Hip(0.9f)),
            new ShotTone(3800f, 0.12f, 170f, 103)),
        // AK-47
        new(0.07f, 0.02f, 30, 150, 1, 0.11f, 2.1f, 0.025f,
            new GunLook(0.36f, 0.09f, 0.24f, 0.015f, 0.22f, 0.14f, false, Steel, Wood, Hip(1f)),
            new ShotTone(2600f, 0.26f, 110f, 105)),
        // M4 carbine
        new(0.06f, 0.015f, 30, 180, 1, 0.09f, 1.9f, 0.02f,
            new GunLook(0.34f, 0.09f, 0.22f, 0.013f, 0.2f, 0.13f, true, Black, Steel, Hip(1f)),
            new ShotTone(3000f, 0.22f, 125f, 107)),
        // G36 assault rifle
        new(0.06f, 0.012f, 30, 150, 1, 0.1f, 2.0f, 0.022f,
            new GunLook(0.38f, 0.1f, 0.2f, 0.014f, 0.22f, 0.15f, true, Black, Black, Hip(1f)),
            new ShotTone(2800f, 0.24f, 115f, 109)),
        // SCAR heavy
        new(0.07f, 0.015f, 20, 120, 1, 0.14f, 2.2f, 0.035f,
            new GunLook(0.4f, 0.1f, 0.24f, 0.017f, 0.24f, 0.12f, true, Sand, Black, Hip(1.05f)),
            new ShotTone(2300f, 0.3f, 95f, 111)),
        // RPG-7: a launcher of the weapon family; a heavy single-shot gun stands in for it
        new(0.04f, 0.01f, 1, 6, 1, 1.2f, 2.8f, 0.08f,
            new GunLook(0.3f, 0.08f, 0.45f, 0.04f, 0f, 0f, false, Olive, Wood, Hip(0.95f)),
            new ShotTone(1200f, 0.7f, 60f, 113)),
        // M82 sniper
        new(0.09f, 0.002f, 5, 40, 1, 1.1f, 2.6f, 0.07f,
            new GunLook(0.42f, 0.09f, 0.42f, 0.014f, 0.26f, 0.1f, true, Black, Olive, Hip(1.1f)),
            new ShotTone(2200f, 0.5f, 90f, 115)),
    ];
}
