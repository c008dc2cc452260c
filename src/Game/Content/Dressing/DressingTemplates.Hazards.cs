/*
 * Builds two hazard templates, a fire pit and a broken power box, on one shared base. Each
 * template calls Hazard for the trigger volume, victim effects, sounds, light and damage
 * component, then hangs its own scenery and standing emitters on the object it gets back. The
 * scenery only dresses the volume: what hurts is the trigger together with the triggerdamage set
 * up in Hazard. Positions are relative to the hazard's origin, which lies at floor level.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Dressing;

namespace Game.Content.Dressing;

public static partial class DressingTemplates
{
    /// <summary>A fire pit: burns whatever stays in it, with flames licking the victim and a hiss.</summary>
    public static readonly Template FireHazard = new("FireHazard", () =>
    {
        var o = Hazard("FireHazard", new Vector3(1.6f, 1.4f, 1.6f), Fire, DressingSounds.FireLoop, DressingSounds.Sizzle,
            new Color(1f, 0.75f, 0.3f), new Color(0.9f, 0.2f, 0f, 0f));
        for (var i = 0; i < 8; i++)
        {
            // Eight stones, 45 degrees apart, on a circle of radius 0.8, half the volume's 1.6
            // width, so the ring shows where burning starts. Stone 2, for example, has a = 90
            // degrees and lands at x = 0, z = 0.8.
            var a = i * MathF.PI / 4f;
            Prim.Box("Stone", o.Transform, Color.FromHex("#4A4642"), new Vector3(MathF.Cos(a) * 0.8f, 0.12f, MathF.Sin(a) * 0.8f), new Vector3(0.3f, 0.24f, 0.3f), new Vector3(0f, i * 45f, 0f));
        }
        Prim.Part("Embers", o.Transform, Mesh.Cylinder, Prim.Mat(Color.FromHex("#3A1A0A"), emission: Color.FromHex("#C2410C")), new Vector3(0f, 0.03f, 0f), new Vector3(1.3f, 0.03f, 1.3f));
        Fx.Emitter(o.Transform, "Flames", new Vector3(0f, 0.1f, 0f), 45f, new Color(1f, 0.7f, 0.25f, 0.9f), new Color(0.8f, 0.15f, 0f, 0f), 0.8f, 1.6f, 0.45f, spread: 0.45f);
        // Normal blending, because additive grey could only brighten what is behind it and would
        // not read as smoke.
        Fx.Emitter(o.Transform, "Smoke", new Vector3(0f, 0.8f, 0f), 8f, new Color(0.2f, 0.2f, 0.2f, 0.5f), new Color(0.3f, 0.3f, 0.3f, 0f), 2.5f, 1.2f, 0.7f, additive: false, gravity: -0.05f).EndSizeFactor = 3f;
        return o;
    });

    /// <summary>A broken power box: electrifies whatever stays by it, sparks on the victim and zaps.</summary>
    public static readonly Template ElectricHazard = new("ElectricHazard", () =>
    {
        var o = Hazard("ElectricHazard", new Vector3(1.8f, 2f, 1.4f), Electric, DressingSounds.BuzzLoop, DressingSounds.Zap,
            new Color(0.7f, 0.9f, 1f), new Color(0.2f, 0.4f, 1f, 0f));
        var box = Shapes.Block(o.Transform, "PowerBox", new Vector3(0f, 0.9f, 0.45f), new Vector3(1f, 1.8f, 0.45f), Shapes.Paint(Color.FromHex("#4B5560")));
        // The z offset is half the box's 0.45 depth plus half the sign's 0.02 thickness: 0.225 +
        // 0.01 = 0.235, which lays the sign on the front face.
        Prim.Box("Warning", box.Transform, Color.FromHex("#E8C21C"), new Vector3(0f, 0.35f, -0.235f), new Vector3(0.5f, 0.35f, 0.02f));
        Prim.Box("Door", box.Transform, SteelDark, new Vector3(0.3f, -0.35f, -0.4f), new Vector3(0.45f, 0.8f, 0.03f), new Vector3(0f, 50f, 0f));
        // The box's front face is at z = 0.45 - 0.225 = 0.225, so the glowing ball pokes out of
        // it, and the sparks below start from almost the same point. Move the two together.
        Prim.Part("Arc", o.Transform, Mesh.Sphere, Prim.Mat(Electric, emission: Electric * 1.5f), new Vector3(0.1f, 0.7f, 0.18f), new Vector3(0.12f));
        Fx.Emitter(o.Transform, "Arcing", new Vector3(0.1f, 0.7f, 0.2f), 18f, new Color(0.8f, 0.95f, 1f), new Color(0.3f, 0.5f, 1f, 0f), 0.25f, 2.5f, 0.06f, gravity: 0.8f, cone: 70f, spread: 0.05f);
        return o;
    });

    /// <summary>
    /// The common part of a hazard: the volume with <see cref="triggerdamage"/>, the effects it lights on a
    /// victim (blood for flesh), the hurting sound, a flickering glow, an ambient loop and a developer marker.
    /// </summary>
    private static GameObject Hazard(string name, Vector3 size, Color glow, AudioClip ambient, AudioClip hurt, Color sparkStart, Color sparkEnd)
    {
        var o = new GameObject(name) { Layer = Layers.IgnoreRaycast };
        o.AddComponent<BoxCollider>(c =>
        {
            // Raised by half the height so that the volume stands on the floor: a height of 1.4
            // gives a centre at 0.7 and a span from 0 to 1.4.
            c.Center = new Vector3(0f, size.Y * 0.5f, 0f);
            c.Size = size;
            c.IsTrigger = true;
        });
        // The two effect roots stay separate because triggerdamage takes one for ordinary victims
        // and one for those that bleed. Their emitters get a rate of 0, unlike the standing flames
        // and sparks of the templates.
        var burn = new GameObject("VictimEffects", o.Transform);
        VictimBurst(burn.Transform, size, sparkStart, sparkEnd);
        Fx.Emitter(burn.Transform, "Glare", new Vector3(0f, 1f, 0f), 0f, sparkStart.WithAlpha(0.6f), sparkEnd, 0.3f, 0.5f, 0.6f, spread: 0.3f);
        var blood = new GameObject("BloodEffects", o.Transform);
        Fx.Emitter(blood.Transform, "Drops", new Vector3(0f, 1f, 0f), 0f, Blood, Blood.WithAlpha(0f), 0.7f, 1.8f, 0.07f, additive: false, gravity: 1f, cone: 50f, spread: 0.3f);
        // The blood root carries its own copy of the burst, so a bleeding victim shows flames or
        // sparks as well as drops.
        VictimBurst(blood.Transform, size, sparkStart, sparkEnd);
        // The hurting sound has its source on the volume itself, while the ambient loop goes on
        // the Glow object.
        var hurtSource = Fx.Source(o, 1f, 30f);
        var glowLight = new GameObject("Glow", o.Transform);
        glowLight.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        glowLight.AddComponent<Light>(l =>
        {
            l.Color = glow;
            l.Range = 9f;
        });
        glowLight.AddComponent<Lightflicker>(f =>
        {
            f.minFlickerIntensity = 0.8f;
            f.maxFlickerIntensity = 2.4f;
        });
        Fx.Loop(glowLight, ambient, 0.6f);
        o.AddComponent<DrawGimuz>(g => g.gizmoColor = glow);
        // Comes last because its fields point at the effect roots and the audio source made above.
        o.AddComponent<triggerdamage>(t =>
        {
            t.particles = burn.Transform;
            t.bloodparticles = blood.Transform;
            t.impactsound = hurt;
            t.myAudioSource = hurtSource;
            t.setOn = true;
        });
        return o;
    }

    /// <summary>Flames or sparks on whoever stands in the hazard; dark until the hazard lights it.</summary>
    private static void VictimBurst(Transform parent, Vector3 size, Color start, Color end) =>
        Fx.Emitter(parent, "Burst", new Vector3(0f, 0.6f, 0f), 0f, start, end, 0.6f, 2.2f, 0.18f, spread: size.X * 0.3f);
}
