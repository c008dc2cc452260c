using System.Numerics;
using Engine.Core;

namespace Game.Content.Weapons.Family;

/// <summary>
/// Which family kinds each mode's levels carry after the eight store guns, their names, and how
/// each is built. Across the three modes every kind appears; the rocket launcher is the store's gun 6.
/// </summary>
public static class WeaponKinds
{
    /// <summary>The store gun that is a family kind.</summary>
    public const int StoreLauncher = 6;

    /// <summary>The list position of the first family kind after the store guns.</summary>
    public const int FirstExtra = 8;

    private static readonly WeaponKind[][] byMode =
    [
        [WeaponKind.Machinegun, WeaponKind.Shotgun, WeaponKind.Akimbo, WeaponKind.Revolver, WeaponKind.Knife, WeaponKind.BaseballBat, WeaponKind.Molotov],
        [WeaponKind.Minigun, WeaponKind.Sniper, WeaponKind.Bow, WeaponKind.Crossbow, WeaponKind.Flamethrower, WeaponKind.Chainsaw, WeaponKind.Remoter],
        [WeaponKind.AutoShooter, WeaponKind.Blaster, WeaponKind.Shield, WeaponKind.Thumper, WeaponKind.Pulser, WeaponKind.Slugger, WeaponKind.Flashlight],
    ];

    /// <summary>The kinds a level of <paramref name="mode"/> (1..3) holds from list position <see cref="FirstExtra"/> on.</summary>
    public static IReadOnlyList<WeaponKind> ForMode(int mode) => byMode[Math.Clamp(mode, 1, byMode.Length) - 1];

    public static string Title(WeaponKind kind) => kind switch
    {
        WeaponKind.Machinegun => "M249 MACHINE GUN",
        WeaponKind.Minigun => "MINIGUN",
        WeaponKind.Shotgun => "PUMP SHOTGUN",
        WeaponKind.Rpg => "RPG-7",
        WeaponKind.Akimbo => "DUAL PISTOLS",
        WeaponKind.AutoShooter => "AUTO RIFLE",
        WeaponKind.Blaster => "BLASTER",
        WeaponKind.Sniper => "BOLT SNIPER",
        WeaponKind.Revolver => "REVOLVER",
        WeaponKind.Shield => "RIOT SHIELD",
        WeaponKind.Thumper => "THUMPER",
        WeaponKind.Pulser => "PULSER",
        WeaponKind.Slugger => "SLUGGER",
        WeaponKind.Bow => "BOW",
        WeaponKind.Crossbow => "CROSSBOW",
        WeaponKind.Flamethrower => "FLAMETHROWER",
        WeaponKind.Molotov => "MOLOTOV",
        WeaponKind.Remoter => "REMOTE CHARGE",
        WeaponKind.Knife => "KNIFE",
        WeaponKind.BaseballBat => "BASEBALL BAT",
        WeaponKind.Flashlight => "FLASHLIGHT",
        WeaponKind.Chainsaw => "CHAINSAW",
    };

    /// <summary>Builds weapon <paramref name="index"/> of the list as <paramref name="kind"/>, inside the player's weapon holder.</summary>
    public static GameObject Build(WeaponKind kind, Transform holder, int index, GunRigShared shared)
    {
        var f = new FamilyFrame(holder, kind, index, shared, Hip(kind));
        return kind switch
        {
            WeaponKind.Machinegun => GunKinds.Machinegun(f),
            WeaponKind.Minigun => GunKinds.Minigun(f),
            WeaponKind.Shotgun => GunKinds.Shotgun(f),
            WeaponKind.Rpg => LauncherKinds.Rpg(f),
            WeaponKind.Akimbo => GunKinds.Akimbo(f),
            WeaponKind.AutoShooter => GunKinds.AutoShooter(f),
            WeaponKind.Blaster => GunKinds.Blaster(f),
            WeaponKind.Sniper => GunKinds.Sniper(f),
            WeaponKind.Revolver => GunKinds.Revolver(f),
            WeaponKind.Shield => GunKinds.Shield(f),
            WeaponKind.Thumper => GunKinds.Thumper(f),
            WeaponKind.Pulser => LauncherKinds.Pulser(f),
            WeaponKind.Slugger => LauncherKinds.Slugger(f),
            WeaponKind.Bow => LauncherKinds.Bow(f),
            WeaponKind.Crossbow => LauncherKinds.Crossbow(f),
            WeaponKind.Flamethrower => LauncherKinds.Flamethrower(f),
            WeaponKind.Molotov => LauncherKinds.Molotov(f),
            WeaponKind.Remoter => LauncherKinds.Remoter(f),
            WeaponKind.Knife => MeleeKinds.Knife(f),
            WeaponKind.BaseballBat => MeleeKinds.Bat(f),
            WeaponKind.Flashlight => MeleeKinds.Flashlight(f),
            WeaponKind.Chainsaw => MeleeKinds.Chainsaw(f),
        };
    }

    /// <summary>Where the kind sits in the view from the hip, placed as the store guns are.</summary>
    private static Vector3 Hip(WeaponKind kind) => kind switch
    {
        WeaponKind.Minigun => Depth(1.05f) + new Vector3(0f, -0.04f, 0f),
        WeaponKind.Rpg => new Vector3(0.34f, -0.27f, 0.88f),
        WeaponKind.Akimbo => new Vector3(0f, -0.2f, 0.6f),
        WeaponKind.Shield => new Vector3(0.2f, -0.2f, 0.6f),
        WeaponKind.Bow => new Vector3(0.14f, -0.12f, 0.75f),
        WeaponKind.Molotov or WeaponKind.Remoter => new Vector3(0.22f, -0.22f, 0.55f),
        WeaponKind.Knife or WeaponKind.BaseballBat or WeaponKind.Flashlight => new Vector3(0.24f, -0.22f, 0.52f),
        WeaponKind.Chainsaw => new Vector3(0.22f, -0.26f, 0.5f),
        WeaponKind.Revolver or WeaponKind.Pulser => Depth(0.85f),
        WeaponKind.Sniper or WeaponKind.Machinegun => Depth(1.1f),
        WeaponKind.Shotgun or WeaponKind.AutoShooter or WeaponKind.Blaster or WeaponKind.Thumper or WeaponKind.Slugger
            or WeaponKind.Crossbow or WeaponKind.Flamethrower => Depth(1f),
    };

    /// <summary>Low and to the right; a longer weapon sits further out.</summary>
    private static Vector3 Depth(float d) => new(0.3f * d, -0.24f * d, 0.7f * d);
}
