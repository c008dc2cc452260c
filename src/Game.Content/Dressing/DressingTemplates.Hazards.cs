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
            var a = i * MathF.PI / 4f;
            Prim.Box("Stone", o.Transform, Color.FromHex("#4A4642"), new Vector3(MathF.Cos(a) * 0.8f, 0.12f, MathF.Sin(a) * 0.8f), new Vector3(0.3f, 0.24f, 0.3f), new Vector3(0f, i * 45f, 0f));
        }
        for (var i = 0; i < 3; i++)
            Prim.Part("Log", o.Transform, Mesh.Cylinder, Prim.Mat(Color.FromHex("#3B2414"), emission: Color.FromHex("#5A1E05")), new Vector3(0f, 0.12f, 0f), new Vector3(0.14f, 0.5f, 0.14f), new Vector3(72f, i * 60f, 0f));
        Prim.Part("Embers", o.Transform, Mesh.Cylinder, Prim.Mat(Color.FromHex("#3A1A0A"), emission: Color.FromHex("#C2410C")), new Vector3(0f, 0.03f, 0f), new Vector3(1.3f, 0.03f, 1.3f));
        Fx.Emitter(o.Transform, "Flames", new Vector3(0f, 0.1f, 0f), 45f, new Color(1f, 0.7f, 0.25f, 0.9f), new Color(0.8f, 0.15f, 0f, 0f), 0.8f, 1.6f, 0.45f, spread: 0.45f);
        // Added light vanishes against sunlit sand: solid tongues of orange keep the fire readable by day.
        Fx.Emitter(o.Transform, "Tongues", new Vector3(0f, 0.1f, 0f), 25f, new Color(1f, 0.45f, 0.05f, 0.95f), new Color(0.75f, 0.1f, 0f, 0f), 0.6f, 1.8f, 0.3f, additive: false, spread: 0.35f).EndSizeFactor = 0.1f;
        Fx.Emitter(o.Transform, "Core", new Vector3(0f, 0.15f, 0f), 30f, new Color(1f, 0.95f, 0.6f, 0.9f), new Color(1f, 0.4f, 0.05f, 0f), 0.5f, 2.2f, 0.3f, spread: 0.2f);
        Fx.Emitter(o.Transform, "Smoke", new Vector3(0f, 0.8f, 0f), 8f, new Color(0.2f, 0.2f, 0.2f, 0.5f), new Color(0.3f, 0.3f, 0.3f, 0f), 2.5f, 1.2f, 0.7f, additive: false, gravity: -0.05f).EndSizeFactor = 3f;
        return o;
    });

    /// <summary>
    /// A broken power box: electrifies whatever stays by it, sparks on the victim and zaps. It shows what it is
    /// from afar: a lightning sign, arcs crackling between its insulators and from its torn cable to the floor,
    /// sparks spitting from the open door, and a striped plate marking the ground that bites.
    /// </summary>
    public static readonly Template ElectricHazard = new("ElectricHazard", () =>
    {
        var o = Hazard("ElectricHazard", new Vector3(1.8f, 2f, 1.4f), Electric, DressingSounds.BuzzLoop, DressingSounds.Zap,
            new Color(0.7f, 0.9f, 1f), new Color(0.2f, 0.4f, 1f, 0f), brightness: 0.35f);
        var box = Shapes.Block(o.Transform, "PowerBox", new Vector3(0f, 0.9f, 0.45f), new Vector3(1f, 1.8f, 0.45f), Shapes.Paint(Color.FromHex("#4B5560")));
        Prim.Box("Warning", box.Transform, Color.FromHex("#E8C21C"), new Vector3(0f, 0.35f, -0.235f), new Vector3(0.5f, 0.35f, 0.02f));
        // The lightning bolt on the sign, in three strokes.
        Prim.Box("BoltTop", box.Transform, Color.FromHex("#111111"), new Vector3(-0.012f, 0.415f, -0.25f), new Vector3(0.045f, 0.13f, 0.01f), new Vector3(0f, 0f, -25f));
        Prim.Box("BoltMid", box.Transform, Color.FromHex("#111111"), new Vector3(0f, 0.352f, -0.25f), new Vector3(0.1f, 0.03f, 0.01f));
        Prim.Box("BoltLow", box.Transform, Color.FromHex("#111111"), new Vector3(0.012f, 0.29f, -0.25f), new Vector3(0.045f, 0.13f, 0.01f), new Vector3(0f, 0f, -25f));
        Prim.Box("Door", box.Transform, SteelDark, new Vector3(0.3f, -0.35f, -0.4f), new Vector3(0.45f, 0.8f, 0.03f), new Vector3(0f, 50f, 0f));
        var live = Prim.Mat(Electric, emission: Electric * 1.5f);
        Prim.Part("Arc", o.Transform, Mesh.Sphere, live, new Vector3(0.1f, 0.7f, 0.18f), new Vector3(0.12f));
        for (var side = -1; side <= 1; side += 2)
        {
            Prim.Part("Insulator", o.Transform, Mesh.Cylinder, Prim.Mat(Color.FromHex("#D9D4C7")), new Vector3(side * 0.3f, 1.92f, 0.45f), new Vector3(0.1f, 0.12f, 0.1f));
            Prim.Part("Terminal", o.Transform, Mesh.Sphere, live, new Vector3(side * 0.3f, 2.06f, 0.45f), new Vector3(0.07f));
        }
        Arc(o.Transform, "TopArc", new Vector3(-0.3f, 2.06f, 0.45f), new Vector3(0.3f, 2.06f, 0.45f), 0.18f);
        // The torn cable hangs from the box's side and strikes the floor where it ends.
        Prim.Box("Cable", o.Transform, Color.FromHex("#1A1A1A"), new Vector3(0.62f, 0.85f, 0.25f), new Vector3(0.05f, 0.9f, 0.05f), new Vector3(18f, 0f, -22f));
        Prim.Part("CableEnd", o.Transform, Mesh.Sphere, live, new Vector3(0.78f, 0.42f, 0.12f), new Vector3(0.06f));
        Arc(o.Transform, "GroundArc", new Vector3(0.78f, 0.42f, 0.12f), new Vector3(0.6f, 0.01f, -0.3f), 0.15f);
        Fx.Emitter(o.Transform, "Arcing", new Vector3(0.1f, 0.7f, 0.2f), 18f, new Color(0.8f, 0.95f, 1f), new Color(0.3f, 0.5f, 1f, 0f), 0.25f, 2.5f, 0.06f, gravity: 0.8f, cone: 70f, spread: 0.05f);
        Fx.Emitter(o.Transform, "Sparks", new Vector3(0f, 2.06f, 0.45f), 30f, new Color(1f, 0.95f, 0.7f), new Color(1f, 0.6f, 0.2f, 0f), 0.45f, 2.2f, 0.04f, gravity: 1.2f, cone: 60f, spread: 0.3f);
        Fx.Emitter(o.Transform, "FloorSparks", new Vector3(0.6f, 0.02f, -0.3f), 20f, new Color(0.85f, 0.95f, 1f), new Color(0.3f, 0.5f, 1f, 0f), 0.3f, 1.6f, 0.05f, gravity: 1f, cone: 80f, spread: 0.05f);
        // Yellow edges round the floor that bites.
        var plate = Color.FromHex("#E8C21C");
        Prim.Box("EdgeFront", o.Transform, plate, new Vector3(0f, 0.01f, -0.7f), new Vector3(1.8f, 0.02f, 0.08f));
        Prim.Box("EdgeBack", o.Transform, plate, new Vector3(0f, 0.01f, 0.7f), new Vector3(1.8f, 0.02f, 0.08f));
        Prim.Box("EdgeLeft", o.Transform, plate, new Vector3(-0.9f, 0.01f, 0f), new Vector3(0.08f, 0.02f, 1.4f));
        Prim.Box("EdgeRight", o.Transform, plate, new Vector3(0.9f, 0.01f, 0f), new Vector3(0.08f, 0.02f, 1.4f));
        return o;
    });

    private static void Arc(Transform parent, string name, Vector3 from, Vector3 to, float jitter)
    {
        var o = new GameObject(name, parent);
        o.AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.05f;
            l.Color = new Color(0.85f, 0.95f, 1f);
        });
        o.AddComponent<ElectricArc>(a =>
        {
            a.from = from;
            a.to = to;
            a.jitter = jitter;
        });
    }

    /// <summary>
    /// The common part of a hazard: the volume with <see cref="triggerdamage"/>, the effects it lights on a
    /// victim (blood for flesh), the hurting sound, a flickering glow, an ambient loop and a developer marker.
    /// </summary>
    private static GameObject Hazard(string name, Vector3 size, Color glow, AudioClip ambient, AudioClip hurt, Color sparkStart, Color sparkEnd, float brightness = 1f)
    {
        var o = new GameObject(name) { Layer = Layers.IgnoreRaycast };
        o.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, size.Y * 0.5f, 0f);
            c.Size = size;
            c.IsTrigger = true;
        });
        var burn = new GameObject("VictimEffects", o.Transform);
        VictimBurst(burn.Transform, size, sparkStart, sparkEnd);
        Fx.Emitter(burn.Transform, "Glare", new Vector3(0f, 1f, 0f), 0f, sparkStart.WithAlpha(0.6f), sparkEnd, 0.3f, 0.5f, 0.6f, spread: 0.3f);
        var blood = new GameObject("BloodEffects", o.Transform);
        Fx.Emitter(blood.Transform, "Drops", new Vector3(0f, 1f, 0f), 0f, Blood, Blood.WithAlpha(0f), 0.7f, 1.8f, 0.07f, additive: false, gravity: 1f, cone: 50f, spread: 0.3f);
        VictimBurst(blood.Transform, size, sparkStart, sparkEnd);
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
            f.minFlickerIntensity = 0.8f * brightness;
            f.maxFlickerIntensity = 2.4f * brightness;
        });
        Fx.Loop(glowLight, ambient, 0.6f);
        o.AddComponent<DrawGimuz>(g => g.gizmoColor = glow);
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
