/*
 * Declares the effect objects as named templates, each wrapping a recipe that builds a complete
 * GameObject when it is run. Impact and Projectile are shared recipes that turn a few arguments
 * into the variants, and Burst adds a short particle puff as a child for both impacts and
 * explosions. A grenade carries the template of its explosion rather than a built object, which
 * ties Grenade to Explosion and SmokeGrenade to SmokeCloud. Sounds come from WeaponSounds and
 * ImpactSounds and are handed to the components that play them.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Kit;
using Game.Weapons;

namespace Game.Content.Weapons;

/// <summary>Templates the guns and grenades copy into the level: tracer, impacts, casing, grenades, explosions.
/// The per-shot ones are spawned from the pool and give themselves back, so their recipes must build the same thing every call.</summary>
public static class WeaponEffects
{
    private static readonly Color Brass = Color.FromHex("#c9a13b");
    private static readonly Color Dust = new(0.62f, 0.58f, 0.5f, 0.9f);
    private static readonly Color Spark = new(1f, 0.8f, 0.3f);
    private static readonly Color Blood = new(0.55f, 0.02f, 0.02f);

    /// <summary>
    /// Sets only width and colour; the end points of the line are left to the code that spawns it.
    /// ReleaseAfter ends it after 0.05 s, so it shows as a brief streak.
    /// </summary>
    public static readonly Template Tracer = new("Tracer", () =>
    {
        var o = new GameObject("Tracer");
        o.AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.012f;
            l.Color = new Color(1f, 0.9f, 0.55f, 0.85f);
        });
        o.AddComponent<ReleaseAfter>(r => r.Seconds = 0.05f);
        return o;
    });

    /// <summary>
    /// The three impacts differ in colour, particle size, gravity and mark. Dust has a negative
    /// gravity factor and drifts upwards, while sparks and blood fall, blood fastest at 1.5. Blood
    /// passes false and so gets no Mark child.
    /// </summary>
    public static readonly Template ImpactNormal = new("ImpactNormal", () => Impact("ImpactNormal", Dust, 0.3f, -0.6f, true));
    public static readonly Template ImpactMetal = new("ImpactMetal", () => Impact("ImpactMetal", Spark, 0.08f, 1f, true));
    public static readonly Template ImpactBlood = new("ImpactBlood", () => Impact("ImpactBlood", Blood, 0.12f, 1.5f, false));

    public static readonly Template Shell = new("Shell", () =>
    {
        var o = new GameObject("Shell") { Layer = GameLayers.Debris };
        // The quarter turn about Z lays the case on its side, bringing its longest scale, the
        // local Y, onto the X axis.
        Prim.Part("Case", o.Transform, Mesh.Cylinder, Prim.Mat(Brass), Vector3.Zero, new Vector3(0.012f, 0.015f, 0.012f), new Vector3(0f, 0f, 90f));
        // The body before its collider: switched on from the pool, the collider then joins the body at once
        // instead of first standing as static geometry.
        o.AddComponent<Rigidbody>(b => b.Mass = 1f);
        o.AddComponent<SphereCollider>(c => c.Radius = 0.012f);
        var source = o.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 1f; s.Volume = 0.5f; });
        // Added first, so on a bounce it has chosen the surface's clinks before the casing plays one.
        var surface = o.AddComponent<CasingSurface>(c => c.bySurface = WeaponSounds.ClinksBySurface());
        // The link is set after both components exist: CasingSurface has to be added first, when
        // there is no shell component to give it yet.
        surface.casing = o.AddComponent<shell>(s =>
        {
            s.myAudioSource = source;
            s.shellsounds = WeaponSounds.Clinks();
        });
        return o;
    });

    public static readonly Template Explosion = new("Explosion", () =>
    {
        var o = new GameObject("Explosion");
        o.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 0.6f; s.MaxDistance = 120f; });
        // Both bursts emit for 0.08 s, but fireball particles live 0.5 s and smoke 2.5 s, so the
        // smoke is still there about two seconds after the fire is gone. The end colours have zero
        // alpha, which lets the particles fade instead of popping out.
        Burst(o.Transform, "Fireball", new Color(1f, 0.72f, 0.3f), new Color(0.55f, 0.12f, 0.02f, 0f), 40, 0.5f, 3.5f, 0.8f, true);
        Burst(o.Transform, "Smoke", new Color(0.2f, 0.19f, 0.18f, 0.8f), new Color(0.35f, 0.35f, 0.35f, 0f), 30, 2.5f, 2f, 1.2f, false);
        o.AddComponent<explosionForce>(e => e.explodeSounds = WeaponSounds.Explosions());
        o.AddComponent<Light>(l =>
        {
            l.Color = new Color(1f, 0.62f, 0.3f);
            l.Range = 20f;
        });
        o.AddComponent<BlastLight>();
        return o;
    });

    /// <summary>The smoke grenade's cloud: an explosion with no reach and no damage that lingers.</summary>
    public static readonly Template SmokeCloud = new("SmokeCloud", () =>
    {
        var o = new GameObject("SmokeCloud");
        o.AddComponent<ParticleSystem>(p =>
        {
            // At 25 a second and 4 s of life about 100 particles exist at once, half the cap of
            // 200, so the cap does not thin the cloud. Raising the rate or lifetime means checking
            // MaxParticles as well.
            p.EmissionRate = 25f;
            p.Duration = 9f;
            p.Loop = false;
            p.StartLifetime = 4f;
            p.StartSpeed = 1.2f;
            p.StartSize = 1.2f;
            p.EndSizeFactor = 3.5f;
            p.ConeAngle = 80f;
            p.StartColor = new Color(0.8f, 0.82f, 0.85f, 0.7f);
            p.EndColor = new Color(0.85f, 0.85f, 0.85f, 0f);
            p.GravityModifier = -0.02f;
            p.MaxParticles = 200;
        });
        o.AddComponent<explosionForce>(e =>
        {
            e.radius = 0f;
            e.damage = 0f;
            e.power = 0f;
            // Emission stops at 9 s and the last particles live 4 s more, so the cloud is empty at
            // 13 s. Keep this wait above Duration plus StartLifetime.
            e.waitTime = 14f;
        });
        return o;
    });

    public static readonly Template Grenade = new("Grenade", () => Projectile("Grenade", Color.FromHex("#4f5a2c"), Explosion));
    public static readonly Template SmokeGrenade = new("SmokeGrenade", () => Projectile("SmokeGrenade", Color.FromHex("#9aa0a6"), SmokeCloud));

    /// <summary>
    /// Builds the body, lever and physics common to both grenades; only the name, the body colour
    /// and the template to set off differ.
    /// </summary>
    private static GameObject Projectile(string name, Color color, Template explosion)
    {
        var o = new GameObject(name) { Layer = GameLayers.Debris };
        Prim.Part("Body", o.Transform, GrenadeShape.Thrown, Prim.Mat(color), Vector3.Zero, Vector3.One);
        Prim.Part("Lever", o.Transform, Mesh.Cube, Prim.Mat(Color.FromHex("#8a8f94")), new Vector3(0f, 0.06f, 0.02f), new Vector3(0.015f, 0.03f, 0.05f));
        o.AddComponent<SphereCollider>(c => c.Radius = 0.055f);
        o.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 0.4f;
            b.Drag = 1f;
            b.AngularDrag = 2f;
        });
        // Only the template is stored, so building a grenade does not build its explosion.
        o.AddComponent<grenade>(g => g.explosion = explosion);
        return o;
    }

    private static GameObject Impact(string name, Color puff, float size, float gravity, bool marked)
    {
        var o = new GameObject(name);
        // The puff ends in its own colour at zero alpha, so it fades without changing hue.
        Burst(o.Transform, "Puff", puff, puff.WithAlpha(0f), 14, 0.5f, 2.5f, size, false, gravity);
        // The renderer keeps the lasting mark, pooled and faded; the empty mark keeps the object tree of the levels.
        if (marked)
            Prim.Node("Mark", o.Transform, new Vector3(0f, 0.01f, 0f)).Transform.LocalRotation = Engine.Maths.Rot.Euler(90f, 0f, 0f);
        var source = o.AddComponent<AudioSource>(s => { s.PlayOnAwake = false; s.SpatialBlend = 1f; s.Volume = 0.55f; s.MinDistance = 1.5f; s.MaxDistance = 40f; });
        o.AddComponent<ImpactSound>(s =>
        {
            s.myaudio = source;
            s.bySurface = ImpactSounds.BySurface();
        });
        // The puff is over after about 0.58 s (0.08 s of emission plus 0.5 s of life); the
        // remaining time leaves room for the impact sound, whose source sits on this same object.
        o.AddComponent<ReleaseAfter>(r => r.Seconds = 4f);
        return o;
    }

    /// <summary>A one-off burst of particles thrown out along the object's up axis.</summary>
    private static void Burst(Transform parent, string name, Color start, Color end, int count, float life, float speed, float size, bool additive, float gravity = 0f)
    {
        var o = new GameObject(name, parent);
        // Tips the emitter a quarter turn so that its cone opens along the parent's up axis;
        // without it the burst would leave sideways.
        o.Transform.LocalRotation = Engine.Maths.Rot.Euler(-90f, 0f, 0f);
        o.AddComponent<ParticleSystem>(p =>
        {
            p.Loop = false;
            p.Duration = 0.08f;
            // Turns the wanted count into a rate over the emission time: 40 particles become 500 a
            // second for 0.08 s. The 0.08 here and in Duration must change together, or the count
            // comes out wrong.
            p.EmissionRate = count / 0.08f;
            p.StartLifetime = life;
            p.StartSpeed = speed;
            p.SpeedSpread = speed * 0.5f;
            p.StartSize = size;
            p.EndSizeFactor = 2f;
            p.StartColor = start;
            p.EndColor = end;
            p.ConeAngle = 60f;
            p.GravityModifier = gravity;
            p.Additive = additive;
            // Twice the count leaves headroom, so the cap does not cut the burst short if slightly
            // more are emitted than asked for.
            p.MaxParticles = count * 2;
        });
    }
}
