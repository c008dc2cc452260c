/*
 * Builds the close-combat weapons for WeaponKinds.Build. Each builder makes its clips from the
 * FamilyFrame, adds whatever the kind needs beyond its model, such as a light or a blade trigger,
 * and passes Finish a callback that fills in the behaviour component. That callback ends in None,
 * which zeroes the ammunition counts, and the builder returns the frame's Weapon.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Weapons.Family;
using static Game.Content.Weapons.Family.FamilyClips;

namespace Game.Content.Weapons.Family;

/// <summary>The family's melee kinds: knife, bat, torch and chainsaw. They keep no rounds.</summary>
public static class MeleeKinds
{
    public static GameObject Knife(FamilyFrame f)
    {
        // The two pose pairs are the wind-up and the strike: the knife goes back to z -0.05 turned
        // by -40 degrees, then forward to 0.2 turned by 40.
        var slash = f.Clip(Swing(f.Name + " slash", 0.5f, new Vector3(0.05f, 0.05f, -0.05f), new Vector3(0f, -40f, 20f), new Vector3(-0.12f, -0.02f, 0.2f), new Vector3(10f, 40f, -20f)));
        var stab = f.Clip(Swing(f.Name + " stab", 0.55f, new Vector3(0f, 0.1f, -0.05f), new Vector3(-30f, 0f, 0f), new Vector3(0f, -0.05f, 0.22f), new Vector3(40f, 0f, 0f)));
        // Rolls the model half a turn as the knife changes between the two grips handed over
        // below.
        var flip = f.Clip(OutAndBack(f.Name + " switch", 0.4f, Model, new Vector3(0f, -0.04f, 0f), new Vector3(0f, 0f, 180f)));
        f.Finish<knife>(g =>
        {
            g.attackAnimA = slash;
            g.attackAnimB = stab;
            g.switchAnim = flip;
            g.attackSound = FamilySounds.Swing("knife swing", 320f, 331);
            g.gripA = f.Part("Hand/GripA");
            g.gripB = f.Part("Hand/GripB");
            g.firedelay = 0.2f;
            None(g);
        });
        return f.Weapon;
    }

    public static GameObject Bat(FamilyFrame f)
    {
        var side = f.Clip(Swing(f.Name + " swing", 0.8f, new Vector3(0.15f, 0.1f, -0.1f), new Vector3(-20f, -60f, 30f), new Vector3(-0.25f, -0.05f, 0.25f), new Vector3(20f, 60f, -30f)));
        var chop = f.Clip(Swing(f.Name + " chop", 0.8f, new Vector3(0f, 0.2f, -0.15f), new Vector3(-60f, 0f, 0f), new Vector3(0f, -0.1f, 0.25f), new Vector3(50f, 0f, 0f)));
        f.Finish<baseballbat>(g =>
        {
            // Clips and sounds are listed in the same order, the side swing first and the chop
            // second; keep it so when adding an attack.
            g.attackAnims = [side, chop];
            g.attackSounds = [FamilySounds.Swing("bat swing", 170f, 333), FamilySounds.Swing("bat chop", 140f, 335)];
            g.firedelay = 0.35f;
            None(g);
        });
        return f.Weapon;
    }

    public static GameObject Flashlight(FamilyFrame f)
    {
        var bash = f.Clip(Swing(f.Name + " bash", 0.6f, new Vector3(0.05f, 0.12f, -0.08f), new Vector3(-45f, 0f, 10f), new Vector3(-0.03f, -0.04f, 0.2f), new Vector3(35f, 0f, -5f)));
        var idle = f.Clip(Idle(f.Name + " idle", 2.5f, 4f));
        var torch = f.Part("Hand/Torch");
        // A child of the torch piece, so the light follows it through the bash and idle clips.
        var beam = new GameObject("Beam", torch.Transform);
        beam.Transform.LocalPosition = new Vector3(0f, 0f, 0.18f);
        beam.AddComponent<Light>(l =>
        {
            l.Type = LightType.Spot;
            l.Color = new Color(1f, 0.95f, 0.8f);
            l.Intensity = 2.5f;
            l.Range = 28f;
            l.SpotAngle = 38f;
        });
        f.Finish<flashlight>(g =>
        {
            g.fireAnim = bash;
            g.idleAnim = idle;
            g.attackSound = FamilySounds.Swing("torch swing", 230f, 337);
            None(g);
        });
        return f.Weapon;
    }

    public static GameObject Chainsaw(FamilyFrame f)
    {
        var cut = f.Clip(Judder(f.Name + " cut", 0.005f));
        var bar = f.Part("Bar").Transform;
        // Carries the cutting volume and is a separate object from the visible chain, which is
        // what the component gets as its blade.
        var blade = new GameObject("Blade", bar);
        blade.Transform.LocalPosition = new Vector3(0f, 0f, 0.22f);
        // Kinematic, so that physics does not pull the blade off the bar it is parented to.
        blade.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var volume = blade.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Centred 0.22 along the bar, a length of 0.46 covers z -0.01 to 0.45, just over the
            // barLength of 0.44 set below. Change the three together.
            c.Size = new Vector3(0.04f, 0.1f, 0.46f);
            // Starts switched off, so a saw that is merely held touches nothing; the component
            // gets the collider as bladecollider.
            c.Enabled = false;
        });
        var sparks = new GameObject("Sparks", bar).AddComponent<ParticleSystem>(p =>
        {
            // With no play on awake, no loop and no emission rate, sparks appear only when other
            // code asks for them.
            p.PlayOnAwake = false;
            p.Loop = false;
            p.EmissionRate = 0f;
            p.StartSpeed = 3f;
            p.SpeedSpread = 0.5f;
            p.StartLifetime = 0.25f;
            p.StartSize = 0.015f;
            p.ConeAngle = 50f;
            p.StartColor = new Color(1f, 0.85f, 0.4f);
            p.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
            p.GravityModifier = 1f;
            p.Additive = true;
            p.MaxParticles = 30;
        });
        sparks.transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        var engine = f.Source();
        f.Finish<chainsaw>(g =>
        {
            g.fireAnim = cut;
            g.blade = f.Part("Bar/Chain").Transform;
            g.bladecollider = volume;
            g.sparks = sparks;
            g.engineSource = engine;
            g.engineSound = FamilySounds.Engine;
            g.barLength = 0.44f;
            None(g);
        });
        return f.Weapon;
    }

    /// <summary>Melee kinds keep no magazine and no reserve.</summary>
    private static void None(FamilyWeapon g) => g.currentammo = g.clipSize = g.ammo = 0;
}
