/*
 * Builds the launching and throwing weapons for WeaponKinds.Build, one builder per kind, with
 * Pulser and Slugger sharing Shooter. A builder first gets its clips, launch point and model parts
 * from the FamilyFrame, as far as the kind needs them. It then passes Finish a callback that hands
 * these to the behaviour component together with sounds and ammunition, and returns the frame's
 * Weapon. Part paths such as "Cant/Arrow" name pieces of the kind's model, so a renamed piece has
 * to be renamed here too.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Weapons.Family;
using static Game.Content.Kit.Keys;
using static Game.Content.Weapons.Family.FamilyClips;

namespace Game.Content.Weapons.Family;

/// <summary>The family's launchers and throwers: rocket, pulses, slugs, arrows, fuel, bottles and charges.</summary>
public static class LauncherKinds
{
    /// <summary>
    /// Rpg, Pulser, Slugger and Crossbow share this offset, so moving it shifts the launch point of
    /// all four; Bow and Molotov pass their own.
    /// </summary>
    private static readonly Vector3 Launch = new(0.12f, -0.08f, 0.55f);

    public static GameObject Rpg(FamilyFrame f)
    {
        var fire = f.Clip(Recoil(f.Name + " fire", 0.6f, 0.06f));
        var reload = f.Clip(GunClips.Reload(f.Name, 2.6f));
        var from = f.LaunchPoint(Launch);
        f.Finish<RPG>(g =>
        {
            GunKinds.FindMuzzleParts(f, g, "");
            g.fireAnim = fire;
            g.reloadAnim = reload;
            g.fireSound = FamilySounds.Whoosh;
            // The sound is requested with the clip's own length, so a change to the 2.6 seconds
            // above reaches both.
            g.reloadSound = FamilySounds.Reload(f.Name, reload.Length);
            g.projectile = FamilyEffects.Rocket;
            g.projectilePos = from;
            g.rocket = f.Part("Rocket");
            // The chain runs right to left: the magazine size becomes 1 and the weapon starts
            // loaded, which with the 8 in reserve makes 9 rockets.
            g.currentammo = g.clipSize = 1;
            g.ammo = 8;
            // The aiming depth is derived from the hip pose, so it follows when that moves:
            // WeaponKinds.Hip gives 0.88 for this kind, hence 0.83.
            g.aimposition = new Vector3(0.02f, -0.1f, f.Hip.Z - 0.05f);
        });
        return f.Weapon;
    }

    public static GameObject Pulser(FamilyFrame f) => Shooter<pulser>(f, 0.28f, 0.03f, FamilyEffects.Pulse, 20, 100, FamilySounds.Zap);

    /// <summary>
    /// Six in the magazine and 36 behind it make six refills, against five for the pulser with its
    /// 20 and 100.
    /// </summary>
    public static GameObject Slugger(FamilyFrame f) =>
        Shooter<slugger>(f, 0.55f, 0.07f, FamilyEffects.Slug, 6, 36, FamilySounds.Shot(f.Name, new ShotTone(Body: 1500f, Tail: 0.45f, Thump: 70f, Seed: 321)));

    /// <summary>
    /// Sets up a plain magazine-fed launcher. Only the arguments differ between kinds; the 2 second
    /// reload and the launch point are common to them, so a kind that needs other values there
    /// needs a new parameter or its own builder.
    /// </summary>
    private static GameObject Shooter<T>(FamilyFrame f, float fireTime, float kick, Template projectile, int magazine, int reserve, Engine.Audio.AudioClip shot)
        where T : LauncherWeapon, new()
    {
        var fire = f.Clip(Recoil(f.Name + " fire", fireTime, kick));
        var reload = f.Clip(GunClips.Reload(f.Name, 2f));
        var from = f.LaunchPoint(Launch);
        f.Finish<T>(g =>
        {
            GunKinds.FindMuzzleParts(f, g, "");
            g.fireAnim = fire;
            g.reloadAnim = reload;
            g.fireSound = shot;
            g.reloadSound = FamilySounds.Reload(f.Name, reload.Length);
            g.projectile = projectile;
            g.projectilePos = from;
            g.currentammo = g.clipSize = magazine;
            g.ammo = reserve;
        });
        return f.Weapon;
    }

    /// <summary>
    /// The four clips share the rest, nock and pull poses, so that one can take over from another
    /// without a jump. Change the shared vectors rather than single keyframes.
    /// </summary>
    public static GameObject Bow(FamilyFrame f)
    {
        var rest = new Vector3(0f, 0f, 0.07f);
        var nock = new Vector3(0.012f, 0f, 0.07f);
        var pull = new Vector3(0f, 0f, -0.12f);
        // String and arrow move by the same pull over the same 0.6 seconds, which keeps the arrow
        // on the string: both go from z 0.07 to -0.05.
        var draw = f.Clip(new AnimationClip(f.Name + " draw", 0.6f)
            .AddPosition(Under("Cant/String"), new Keyframe(0f, rest), new Keyframe(0.6f, rest + pull))
            .AddPosition(Under("Cant/Arrow"), new Keyframe(0f, nock), new Keyframe(0.6f, nock + pull)));
        // Starts from the pose in which draw ends and returns to rest in half the time, for an aim
        // that is given up without a shot.
        var relax = f.Clip(new AnimationClip(f.Name + " relax", 0.3f)
            .AddPosition(Under("Cant/String"), new Keyframe(0f, rest + pull), new Keyframe(0.3f, rest))
            .AddPosition(Under("Cant/Arrow"), new Keyframe(0f, nock + pull), new Keyframe(0.3f, nock)));
        // The string snaps from z -0.05 past its rest to 0.09 within 0.06 seconds, then settles at
        // 0.07 while the bow tips by 6 degrees and back. The arrow has no track here.
        var loose = f.Clip(new AnimationClip(f.Name + " loose", 0.25f)
            .AddPosition(Under("Cant/String"), new Keyframe(0f, rest + pull), new Keyframe(0.06f, rest + new Vector3(0f, 0f, 0.02f)), new Keyframe(0.25f, rest))
            .AddRotation(Model, K(0f, 0f, 0f, 0f), K(0.06f, -6f, 0f, 0f), K(0.25f, 0f, 0f, 0f)));
        // Brings the arrow from below and behind up to the nock. Its last keyframe is the first
        // one of draw, so the next pull starts where this ends.
        var reload = f.Clip(new AnimationClip(f.Name + " nock", 0.8f)
            .AddPosition(Under("Cant/Arrow"), new Keyframe(0f, nock + new Vector3(0.05f, -0.2f, -0.15f)), new Keyframe(0.5f, nock + new Vector3(0f, -0.02f, -0.03f)), new Keyframe(0.8f, nock)));
        var from = f.LaunchPoint(new Vector3(0.04f, -0.04f, 0.6f));
        f.Finish<bow>(g =>
        {
            g.aimAnim = draw;
            g.unaimAnim = relax;
            g.fireAnim = loose;
            g.reloadAnim = reload;
            g.fireSound = FamilySounds.Twang;
            g.reloadSound = FamilySounds.Creak;
            g.projectile = FamilyEffects.Arrow;
            g.projectilePos = from;
            g.arrow = f.Part("Cant/Arrow");
            g.currentammo = g.clipSize = 1;
            g.ammo = 20;
            g.aimposition = new Vector3(0.04f, -0.08f, f.Hip.Z - 0.04f);
        });
        return f.Weapon;
    }

    /// <summary>
    /// Has its own builder because, unlike Shooter, it hands over the visible arrow and sets two
    /// aiming fields of view.
    /// </summary>
    public static GameObject Crossbow(FamilyFrame f)
    {
        var fire = f.Clip(Recoil(f.Name + " fire", 0.25f, 0.03f));
        var reload = f.Clip(GunClips.Reload(f.Name, 1.6f));
        var from = f.LaunchPoint(Launch);
        f.Finish<crossbow>(g =>
        {
            g.fireAnim = fire;
            g.reloadAnim = reload;
            g.fireSound = FamilySounds.Twang;
            g.reloadSound = FamilySounds.Creak;
            g.projectile = FamilyEffects.Bolt;
            g.projectilePos = from;
            g.arrow = f.Part("Arrow");
            g.currentammo = g.clipSize = 1;
            g.ammo = 20;
            g.aimFOV = 35f;
            g.weaponaimFOV = 26f;
            g.aimposition = new Vector3(0f, -0.12f, f.Hip.Z - 0.08f);
        });
        return f.Weapon;
    }

    public static GameObject Flamethrower(FamilyFrame f)
    {
        var reload = f.Clip(GunClips.Reload(f.Name, 2.2f));
        // The nozzle hangs from the weapon's own transform, so its offset is measured from there
        // and not from a model part.
        var nozzle = f.InWorld(new GameObject("Flames", f.Weapon.Transform));
        nozzle.Transform.LocalPosition = new Vector3(0f, 0.03f, 0.46f);
        // Speed times lifetime gives the reach: 14 for 0.6 seconds is about 8.4 units, and the
        // slower, longer-lived smoke gets 9 times 0.9, about 8.1. Keep the two products close, or
        // one will outrun the other.
        var core = Flames(nozzle.Transform, "Core", new Color(1f, 0.62f, 0.2f), new Color(0.8f, 0.12f, 0f, 0f), 14f, 0.6f, 0.12f, 7f, true);
        var smoke = Flames(nozzle.Transform, "Smoke", new Color(0.3f, 0.27f, 0.25f, 0.35f), new Color(0.35f, 0.35f, 0.35f, 0f), 9f, 0.9f, 0.2f, 7f, false);
        // Only the core gets the burning effect; the smoke is there for looks.
        FamilyEffects.Burning(core.gameObject);
        f.Finish<flamethrower>(g =>
        {
            g.reloadAnim = reload;
            g.fireSound = FamilySounds.Flame;
            g.reloadSound = FamilySounds.Reload(f.Name, reload.Length);
            g.flames = [core, smoke];
            // Starts full at 40, and the 200 in reserve fill it five more times.
            g.currentammo = 40f;
            g.clipSize = 40;
            g.ammo = 200f;
            g.burnrate = 5f;
            g.flamerate = 35f;
        });
        return f.Weapon;
    }

    private static ParticleSystem Flames(Transform parent, string name, Color start, Color end, float speed, float life, float size, float grow, bool additive) =>
        new GameObject(name, parent).AddComponent<ParticleSystem>(p =>
        {
            // With a rate of zero the system gives off nothing by itself, so a newly built weapon
            // shows no fire. The flamethrower component receives both systems through its flames
            // list.
            p.EmissionRate = 0f;
            p.StartSpeed = speed;
            p.SpeedSpread = 0.2f;
            p.StartLifetime = life;
            p.StartSize = size;
            p.EndSizeFactor = grow;
            p.ConeAngle = 7f;
            p.StartColor = start;
            p.EndColor = end;
            p.GravityModifier = -0.08f;
            p.Additive = additive;
            p.MaxParticles = 48;
        });

    public static GameObject Molotov(FamilyFrame f)
    {
        var toss = f.Clip(OutAndBack(f.Name + " throw", 0.7f, Model, new Vector3(0.05f, 0.15f, -0.15f), new Vector3(50f, 0f, 0f)));
        var reload = f.Clip(OutAndBack(f.Name + " light", 1.1f, Model, new Vector3(0f, -0.3f, -0.1f), new Vector3(30f, 0f, 0f)));
        var from = f.LaunchPoint(new Vector3(0.12f, 0.02f, 0.5f));
        // Looked up before Finish because the rag fire is attached to its transform; the same
        // object then goes to the component, along with both fires.
        var bottle = f.Part("Hand/Bottle");
        var bottleFire = FamilyEffects.RagFire(bottle.Transform, new Vector3(0f, 0.15f, 0f));
        var lighterFire = FamilyEffects.RagFire(f.Part("LighterHand").Transform, new Vector3(0.01f, 0.09f, 0.02f));
        f.Finish<molotov>(g =>
        {
            g.fireAnim = toss;
            g.reloadAnim = reload;
            g.fireSound = WeaponSounds.Throw;
            g.reloadSound = FamilySounds.Lighter;
            g.projectile = FamilyEffects.Cocktail;
            g.projectilePos = from;
            g.bottle = bottle;
            g.bottlefire = bottleFire;
            g.lighterfire = lighterFire;
            g.currentammo = g.clipSize = 1;
            g.ammo = 5;
        });
        return f.Weapon;
    }

    /// <summary>
    /// The charge is placed and not launched, so this builder asks for no launch point and sets no
    /// projectile.
    /// </summary>
    public static GameObject Remoter(FamilyFrame f)
    {
        var place = f.Clip(OutAndBack(f.Name + " place", 0.8f, Model, new Vector3(-0.05f, -0.2f, 0.2f), new Vector3(45f, 0f, 0f)));
        var reload = f.Clip(OutAndBack(f.Name + " ready bomb", 1f, Model, new Vector3(0f, -0.25f, -0.05f), new Vector3(30f, 0f, 0f)));
        f.Finish<remoter>(g =>
        {
            g.fireAnim = place;
            g.reloadAnim = reload;
            g.fireSound = FamilySounds.Beep;
            g.placeSound = FamilySounds.Insert;
            g.reloadSound = FamilySounds.Insert;
            // Two different things: bomb is the effect that FamilyEffects supplies, handbomb the
            // piece of the model seen in the hand.
            g.bomb = FamilyEffects.RemoteBomb;
            g.handbomb = f.Part("BombHand/HandBomb");
            g.currentammo = g.clipSize = 1;
            g.ammo = 3;
        });
        return f.Weapon;
    }
}
