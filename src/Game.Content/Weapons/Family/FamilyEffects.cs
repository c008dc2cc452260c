/*
 * Builds the projectiles and bursts as templates, each holding a factory that assembles one object
 * from a collider, a body, a model, particles and a behaviour component. The flying ones start
 * from Body, take their look from FamilyModels where the held weapon shows the same round, and
 * then hand their settings to a rocket, arrow or molotovcocktail component. Pulse and Cocktail
 * name further templates of this class as what they leave behind, and those stand above them in
 * the text. Burst makes the blast object, which FirePool then extends with lasting flames.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Dressing;
using Game.Weapons;
using Game.Weapons.Family;

namespace Game.Content.Weapons.Family;

/// <summary>What the family's launchers and throwers put into the level: rockets, pulses, slugs, arrows, bottles, charges and their bursts.</summary>
public static class FamilyEffects
{
    /// <summary>
    /// Shared by the rocket's flame and light, the fire pool and the burning rag. Static fields
    /// initialise in text order, so both colours stand above the templates whose factories read
    /// them.
    /// </summary>
    private static readonly Color Fire = new(1f, 0.55f, 0.15f);
    private static readonly Color Violet = Color.FromHex("#b266ff");

    public static readonly Template Rocket = new("Rocket", () =>
    {
        // Gravity is off, so the rocket does not drop. Its speed is not set here and stays at the
        // component's own value, unlike the pulse's.
        var o = Body("Rocket", 0.06f, 1f, false, 2f);
        FamilyModels.RocketBody(o.Transform);
        // Two layers: grey smoke that lingers for a second and swells, and over it a short
        // additive flame of 0.12 seconds that shrinks.
        Trail(o.Transform, new Color(0.7f, 0.7f, 0.7f, 0.6f), 0.12f, 40f, 1f, false);
        Trail(o.Transform, Fire, 0.08f, 60f, 0.12f, true);
        o.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Fire; l.Intensity = 1.5f; l.Range = 6f; });
        o.AddComponent<rocket>(r =>
        {
            r.explosion = WeaponEffects.Explosion;
            r.mask = GameLayers.ShotMask;
        });
        return o;
    });

    /// <summary>
    /// The pulse's blast is smaller than the fire pool's in reach (2.2 against 2.5) but stronger in
    /// damage (60 against 40) and push (80 against 30).
    /// </summary>
    public static readonly Template PulseBurst = new("PulseBurst", () => Burst("PulseBurst", Violet, 2.2f, 60f, 80f, [FamilySounds.Zap, FamilySounds.Charge]));

    public static readonly Template Pulse = new("Pulse", () =>
    {
        var o = Body("Pulse", 0.07f, 1f, false, 1f);
        Prim.Part("Glow", o.Transform, Mesh.Sphere, Prim.Mat(Violet, true, Violet), Vector3.Zero, new Vector3(0.1f, 0.1f, 0.22f));
        Trail(o.Transform, Violet.WithAlpha(0.7f), 0.06f, 50f, 0.25f, true);
        o.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Violet; l.Intensity = 1.2f; l.Range = 5f; });
        // The same component flies the rocket and the pulse; the speed and the burst template set
        // here make the difference.
        o.AddComponent<rocket>(r =>
        {
            r.speed = 60f;
            r.explosion = PulseBurst;
            r.mask = GameLayers.ShotMask;
        });
        return o;
    });

    public static readonly Template Slug = new("Slug", () =>
    {
        var o = Body("Slug", 0.04f, 1f, true, 0.5f);
        Prim.Part("Lead", o.Transform, Mesh.Sphere, Prim.Mat(Color.FromHex("#4a4d52")), Vector3.Zero, new Vector3(0.04f, 0.04f, 0.06f));
        // A slug flies as an arrow does, with its own speed, damage and wait in place of the
        // component's values, which Shaft leaves alone except for damage.
        o.AddComponent<arrow>(a =>
        {
            a.speed = 150f;
            a.damage = 90f;
            a.waitTime = 4f;
            a.mask = GameLayers.ShotMask;
        });
        return o;
    })
    { Reusable = false };

    // Shafts and slugs shed their body when they stick, so a copy cannot fly twice.
    public static readonly Template Arrow = new("Arrow", () => Shaft("Arrow", 0.6f, 50f)) { Reusable = false };
    /// <summary>
    /// The lengths of 0.6 and 0.32 match the arrow on the bow model and the bolt on the crossbow
    /// model, so change them together or the shot will differ in size from the one seen loaded.
    /// </summary>
    public static readonly Template Bolt = new("Bolt", () => Shaft("Bolt", 0.32f, 70f)) { Reusable = false };

    public static readonly Template BrokenGlass = new("BrokenGlass", () =>
    {
        var o = new GameObject("BrokenGlass") { Layer = GameLayers.Debris };
        var glass = Prim.Mat(Color.FromHex("#3f8f4f").WithAlpha(0.8f));
        for (var i = 0; i < 4; i++)
        {
            var shard = new GameObject("Shard", o.Transform) { Layer = GameLayers.Debris };
            // Integer remainder and division spread the four shards over a square: i = 0 gives x
            // and z of -0.03, i = 1 gives x 0.03 and z -0.03, i = 3 gives 0.03 for both. They
            // start 0.03 up, and each has its own body, so they scatter separately.
            shard.Transform.LocalPosition = new Vector3((i % 2 - 0.5f) * 0.06f, 0.03f, (i / 2 - 0.5f) * 0.06f);
            Prim.Part("Piece", shard.Transform, Mesh.Cube, glass, Vector3.Zero, new Vector3(0.03f, 0.005f, 0.02f), new Vector3(0f, i * 40f, 0f));
            shard.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.03f, 0.01f, 0.03f));
            shard.AddComponent<Rigidbody>(b => b.Mass = 0.05f);
        }
        o.AddComponent<AudioSource>(s => { s.Clip = FamilySounds.Glass; s.SpatialBlend = 1f; s.PlayOnAwake = true; });
        // The timer sits on the parent, so the shards go with it wherever they have rolled.
        o.AddComponent<ReleaseAfter>(r => r.Seconds = 4f);
        return o;
    });

    /// <summary>The bottle's fire: a short burst and a pool of flames that burns what stands in it.</summary>
    public static readonly Template FirePool = new("FirePool", () =>
    {
        var o = Burst("FirePool", Fire, 2.5f, 40f, 30f, [FamilySounds.Flame, FamilySounds.Glass]);
        // Replaces the 2 seconds set by Burst. The flames emit for 6 seconds and the last particle
        // lives 0.9 more, 6.9 together, so a shorter wait would cut the fire off.
        o.GetComponent<explosionForce>()!.waitTime = 7f;
        var flames = new GameObject("Flames", o.Transform);
        // Turns the emitter's forward axis upwards, so the flames rise.
        flames.Transform.LocalRotation = Engine.Maths.Rot.Euler(-90f, 0f, 0f);
        var p = flames.AddComponent<ParticleSystem>(s =>
        {
            s.Duration = 6f;
            s.Loop = false;
            s.EmissionRate = 45f;
            s.StartLifetime = 0.9f;
            s.StartSpeed = 2.2f;
            s.SpeedSpread = 0.4f;
            s.StartSize = 0.35f;
            s.EndSizeFactor = 0.3f;
            s.ShapeRadius = 1.2f;
            s.ConeAngle = 15f;
            s.StartColor = Fire;
            s.EndColor = new Color(0.6f, 0.1f, 0f, 0f);
            s.Additive = true;
            // About 45 * 0.9 = 40 particles live at once, so the cap of 60 leaves the emission
            // rate unhindered.
            s.MaxParticles = 60;
        });
        Burning(p.gameObject);
        o.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Fire; l.Intensity = 2f; l.Range = 8f; });
        return o;
    });

    public static readonly Template Cocktail = new("Cocktail", () =>
    {
        var o = Body("Cocktail", 0.06f, 0.5f, true, 0.1f);
        // The bottle's origin is the middle of its glass, so lowering it by 0.06 brings the whole
        // bottle nearer to the collider's centre. The rag then sits at 0.12 - 0.06 = 0.06, and the
        // flame at 0.07 burns on its upper half; move one and the other must follow.
        FamilyModels.BottleBody(Prim.Node("Bottle", o.Transform, new Vector3(0f, -0.06f, 0f), o.Layer).Transform);
        RagFire(o.Transform, new Vector3(0f, 0.07f, 0f));
        o.AddComponent<molotovcocktail>(m =>
        {
            m.explosion = FirePool;
            m.brokenobject = BrokenGlass;
            m.mask = GameLayers.ShotMask;
        });
        return o;
    });

    public static readonly Template RemoteBomb = new("RemoteBomb", () =>
    {
        var o = new GameObject("RemoteBomb") { Layer = GameLayers.Debris };
        FamilyModels.BombBody(Prim.Node("Charge", o.Transform, new Vector3(0f, 0.02f, 0f), o.Layer).Transform);
        var red = new Color(1f, 0.1f, 0.05f);
        var blinker = Prim.Part("Blinker", o.Transform, Mesh.Sphere, Prim.Mat(red, true, red), new Vector3(0.02f, 0.05f, 0f), new Vector3(0.025f, 0.025f, 0.025f));
        blinker.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = red; l.Intensity = 2f; l.Range = 3f; });
        // Starts dark. The component is given the object itself, because it needs a reference to
        // something that is inactive.
        blinker.SetActive(false);
        o.AddComponent<AudioSource>(s => { s.Clip = FamilySounds.Beep; s.SpatialBlend = 1f; s.PlayOnAwake = true; });
        o.AddComponent<remotebomb>(b =>
        {
            b.explosion = WeaponEffects.Explosion;
            b.blinker = blinker;
        });
        return o;
    });

    /// <summary>Makes a particle system's particles burn what they meet, 5 a touch.</summary>
    public static void Burning(GameObject flames)
    {
        // The object must already carry a ParticleSystem, or the next line fails on null.
        // Collision messages are switched on here because flamedamage depends on being told what
        // the particles touch.
        var system = flames.GetComponent<ParticleSystem>()!;
        system.SendCollisionMessages = true;
        system.CollisionMask = GameLayers.ShotMask;
        flames.AddComponent<flamedamage>();
    }

    /// <summary>A looping flame on a rag or a lighter.</summary>
    public static GameObject RagFire(Transform parent, Vector3 at)
    {
        // Takes the parent's layer, so the same flame can sit on a flying bottle or on a model in
        // the hand.
        var o = Prim.Node("RagFire", parent, at, parent.gameObject.Layer);
        o.Transform.LocalRotation = Engine.Maths.Rot.Euler(-90f, 0f, 0f);
        o.AddComponent<ParticleSystem>(s =>
        {
            s.EmissionRate = 25f;
            s.StartLifetime = 0.35f;
            s.StartSpeed = 0.35f;
            s.StartSize = 0.035f;
            s.EndSizeFactor = 0.2f;
            s.ConeAngle = 12f;
            s.StartColor = Fire;
            s.EndColor = new Color(0.8f, 0.2f, 0f, 0f);
            s.Additive = true;
            s.MaxParticles = 16;
        });
        return o;
    }

    private static GameObject Shaft(string name, float length, float damage)
    {
        // The speed is left to the arrow component, so arrows and bolts differ here just in length
        // and damage.
        var o = Body(name, 0.03f, 1f, true, 1f);
        // ArrowBody runs from the nock at 0 to the head at length. Moving it back by length puts
        // the head at the body's origin, inside the small collider: a 0.6 arrow reaches from -0.6
        // to 0, so the point is what hits.
        FamilyModels.ArrowBody(Prim.Node("Model", o.Transform, new Vector3(0f, 0f, -length), o.Layer).Transform, length);
        o.AddComponent<arrow>(a =>
        {
            a.damage = damage;
            a.mask = GameLayers.ShotMask;
        });
        return o;
    }

    /// <summary>A small flying body on the debris layer, which passes the player's own capsule.</summary>
    private static GameObject Body(string name, float radius, float mass, bool gravity, float drag)
    {
        var o = new GameObject(name) { Layer = GameLayers.Debris };
        o.AddComponent<SphereCollider>(c => c.Radius = radius);
        o.AddComponent<Rigidbody>(b =>
        {
            b.Mass = mass;
            b.UseGravity = gravity;
            b.Drag = drag;
            // Keeps collisions from making the body tumble, so its heading changes by code and not
            // by physics.
            b.FreezeRotation = true;
        });
        return o;
    }

    private static void Trail(Transform parent, Color color, float size, float rate, float life, bool additive)
    {
        var o = Prim.Node("Trail", parent, new Vector3(0f, 0f, -0.08f), parent.gameObject.Layer);
        // Faces the emitter backwards, so particles leave behind the flight direction.
        o.Transform.LocalRotation = Engine.Maths.Rot.Euler(0f, 180f, 0f);
        o.AddComponent<ParticleSystem>(s =>
        {
            s.EmissionRate = rate;
            s.StartLifetime = life;
            s.StartSpeed = 0.6f;
            s.StartSize = size;
            // Additive trails are glow and shrink as they die, while the others are smoke and
            // swell to four times their size.
            s.EndSizeFactor = additive ? 0.3f : 4f;
            s.ConeAngle = 10f;
            s.StartColor = color;
            s.EndColor = color.WithAlpha(0f);
            s.Additive = additive;
            // Rate times life is the number alive at once, cut to a whole number, plus 4 to spare.
            // The rocket's smoke gets 40 * 1 + 4 = 44, its flame 7 + 4 = 11.
            s.MaxParticles = (int)(rate * life) + 4;
        });
    }

    private static GameObject Burst(string name, Color color, float radius, float damage, float power, AudioClip[] sounds)
    {
        var o = new GameObject(name);
        // Silent on awake, since the sounds are handed to explosionForce below.
        o.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 0.7f; s.MaxDistance = 80f; });
        var puff = new GameObject("Puff", o.Transform);
        puff.Transform.LocalRotation = Engine.Maths.Rot.Euler(-90f, 0f, 0f);
        puff.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 0.08f;
            // A single puff: 400 a second for 0.08 seconds is about 32 particles, within the cap
            // of 40.
            p.EmissionRate = 400f;
            p.StartLifetime = 0.5f;
            // Scales the puff with the blast. At radius 2.2 the speed is 5.5, which over the 0.5
            // second life carries a particle 2.75, a little past the damage radius.
            p.StartSpeed = radius * 2.5f;
            p.SpeedSpread = 0.5f;
            p.StartSize = 0.25f;
            p.EndSizeFactor = 2f;
            p.ConeAngle = 80f;
            p.StartColor = color;
            p.EndColor = color.WithAlpha(0f);
            p.Additive = true;
            p.MaxParticles = 40;
        });
        o.AddComponent<explosionForce>(e =>
        {
            e.radius = radius;
            e.damage = damage;
            e.power = power;
            e.waitTime = 2f;
            // Gives the component an array of its own, so a change it makes to the order or
            // contents does not reach the caller's array.
            e.explodeSounds = (AudioClip[])sounds.Clone();
        });
        return o;
    }
}
