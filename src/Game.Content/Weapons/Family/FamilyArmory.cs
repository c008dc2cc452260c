using Engine.Core;
using Engine.Rendering;
using Game.Weapons;
using Game.Weapons.Family;

namespace Game.Content.Weapons.Family;

/// <summary>
/// Puts the weapon family into every level scene: the store's gun 6 becomes the rocket launcher, the
/// mode's kinds follow the store guns in the weapon list, and each level lays their pickups out.
/// </summary>
public static class FamilyArmory
{
    /// <summary>Rebuilds the player's weapon list: store guns at 0..7 with the launcher at 6, then the mode's kinds.</summary>
    public static void Arm(GameObject player, int mode)
    {
        var selector = player.GetComponent<weaponselector>();
        var holder = player.Transform.Find("Main Camera/WeaponRoot/WeaponHolder");
        if (selector == null || holder == null) return;
        var shared = SharedOf(player, holder);
        var kinds = WeaponKinds.ForMode(mode);
        var store = selector.Weapons;
        var list = new GameObject[WeaponKinds.FirstExtra + kinds.Count];
        for (var i = 0; i < WeaponKinds.FirstExtra && i < store.Length; i++) list[i] = store[i];
        // The player template already puts the launcher at 6; only a shorter list lacks it.
        if (list[WeaponKinds.StoreLauncher]?.GetComponent<RPG>() == null)
            list[WeaponKinds.StoreLauncher] = WeaponKinds.Build(WeaponKind.Rpg, holder, WeaponKinds.StoreLauncher, shared);
        for (var k = 0; k < kinds.Count; k++)
            list[WeaponKinds.FirstExtra + k] = WeaponKinds.Build(kinds[k], holder, WeaponKinds.FirstExtra + k, shared);
        selector.Weapons = list;
        player.AddComponent<StartLocked>(s => s.from = WeaponKinds.FirstExtra);
    }

    /// <summary>The rig pieces every gun of the player shares, found on the built player.</summary>
    public static GunRigShared SharedOf(GameObject player, Transform holder)
    {
        var camera = player.Transform.Find("Main Camera")!;
        return new GunRigShared(
            camera.Find("WeaponCamera")!.gameObject.GetComponent<Camera>()!,
            camera.Find("RayFirer")!.gameObject,
            player,
            holder.Find("GrenadeHand")!.gameObject,
            holder.Find("SmokeHand")!.gameObject,
            holder.Find("MeleeHand")!.gameObject,
            WeaponEffects.Shell);
    }
}
