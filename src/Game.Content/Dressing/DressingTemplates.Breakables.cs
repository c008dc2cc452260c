using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Content.Weapons;
using Game.Dressing;

namespace Game.Content.Dressing;

public static partial class DressingTemplates
{
    public const float CrateSize = 1f;

    /// <summary>A loose wooden crate: knocks when it lands, can be pushed, breaks into planks.</summary>
    public static readonly Template Crate = new("BreakableCrate", () =>
    {
        var o = new GameObject("BreakableCrate") { Tag = SurfaceTags.Wood };
        o.AddComponent<BoxCollider>(c => c.Size = new Vector3(CrateSize));
        o.AddComponent<Rigidbody>(b => b.Mass = 12f);
        Prim.Box("Box", o.Transform, Wood, Vector3.Zero, new Vector3(CrateSize));
        for (var i = -1; i <= 1; i += 2)
        {
            Prim.Box("Band", o.Transform, WoodDark, new Vector3(0f, i * 0.36f, 0f), new Vector3(CrateSize + 0.02f, 0.12f, CrateSize + 0.02f));
            Prim.Box("Post", o.Transform, WoodDark, new Vector3(i * 0.44f, 0f, 0.44f), new Vector3(0.13f, CrateSize + 0.02f, 0.13f));
        }
        Fx.Source(o, 0.8f);
        o.AddComponent<ImpactAudio>(a => a.impactSounds = DressingSounds.WoodKnocks());
        o.AddComponent<crate>(c => c.spawnobject = CrateDebris);
        return o;
    });

    /// <summary>What is left of a crate: planks flung by the crate's push, a dust burst and a crack, gone after a while.</summary>
    public static readonly Template CrateDebris = new("CrateDebris", () =>
    {
        var o = new GameObject("CrateDebris");
        var h = CrateSize * 0.5f;
        Plank(o.Transform, new Vector3(-h, 0f, 0f), new Vector3(0.08f, CrateSize, CrateSize));
        Plank(o.Transform, new Vector3(h, 0f, 0f), new Vector3(0.08f, CrateSize, CrateSize * 0.7f));
        Plank(o.Transform, new Vector3(0f, 0f, -h), new Vector3(CrateSize * 0.8f, CrateSize, 0.08f));
        Plank(o.Transform, new Vector3(0f, 0f, h), new Vector3(CrateSize, CrateSize * 0.6f, 0.08f));
        Plank(o.Transform, new Vector3(0f, h, 0f), new Vector3(CrateSize, 0.08f, CrateSize * 0.5f));
        Plank(o.Transform, new Vector3(0.2f, h, 0.25f), new Vector3(CrateSize * 0.5f, 0.08f, 0.4f));
        ImpactEffect(o.Transform, "Dust", new Color(0.7f, 0.62f, 0.5f, 0.85f), additive: false, DressingSounds.WoodBreaks());
        o.AddComponent<waitAndDestroy>(w => w.waitTime = 10f);
        return o;
    });

    /// <summary>A warm lamp that only wavers a little.</summary>
    public static readonly Template SteadyLamp = Lamp("SteadyLamp", Color.FromHex("#FFE2A8"), 1.1f, 1.7f);

    /// <summary>A dim lamp over a doorway: a bright one half a metre from the door's face washes it white at night.</summary>
    public static readonly Template DoorLamp = Lamp("DoorLamp", Color.FromHex("#FFE2A8"), 0.35f, 0.55f);

    /// <summary>A failing lamp of the night base: it dips almost to dark and flares.</summary>
    public static readonly Template FailingLamp = Lamp("FailingLamp", Color.FromHex("#FFD9A0"), 0.2f, 2.6f);

    /// <summary>A lamp head for a post or bracket: a flickering light that goes dark in a shower of glass once blasts have worn it down.</summary>
    private static Template Lamp(string name, Color light, float min, float max) => new(name, () =>
    {
        var o = new GameObject(name) { Tag = SurfaceTags.Glass };
        o.AddComponent<SphereCollider>(c => c.Radius = 0.25f);
        Prim.Box("Cap", o.Transform, SteelDark, new Vector3(0f, 0.16f, 0f), new Vector3(0.42f, 0.1f, 0.42f));
        Prim.Part("Bulb", o.Transform, Mesh.Sphere, Prim.Mat(light, emission: light), Vector3.Zero, new Vector3(0.3f));
        o.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = light;
            l.Range = 14f;
            l.Intensity = (min + max) * 0.5f;
        });
        o.AddComponent<Lightflicker>(f =>
        {
            f.minFlickerIntensity = min;
            f.maxFlickerIntensity = max;
        });
        o.AddComponent<breakablelight>(b => b.brokenobject = BrokenLamp);
        return o;
    });

    /// <summary>The dark socket, the falling shards and a burst of sparks with the sound of breaking glass.</summary>
    public static readonly Template BrokenLamp = new("BrokenLamp", () =>
    {
        var o = new GameObject("BrokenLamp");
        Prim.Box("Cap", o.Transform, SteelDark, new Vector3(0f, 0.16f, 0f), new Vector3(0.42f, 0.1f, 0.42f));
        Prim.Part("Socket", o.Transform, Mesh.Sphere, Prim.Mat(Color.FromHex("#222426")), new Vector3(0f, 0.08f, 0f), new Vector3(0.14f));
        var glass = new Color(0.85f, 0.92f, 1f, 0.8f);
        for (var i = 0; i < 5; i++)
        {
            var shard = Prim.Node("Shard", o.Transform, new Vector3((i - 2) * 0.06f, -0.05f, (i % 2) * 0.05f), GameLayers.Debris);
            Prim.Box("Glass", shard.Transform, glass, Vector3.Zero, new Vector3(0.06f, 0.01f, 0.05f));
            shard.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.06f, 0.02f, 0.05f));
            shard.AddComponent<Rigidbody>(b => b.Mass = 0.05f);
            Fx.Source(shard, 0.4f, 20f);
            shard.AddComponent<footsounds>(f => f.Sounds = WeaponSounds.Clinks());
            shard.AddComponent<waitAndDestroy>(w => w.waitTime = 6f);
        }
        ImpactEffect(o.Transform, "Sparks", new Color(1f, 0.85f, 0.4f), additive: true, DressingSounds.GlassBreaks());
        return o;
    });

    private static void Plank(Transform parent, Vector3 at, Vector3 size)
    {
        var plank = Prim.Node("Plank", parent, at, GameLayers.Debris);
        plank.Tag = SurfaceTags.Wood;
        Prim.Box("Wood", plank.Transform, Wood, Vector3.Zero, size);
        plank.AddComponent<BoxCollider>(c => c.Size = size);
        plank.AddComponent<Rigidbody>(b => b.Mass = 0.3f);
        Fx.Source(plank, 0.5f, 25f);
        plank.AddComponent<ImpactAudio>(a => a.impactSounds = DressingSounds.WoodKnocks());
    }
}
