/*
 * Fills one static table with the numbers that set the guns apart: spread, ammunition, clip
 * lengths and kick, plus a GunLook for the model and a ShotTone for the shot sound. The private
 * colours and the Hip helper feed that table while the class initialises; after that nothing here
 * runs and callers only read Weapons. The link to the store is position alone, so inserting,
 * removing or swapping an entry shifts names, damage and ranges onto the wrong handling without
 * any compile error.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Content.Weapons;

/// <summary>
/// How the store's eight guns handle in the level, in the store's order: entry i is weapon i and
/// takes its name, damage and range from gun i of <see cref="Catalog.GunCatalog"/>.
/// </summary>
public static class LevelWeapons
{
    /// <summary>
    /// These colours must stay above Weapons. Static fields initialise in the order they are
    /// written, so a colour moved below the table would still hold its default value when the looks
    /// copy it.
    /// </summary>
    private static readonly Color Black = Color.FromHex("#3b3f46");
    private static readonly Color Steel = Color.FromHex("#7d848e");
    /// <summary>
    /// Shared by two entries in different roles: the metal of the launcher and the trim of the
    /// sniper rifle, so changing it recolours both.
    /// </summary>
    private static readonly Color Olive = Color.FromHex("#5d6a3a");
    private static readonly Color Wood = Color.FromHex("#7a4a26");
    private static readonly Color Sand = Color.FromHex("#b59a6a");

    /// <summary>Low and to the right; a longer gun sits further out so it fills the view about as much.</summary>
    private static Vector3 Hip(float depth) => new(0.3f * depth, -0.24f * depth, depth * 0.7f);

    /// <summary>
    /// SpreadAim is below SpreadNormal in each entry, and Reserve is a whole number of magazines
    /// (the pistol's 96 is 8 of 12). Hip scales one direction by its depth: Hip(0.8f) gives (0.24,
    /// -0.192, 0.56). A length of 0 stands for a gun without that part. Seeds step by two because
    /// WeaponSounds.Shot draws white noise from seed and seed + 1, so neighbours get different
    /// noise. The seed also picks the ring of the action: 101 gives 2600 + 2 * 190 = 2980 Hz and
    /// 4100 + 1 * 310 = 4410 Hz, so changing it alters the pitch too.
    /// </summary>
    public static readonly WeaponTuning[] Weapons =
    [
        // P9 pistol
        new(SpreadNormal: 0.05f, SpreadAim: 0.015f, Magazine: 12, Reserve: 96, Pellets: 1,
            FireTime: 0.22f, ReloadTime: 1.3f, Kick: 0.03f,
            Look: new GunLook(BodyLength: 0.2f, BodyHeight: 0.07f, BarrelLength: 0.06f, BarrelRadius: 0.012f,
                StockLength: 0f, MagazineLength: 0.08f, Scope: false, Metal: Steel, Trim: Black, HipPosition: Hip(0.8f)),
            Tone: new ShotTone(Body: 3200f, Tail: 0.18f, Thump: 140f, Seed: 101)),
        // Vector SMG
        new(SpreadNormal: 0.07f, SpreadAim: 0.03f, Magazine: 30, Reserve: 180, Pellets: 1,
            FireTime: 0.07f, ReloadTime: 1.6f, Kick: 0.015f,
            Look: new GunLook(BodyLength: 0.26f, BodyHeight: 0.09f, BarrelLength: 0.08f, BarrelRadius: 0.014f,
                StockLength: 0.08f, MagazineLength: 0.16f, Scope: false, Metal: Black, Trim: Black, HipPosition: Hip(0.9f)),
            Tone: new ShotTone(Body: 3800f, Tail: 0.12f, Thump: 170f, Seed: 103)),
        // AK-47
        new(SpreadNormal: 0.07f, SpreadAim: 0.02f, Magazine: 30, Reserve: 150, Pellets: 1,
            FireTime: 0.11f, ReloadTime: 2.1f, Kick: 0.025f,
            Look: new GunLook(BodyLength: 0.36f, BodyHeight: 0.09f, BarrelLength: 0.24f, BarrelRadius: 0.015f,
                StockLength: 0.22f, MagazineLength: 0.14f, Scope: false, Metal: Steel, Trim: Wood, HipPosition: Hip(1f)),
            Tone: new ShotTone(Body: 2600f, Tail: 0.26f, Thump: 110f, Seed: 105)),
        // M4 carbine
        new(SpreadNormal: 0.06f, SpreadAim: 0.015f, Magazine: 30, Reserve: 180, Pellets: 1,
            FireTime: 0.09f, ReloadTime: 1.9f, Kick: 0.02f,
            Look: new GunLook(BodyLength: 0.34f, BodyHeight: 0.09f, BarrelLength: 0.22f, BarrelRadius: 0.013f,
                StockLength: 0.2f, MagazineLength: 0.13f, Scope: true, Metal: Black, Trim: Steel, HipPosition: Hip(1f)),
            Tone: new ShotTone(Body: 3000f, Tail: 0.22f, Thump: 125f, Seed: 107)),
        // G36 assault rifle
        new(SpreadNormal: 0.06f, SpreadAim: 0.012f, Magazine: 30, Reserve: 150, Pellets: 1,
            FireTime: 0.1f, ReloadTime: 2.0f, Kick: 0.022f,
            Look: new GunLook(BodyLength: 0.38f, BodyHeight: 0.1f, BarrelLength: 0.2f, BarrelRadius: 0.014f,
                StockLength: 0.22f, MagazineLength: 0.15f, Scope: true, Metal: Black, Trim: Black, HipPosition: Hip(1f)),
            Tone: new ShotTone(Body: 2800f, Tail: 0.24f, Thump: 115f, Seed: 109)),
        // SCAR heavy
        new(SpreadNormal: 0.07f, SpreadAim: 0.015f, Magazine: 20, Reserve: 120, Pellets: 1,
            FireTime: 0.14f, ReloadTime: 2.2f, Kick: 0.035f,
            Look: new GunLook(BodyLength: 0.4f, BodyHeight: 0.1f, BarrelLength: 0.24f, BarrelRadius: 0.017f,
                StockLength: 0.24f, MagazineLength: 0.12f, Scope: true, Metal: Sand, Trim: Black, HipPosition: Hip(1.05f)),
            Tone: new ShotTone(Body: 2300f, Tail: 0.3f, Thump: 95f, Seed: 111)),
        // RPG-7: a launcher of the weapon family; a heavy single-shot gun stands in for it
        new(SpreadNormal: 0.04f, SpreadAim: 0.01f, Magazine: 1, Reserve: 6, Pellets: 1,
            FireTime: 1.2f, ReloadTime: 2.8f, Kick: 0.08f,
            Look: new GunLook(BodyLength: 0.3f, BodyHeight: 0.08f, BarrelLength: 0.45f, BarrelRadius: 0.04f,
                StockLength: 0f, MagazineLength: 0f, Scope: false, Metal: Olive, Trim: Wood, HipPosition: Hip(0.95f)),
            Tone: new ShotTone(Body: 1200f, Tail: 0.7f, Thump: 60f, Seed: 113)),
        // M82 sniper
        new(SpreadNormal: 0.09f, SpreadAim: 0.002f, Magazine: 5, Reserve: 40, Pellets: 1,
            FireTime: 1.1f, ReloadTime: 2.6f, Kick: 0.07f,
            Look: new GunLook(BodyLength: 0.42f, BodyHeight: 0.09f, BarrelLength: 0.42f, BarrelRadius: 0.014f,
                StockLength: 0.26f, MagazineLength: 0.1f, Scope: true, Metal: Black, Trim: Olive, HipPosition: Hip(1.1f)),
            Tone: new ShotTone(Body: 2200f, Tail: 0.5f, Thump: 90f, Seed: 115)),
    ];
}
