/*
 * Assembles one complete gun under the holder and returns it. The model is built first, then the
 * silhouette parts are added to it, then clips and sounds are made, and finally the genericShooter
 * is filled with references to all of them. The order matters: the silhouette edits the finished
 * model, the shooter needs the parts and clips, and AimAlign looks the shooter up on the gun.
 * Objects shared by the guns come in through GunRigShared and are passed on by reference.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Catalog;
using Game.Content.Kit;
using Game.Weapons;

namespace Game.Content.Weapons;

/// <summary>What every gun of the player's rig shares: cameras, ray, player, hand-off objects, casing.</summary>
public sealed record GunRigShared(Camera WeaponCamera, GameObject RayFirer, GameObject Player, GameObject GrenadeHand, GameObject SmokeHand, GameObject MeleeHand, Template Shell);

/// <summary>Builds one gun of the weapon list: model, clips, sounds and its behaviour's settings.</summary>
public static class GunRig
{
    /// <summary>
    /// The store entry gives the name, shape, damage and range, while the plan gives the look,
    /// timing, spread, ammunition and tone. The index goes into the object's name and nowhere else.
    /// </summary>
    public static GameObject Build(Transform holder, GunEntry store, WeaponTuning plan, int index, GunRigShared shared)
    {
        var name = store.Name;
        // The layer is set here because GunModel.Build copies it from the gun to its nodes.
        var gun = new GameObject($"Weapon{index} {name}", holder) { Layer = holder.gameObject.Layer };
        gun.Transform.LocalPosition = plan.Look.HipPosition;
        var parts = GunModel.Build(gun.Transform, plan.Look);
        GunSilhouette.Add(parts, store.Shape, plan.Look);
        // The same four clip objects go to the Animation component and to the shooter's fields
        // below, so the shooter refers to clips the component really holds.
        var fire = GunClips.Fire(name, plan.FireTime, plan.Kick);
        var reload = GunClips.Reload(name, plan.ReloadTime);
        var ready = GunClips.Ready(name);
        var hide = GunClips.Hide(name);
        gun.AddComponent<Animation>(a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(fire);
            a.AddClip(reload);
            a.AddClip(ready);
            a.AddClip(hide);
        });
        var body = gun.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 0f; });
        var shot = gun.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 0f; });
        var t = plan.Tone;
        var look = plan.Look;
        gun.AddComponent<genericShooter>(g =>
        {
            g.normalposition = look.HipPosition;
            // Lowers the gun by the height of its sight line, so that line passes through the
            // view's centre. A BodyHeight of 0.08 with a scope gives -0.035 - 0.04 - 0.04 =
            // -0.115, the negative of the scope axis in GunModel.
            g.aimposition = new Vector3(0f, -0.035f - look.BodyHeight * 0.5f - (look.Scope ? 0.04f : 0f), look.HipPosition.Z - 0.05f);
            g.retractPos = look.HipPosition + new Vector3(0.05f, -0.3f, -0.1f);
            g.runposition = look.HipPosition + new Vector3(-0.04f, -0.03f, -0.05f);
            g.runXrotation = 20f;
            g.runYrotation = -30f;
            g.speed = 1f;
            // A wider weapon camera than the usual 32/20 shows the gun from the side, not as a block from behind.
            g.aimFOV = look.Scope ? 30f : 45f;
            g.weaponnormalFOV = 50f;
            g.weaponaimFOV = look.Scope ? 24f : 34f;
            g.myAudioSource = body;
            g.fireAudioSource = shot;
            // The cache key carries the gun's name, so two guns given the same name would share
            // one shot sound even with different tones.
            g.fireSound = ClipCache.Get($"{name} shot", n => WeaponSounds.Shot(n, t.Body, t.Tail, t.Thump, t.Seed));
            g.reloadSound = ClipCache.Get($"{name} reload", n => WeaponSounds.Reload(n, plan.ReloadTime));
            g.emptySound = WeaponSounds.Empty;
            g.lastRoundsClick = WeaponSounds.LastRounds;
            // Both tails use the same seed and tone and differ just in the roofed flag.
            g.roofTail = ClipCache.Get($"{name} roof tail", n => WeaponSounds.Tail(n, t.Body, t.Tail, t.Seed + 7, roofed: true));
            g.openTail = ClipCache.Get($"{name} open tail", n => WeaponSounds.Tail(n, t.Body, t.Tail, t.Seed + 7, roofed: false));
            g.readySound = WeaponSounds.Ready;
            g.projectilecount = plan.Pellets;
            g.spreadNormal = plan.SpreadNormal;
            g.spreadAim = plan.SpreadAim;
            g.inaccuracy = plan.SpreadNormal;
            g.damage = store.Damage;
            g.range = store.Range;
            g.fireAnim = fire;
            g.reloadAnim = reload;
            g.readyAnim = ready;
            g.hideAnim = hide;
            g.fireAnimSpeed = 1f;
            g.shell = shared.Shell;
            g.shellPos = parts.ShellPos;
            // Guns with several pellets throw the casing halfway through the fire time, so a
            // FireTime of 0.8 waits 0.4; single-shot rounds eject without delay.
            g.shellejectdelay = plan.Pellets > 1 ? plan.FireTime * 0.5f : 0f;
            g.currentammo = plan.Magazine;
            g.clipSize = plan.Magazine;
            g.ammo = plan.Reserve;
            g.muzzle = parts.Muzzle;
            g.muzzlesmoke = parts.MuzzleSmoke;
            g.clipShell = parts.Magazine;
            g.weaponcamera = shared.WeaponCamera;
            g.grenadethrower = shared.GrenadeHand;
            g.smokethrower = shared.SmokeHand;
            g.meleeweapon = shared.MeleeHand;
            g.rayfirer = shared.RayFirer;
            g.player = shared.Player;
        });
        // Has to come after the shooter is added, or the lookup would find none.
        parts.Pivot.AddComponent<AimAlign>(a => a.weapon = gun.GetComponent<genericShooter>());
        // Runs last so that the silhouette's parts also end up on the holder's layer.
        Prim.SetLayerRecursively(gun, holder.gameObject.Layer);
        return gun;
    }
}
