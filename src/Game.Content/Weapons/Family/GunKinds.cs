/*
 * Sets up ten hit-scan guns on a prepared FamilyFrame. Each gun method first registers its clips
 * with f.Clip, and any extra audio source with f.Source, then calls f.Finish with a callback that
 * fills the weapon component's fields, and returns f.Weapon. The callback captures those clips, so
 * reload sounds can take their length from them. FindMuzzleParts and FireAndReload do the wiring
 * that several guns share; guns with paired barrels or shell-by-shell reloads assign the rest by
 * hand. Paths passed to f.Part must match the node names in the models.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Game.Weapons.Family;
using static Game.Content.Weapons.Family.FamilyClips;

namespace Game.Content.Weapons.Family;

/// <summary>The family's hit-scan guns: their clips, sounds, parts and settings.</summary>
public static class GunKinds
{
    /// <summary>
    /// Zero stands for both the resting position and the resting angles in the pose clips.
    /// </summary>
    private static readonly Vector3 Rest = Vector3.Zero;

    /// <summary>
    /// Has two reloads: the ordinary one wired by FireAndReload, and a slower 3.2 second one that
    /// dips and tilts the whole model.
    /// </summary>
    public static GameObject Machinegun(FamilyFrame f)
    {
        var fire = f.Clip(Recoil(f.Name + " fire", 0.085f, 0.012f));
        var reload = f.Clip(GunClips.Reload(f.Name, 2.4f));
        var reload2 = f.Clip(OutAndBack(f.Name + " reload2", 3.2f, Model, new Vector3(0.02f, -0.08f, -0.05f), new Vector3(25f, 0f, 35f)));
        f.Finish<machinegun>(g =>
        {
            FindMuzzleParts(f, g, "");
            FireAndReload(f, g, fire, FamilySounds.Shot(f.Name, new ShotTone(Body: 2500f, Tail: 0.26f, Thump: 100f, Seed: 301)), reload);
            g.reload2Anim = reload2;
            // The " belt" suffix gives this sound a cache key apart from the ordinary reload's,
            // which is 2.4 seconds long and not 3.2.
            g.reload2Sound = FamilySounds.Reload(f.Name + " belt", reload2.Length);
            new GunStats(Magazine: 100, Reserve: 300, Damage: 30f, Range: 160f, Spread: 0.06f, AimSpread: 0.02f).ApplyTo(g);
            // The weapon has a separate field for each round, so the eight belt nodes are assigned
            // one by one and the numbers must agree on both sides.
            g.bullet1 = f.Part("Belt/bullet1");
            g.bullet2 = f.Part("Belt/bullet2");
            g.bullet3 = f.Part("Belt/bullet3");
            g.bullet4 = f.Part("Belt/bullet4");
            g.bullet5 = f.Part("Belt/bullet5");
            g.bullet6 = f.Part("Belt/bullet6");
            g.bullet7 = f.Part("Belt/bullet7");
            g.bullet8 = f.Part("Belt/bullet8");
        });
        return f.Weapon;
    }

    /// <summary>
    /// Its recoil is the shortest and smallest in this class, 0.05 and 0.006, against 0.085 and
    /// 0.012 for the machinegun.
    /// </summary>
    public static GameObject Minigun(FamilyFrame f)
    {
        var fire = f.Clip(Recoil(f.Name + " fire", 0.05f, 0.006f));
        var reload = f.Clip(GunClips.Reload(f.Name, 3f));
        // The motor gets a source of its own, so its sound can run while shots play elsewhere.
        var servo = f.Source();
        f.Finish<minigun>(g =>
        {
            FindMuzzleParts(f, g, "");
            FireAndReload(f, g, fire, FamilySounds.Shot(f.Name, new ShotTone(Body: 3400f, Tail: 0.16f, Thump: 130f, Seed: 303)), reload);
            new GunStats(Magazine: 200, Reserve: 400, Damage: 22f, Range: 120f, Spread: 0.07f, AimSpread: 0.04f).ApplyTo(g);
            // Given as an offset from the hip, so moving the hip position moves the aimed position
            // with it.
            g.aimposition = f.Hip + new Vector3(-0.05f, 0.02f, 0f);
            g.barrel = f.Part("Barrels").Transform;
            g.servoSource = servo;
            g.servoSound = FamilySounds.Servo;
        });
        return f.Weapon;
    }

    /// <summary>
    /// Reloads shell by shell through three clips instead of one, so it skips FireAndReload and
    /// leaves reloadAnim unset here.
    /// </summary>
    public static GameObject Shotgun(FamilyFrame f)
    {
        // This tilted pose is where the opening clip ends, where the single-shell clip plays and
        // where the closing clip starts. Keep all three on the same values, or the gun jumps
        // between clips.
        var tilt = new Vector3(0.0f, -0.03f, -0.02f);
        var tiltEuler = new Vector3(-10f, 0f, -28f);
        var fire = f.Clip(Recoil(f.Name + " fire", 0.25f, 0.04f));
        var pump = f.Clip(Slide(f.Name + " pump", 0.45f, "Pump", new Vector3(0f, 0.005f, 0.36f), 0.07f, 8f));
        var open = f.Clip(PoseToPose(f.Name + " toreload", 0.3f, Model, Rest, Rest, tilt, tiltEuler));
        // Nudges the gun within the tilted pose, so it can be repeated for any number of shells.
        // One play per shell makes a full load of six last 0.3 + 6 × 0.5 + 0.5 = 3.8 seconds.
        var once = f.Clip(NudgeInPose(f.Name + " reloadonce", 0.5f, Model, tilt, tiltEuler, new Vector3(0f, 0.01f, 0.01f), new Vector3(6f, 0f, 4f)));
        var last = f.Clip(PoseToPose(f.Name + " reloadlast", 0.5f, Model, tilt, tiltEuler, Rest, Rest));
        f.Finish<shotgun>(g =>
        {
            FindMuzzleParts(f, g, "");
            g.fireAnim = fire;
            g.pumpAnim = pump;
            g.pumpSound = FamilySounds.Pump;
            g.toreloadAnim = open;
            g.reloadonceAnim = once;
            g.reloadlastAnim = last;
            g.reloadonceSound = FamilySounds.Insert;
            // Closing reuses the pump sound, whose 0.45 seconds fit inside the 0.5 second closing
            // clip.
            g.reloadlastSound = FamilySounds.Pump;
            g.handshell = f.Part("HandShell");
            g.fireSound = FamilySounds.Shot(f.Name, new ShotTone(Body: 1800f, Tail: 0.4f, Thump: 80f, Seed: 305));
            new GunStats(Magazine: 6, Reserve: 36, Damage: 16f, Range: 45f, Spread: 0.1f, AimSpread: 0.07f).ApplyTo(g);
            g.projectilecount = 8;
            g.shellejectdelay = 0.1f;
        });
        return f.Weapon;
    }

    /// <summary>
    /// Each hand has its own Pivot and Model, so a recoil clip aimed at one path kicks that gun and
    /// leaves the other still. The reload moves the outer model, and both guns with it.
    /// </summary>
    public static GameObject Akimbo(FamilyFrame f)
    {
        var right = f.Clip(Recoil(f.Name + " fire right", 0.13f, 0.025f, Under("Right/Pivot/Model")));
        var left = f.Clip(Recoil(f.Name + " fire left", 0.13f, 0.025f, Under("Left/Pivot/Model")));
        var reload = f.Clip(OutAndBack(f.Name + " reload", 1.8f, Model, new Vector3(0f, -0.12f, -0.05f), new Vector3(45f, 0f, 0f)));
        // A second source for the left gun, so its shots need not share the one used by the right.
        var leftSource = f.Source();
        f.Finish<akimboShooter>(g =>
        {
            // The prefix makes the right gun fill the ordinary muzzle fields; the left gun's parts
            // go into their own fields below.
            FindMuzzleParts(f, g, "Right/Pivot/Model/");
            g.fireAnim = right;
            g.fireAnimleft = left;
            g.muzzleleft = f.Part("Left/Pivot/Model/Muzzle");
            g.muzzlesmokeleft = f.Part("Left/Pivot/Model/MuzzleSmoke");
            g.shellPosleft = f.Part("Left/Pivot/Model/ShellPos");
            g.fireAudioSourceleft = leftSource;
            g.reloadAnim = reload;
            g.fireSound = FamilySounds.Shot(f.Name, new ShotTone(Body: 3300f, Tail: 0.17f, Thump: 140f, Seed: 307));
            g.reloadSound = FamilySounds.Reload(f.Name, reload.Length);
            new GunStats(Magazine: 30, Reserve: 150, Damage: 20f, Range: 60f, Spread: 0.06f, AimSpread: 0.03f).ApplyTo(g);
            g.aimposition = f.Hip + new Vector3(0f, 0.03f, -0.04f);
        });
        return f.Weapon;
    }

    /// <summary>
    /// Adds melee, throw and idle clips to the usual fire and reload. Melee and throw both go out
    /// and come back, so they end in the pose they started from.
    /// </summary>
    public static GameObject AutoShooter(FamilyFrame f)
    {
        var fire = f.Clip(Recoil(f.Name + " fire", 0.1f, 0.018f));
        var reload = f.Clip(GunClips.Reload(f.Name, 2.2f));
        var melee = f.Clip(OutAndBack(f.Name + " melee", 0.5f, Model, new Vector3(-0.04f, 0.03f, 0.14f), new Vector3(-25f, 20f, 0f)));
        var toss = f.Clip(OutAndBack(f.Name + " throw", 0.9f, Model, new Vector3(0.05f, -0.25f, -0.1f), new Vector3(40f, 0f, 20f)));
        var idle = f.Clip(Idle(f.Name + " idle", 3.5f, 6f));
        f.Finish<AutoShooter>(g =>
        {
            FindMuzzleParts(f, g, "");
            FireAndReload(f, g, fire, FamilySounds.Shot(f.Name, new ShotTone(Body: 2900f, Tail: 0.22f, Thump: 120f, Seed: 309)), reload);
            g.meleeAnim = melee;
            g.throwAnim = toss;
            g.idleAnim = idle;
            g.grenade = WeaponEffects.Grenade;
            g.clipShell = f.Part("Magazine");
            new GunStats(Magazine: 30, Reserve: 180, Damage: 34f, Range: 200f, Spread: 0.05f, AimSpread: 0.008f).ApplyTo(g);
            g.aimFOV = 30f;
            g.weaponaimFOV = 24f;
            // Sideways and height are fixed at 0 and -0.125 wherever the hip is; only the depth
            // follows it, at 0.08 less than the hip's Z.
            g.aimposition = new Vector3(0f, -0.125f, f.Hip.Z - 0.08f);
        });
        return f.Weapon;
    }

    /// <summary>
    /// Pairs a charging movement with the shot: the Charger part slides for 0.5 seconds, as long as
    /// the Charge sound.
    /// </summary>
    public static GameObject Blaster(FamilyFrame f)
    {
        var fire = f.Clip(Recoil(f.Name + " fire", 0.2f, 0.03f));
        var pump = f.Clip(Slide(f.Name + " charge", 0.5f, "Charger", new Vector3(0.035f, 0.06f, 0.1f), 0.05f, 6f));
        var reload = f.Clip(GunClips.Reload(f.Name, 1.9f));
        f.Finish<blaster>(g =>
        {
            FindMuzzleParts(f, g, "");
            // Zap is one shared clip under a fixed key, so unlike the Shot clips it does not
            // depend on the gun's name.
            FireAndReload(f, g, fire, FamilySounds.Zap, reload);
            g.pumpAnim = pump;
            g.pumpSound = FamilySounds.Charge;
            g.clipShell = f.Part("Magazine");
            new GunStats(Magazine: 12, Reserve: 72, Damage: 45f, Range: 120f, Spread: 0.04f, AimSpread: 0.01f).ApplyTo(g);
        });
        return f.Weapon;
    }

    /// <summary>
    /// The bolt is worked in its own 0.7 second clip, apart from recoil and reload, and the 0.6
    /// second Bolt sound fits inside it.
    /// </summary>
    public static GameObject Sniper(FamilyFrame f)
    {
        var fire = f.Clip(Recoil(f.Name + " fire", 0.3f, 0.05f));
        var bolt = f.Clip(Slide(f.Name + " bolt", 0.7f, "Bolt", new Vector3(0.035f, 0.06f, 0.02f), 0.08f, 14f));
        var reload = f.Clip(GunClips.Reload(f.Name, 2.8f));
        f.Finish<sniper>(g =>
        {
            FindMuzzleParts(f, g, "");
            FireAndReload(f, g, fire, FamilySounds.Shot(f.Name, new ShotTone(Body: 2100f, Tail: 0.55f, Thump: 85f, Seed: 311)), reload);
            g.ejectshellAnim = bolt;
            g.boltSound = FamilySounds.Bolt;
            g.clipShell = f.Part("Magazine");
            // Aiming narrows the spread from 0.05 to 0.001, fifty times, so nearly all of this
            // gun's accuracy comes from aiming.
            new GunStats(Magazine: 5, Reserve: 30, Damage: 95f, Range: 400f, Spread: 0.05f, AimSpread: 0.001f).ApplyTo(g);
            g.aimFOV = 20f;
            g.weaponaimFOV = 20f;
            g.shellejectdelay = 0.3f;
            g.aimposition = new Vector3(0f, -0.13f, f.Hip.Z - 0.1f);
        });
        return f.Weapon;
    }

    /// <summary>
    /// Loads round by round like the shotgun, from a tilted pose shared by the open, single-round
    /// and closing clips. It also has six clips that turn the cylinder while the model clips move
    /// the whole gun.
    /// </summary>
    public static GameObject Revolver(FamilyFrame f)
    {
        var tilt = new Vector3(0.03f, 0.02f, -0.03f);
        var tiltEuler = new Vector3(-15f, -10f, -45f);
        var fire = f.Clip(Recoil(f.Name + " fire", 0.35f, 0.045f));
        var open = f.Clip(PoseToPose(f.Name + " toreload", 0.4f, Model, Rest, Rest, tilt, tiltEuler));
        var last = f.Clip(PoseToPose(f.Name + " reloadlast", 0.4f, Model, tilt, tiltEuler, Rest, Rest));
        var once = f.Clip(NudgeInPose(f.Name + " reloadonce", 0.35f, Model, tilt, tiltEuler, new Vector3(0f, 0.01f, 0f), new Vector3(4f, 0f, 0f)));
        var seats = new AnimationClip[6];
        var chamber = new Vector3(0f, 0.02f, 0.035f);
        // Clip i turns the cylinder from i × 60 to (i + 1) × 60 degrees, so each begins where the
        // one before ended: B1 goes from 0 to 60, B6 from 300 to 360, which is the starting angle
        // again. The position is the same at both ends, so the cylinder turns without shifting.
        for (var i = 0; i < 6; i++)
            seats[i] = f.Clip(PoseToPose($"{f.Name} reloadB{i + 1}", 0.35f, Under("Cylinder"), chamber, new Vector3(0f, 0f, i * 60f), chamber, new Vector3(0f, 0f, (i + 1) * 60f)));
        f.Finish<revolver>(g =>
        {
            FindMuzzleParts(f, g, "");
            g.fireAnim = fire;
            g.toreloadAnim = open;
            g.reloadonceAnim = once;
            g.reloadlastAnim = last;
            (g.reloadB1Anim, g.reloadB2Anim, g.reloadB3Anim, g.reloadB4Anim, g.reloadB5Anim, g.reloadB6Anim) = (seats[0], seats[1], seats[2], seats[3], seats[4], seats[5]);
            g.reloadonceSound = FamilySounds.Insert;
            g.reloadlastSound = FamilySounds.Close;
            g.fireSound = FamilySounds.Shot(f.Name, new ShotTone(Body: 2400f, Tail: 0.38f, Thump: 95f, Seed: 313));
            new GunStats(Magazine: 6, Reserve: 36, Damage: 55f, Range: 80f, Spread: 0.04f, AimSpread: 0.01f).ApplyTo(g);
            // Paths count from 1, like the clip names, while the seats array counts from 0.
            g.bullet1 = f.Part("Cylinder/bullet1");
            g.bullet2 = f.Part("Cylinder/bullet2");
            g.bullet3 = f.Part("Cylinder/bullet3");
            g.bullet4 = f.Part("Cylinder/bullet4");
            g.bullet5 = f.Part("Cylinder/bullet5");
            g.bullet6 = f.Part("Cylinder/bullet6");
            g.aimposition = new Vector3(0f, -0.09f, f.Hip.Z - 0.05f);
        });
        return f.Weapon;
    }

    /// <summary>
    /// Shield and pistol are separate branches of the model, so guarding can move the plate without
    /// disturbing the gun.
    /// </summary>
    public static GameObject Shield(FamilyFrame f)
    {
        // The lowered and raised positions of the plate. The guard clip runs from the first to the
        // second and the unguard clip back again, so both must use the same pair and the same -12
        // degree turn.
        var plate = new Vector3(-0.34f, -0.06f, 0.08f);
        var guard = new Vector3(-0.16f, 0.04f, 0.12f);
        var fire = f.Clip(Recoil(f.Name + " fire", 0.22f, 0.025f, Under("Pistol/Pivot/Model")));
        var up = f.Clip(PoseToPose(f.Name + " guard", 0.3f, Under("Shield"), plate, Rest, guard, new Vector3(0f, -12f, 0f)));
        var down = f.Clip(PoseToPose(f.Name + " unguard", 0.3f, Under("Shield"), guard, new Vector3(0f, -12f, 0f), plate, Rest));
        // Moves the outer Pistol node, while recoil moves the Model node inside it, so the two
        // clips do not write to the same transform.
        var reload = f.Clip(OutAndBack(f.Name + " reload", 1.7f, Under("Pistol"), new Vector3(0f, -0.1f, -0.05f), new Vector3(40f, 0f, 0f)));
        f.Finish<shield>(g =>
        {
            FindMuzzleParts(f, g, "Pistol/Pivot/Model/");
            FireAndReload(f, g, fire, FamilySounds.Shot(f.Name, new ShotTone(Body: 3200f, Tail: 0.18f, Thump: 140f, Seed: 315)), reload);
            g.guardAnim = up;
            g.unguardAnim = down;
            g.clipShell = f.Part("Pistol/Pivot/Model/Magazine");
            new GunStats(Magazine: 15, Reserve: 90, Damage: 25f, Range: 70f, Spread: 0.05f, AimSpread: 0.02f).ApplyTo(g);
        });
        return f.Weapon;
    }

    /// <summary>
    /// Two barrels hold two rounds, with a 1.6 second reload and a longer 2.2 second one that has
    /// its own sound.
    /// </summary>
    public static GameObject Thumper(FamilyFrame f)
    {
        var fire = f.Clip(Recoil(f.Name + " fire", 0.5f, 0.05f));
        var reload = f.Clip(OutAndBack(f.Name + " reload", 1.6f, Model, new Vector3(0f, -0.06f, 0f), new Vector3(-35f, 0f, 0f)));
        var reload2 = f.Clip(OutAndBack(f.Name + " reload2", 2.2f, Model, new Vector3(0f, -0.07f, 0f), new Vector3(-40f, 0f, 8f)));
        f.Finish<Thumper>(g =>
        {
            // Muzzles, smoke and shells come in left and right pairs with their own fields, so
            // FindMuzzleParts, which looks for a single Muzzle, is not used.
            g.muzzleLeft = f.Part("MuzzleLeft");
            g.muzzleRight = f.Part("MuzzleRight");
            g.muzzlesmokeLeft = f.Part("MuzzleLeftSmoke");
            g.muzzlesmokeRight = f.Part("MuzzleRightSmoke");
            g.clipShellLeft = f.Part("ShellLeft");
            g.clipShellRight = f.Part("ShellRight");
            g.shellPos = f.Part("ShellPos");
            FireAndReload(f, g, fire, FamilySounds.Shot(f.Name, new ShotTone(Body: 1400f, Tail: 0.5f, Thump: 60f, Seed: 317)), reload);
            g.reload2Anim = reload2;
            // Another name for another length: the key ends in " both reload", so it stays apart
            // from the 1.6 second reload sound.
            g.reload2Sound = FamilySounds.Reload(f.Name + " both", reload2.Length);
            new GunStats(Magazine: 2, Reserve: 24, Damage: 80f, Range: 90f, Spread: 0.05f, AimSpread: 0.02f).ApplyTo(g);
        });
        return f.Weapon;
    }

    /// <summary>The fire clip with its shot, and the reload clip with a reload sound as long as it.</summary>
    private static void FireAndReload(FamilyFrame f, FamilyWeapon g, AnimationClip fire, AudioClip shot, AnimationClip reload)
    {
        g.fireAnim = fire;
        g.fireSound = shot;
        g.reloadAnim = reload;
        // The length is read from the clip, so retiming the reload retimes its sound too.
        g.reloadSound = FamilySounds.Reload(f.Name, reload.Length);
    }

    /// <summary>Muzzle, smoke, casing port and magazine found under <paramref name="prefix"/> of the model.</summary>
    internal static void FindMuzzleParts(FamilyFrame f, FamilyWeapon g, string prefix)
    {
        // The prefix is joined on as it stands, so it must be empty or end in a slash:
        // "Pistol/Pivot/Model/" gives "Pistol/Pivot/Model/Muzzle".
        g.muzzle = f.Part(prefix + "Muzzle");
        g.muzzlesmoke = f.Part(prefix + "MuzzleSmoke");
        // Searched on the model directly with a null check, so a model with no ShellPos leaves
        // this field null.
        g.shellPos = f.Model.Find(prefix + "ShellPos")?.gameObject;
    }
}
