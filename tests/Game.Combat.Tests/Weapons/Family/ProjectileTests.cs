/*
 * Launches projectiles at walls and targets and checks that each takes effect the right number of
 * times. Flying builds a projectile with a collider, a gravity-free body and the behaviour under
 * test, and the tests then step the world until it bursts or hits. Bursts are counted through
 * marker objects left in the world, damage through DamageTarget. Flames take another path: a
 * particle system's collisions deal the damage.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Dressing;
using Game.Weapons.Family;
using TestKit;

namespace Game.Combat.Tests.Weapons.Family;

public sealed class ProjectileTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Speed is along +z. Rockets and arrows are launched at 0 and must drive themselves, while the
    /// bottle is given 12.
    /// </summary>
    private GameObject Flying<T>(Vector3 from, Action<T> configure, float speed = 0f) where T : FlyingProjectile, new()
    {
        var o = w.Create("Projectile");
        o.Layer = GameLayers.Debris;
        o.Transform.Position = from;
        o.AddComponent<SphereCollider>(c => c.Radius = 0.05f);
        o.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 1f;
            b.UseGravity = false;
            b.Velocity = new Vector3(0f, 0f, speed);
        });
        o.AddComponent<T>(p =>
        {
            // Takes the projectile's own layer out of what it can hit. Set before configure, so a
            // test can still override it.
            p.mask = ~Layers.Mask(GameLayers.Debris);
            configure(p);
        });
        return o;
    }

    [Fact]
    public void RocketsAndMolotovs_BurstOnTheirFirstContact_Once()
    {
        FamilyRig<RPG>.Solid(w, new Vector3(0f, 0f, 4f), new Vector3(6f, 6f, 0.5f));
        var rocket = Flying<rocket>(Vector3.Zero, r => r.explosion = FamilyRig<RPG>.Marker("Boom"));
        var bottle = Flying<molotovcocktail>(new Vector3(1.5f, 0f, 0f), m =>
        {
            m.explosion = FamilyRig<RPG>.Marker("Fire");
            m.brokenobject = FamilyRig<RPG>.Marker("Glass");
        }, 12f);
        // The wall's near face is at 3.75 m, which the bottle reaches in about 0.3 s at 12 m/s,
        // well inside the limit.
        Assert.True(w.StepUntil(() => rocket.IsDestroyed && bottle.IsDestroyed, 120), $"within 2 s: rocket gone {rocket.IsDestroyed}, bottle gone {bottle.IsDestroyed}");
        // Steps on after both are gone, so a second burst would show in the counts.
        w.Step(30);
        Assert.Equal((1, 1, 1), (Count("Boom"), Count("Fire"), Count("Glass")));
    }

    [Fact]
    public void APooledRocket_FliesAndBurstsAgain_WhenItsCopyIsReused()
    {
        FamilyRig<RPG>.Solid(w, new Vector3(0f, 0f, 4f), new Vector3(6f, 6f, 0.5f));
        var boom = FamilyRig<RPG>.Marker("Boom");
        var template = new Template("Rocket", () => Flying<rocket>(Vector3.Zero, r => r.explosion = boom));
        var first = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        // A pooled rocket is switched off when it bursts, not destroyed, so ActiveSelf is watched
        // here.
        Assert.True(w.StepUntil(() => !first.ActiveSelf, 120), "the first rocket never burst against the wall");
        var again = Pool.Spawn(template, new Vector3(0f, 0f, 1f), Quaternion.Identity);
        // Without this the test could pass on a newly built rocket and say nothing about reuse.
        Assert.Same(first, again);
        Assert.True(w.StepUntil(() => !again.ActiveSelf, 120), "the reused rocket never burst against the wall");
        Assert.Equal(2, Count("Boom"));
    }

    [Fact]
    public void AnArrow_SticksInWhatItHits_AndDealsItsDamageOnce()
    {
        var target = DamageTarget.Create(w, new Vector3(0f, 0f, 6f), 0.6f);
        // Kinematic, so the arrow's impact cannot push the target.
        target.gameObject.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        var arrow = Flying<arrow>(Vector3.Zero, a => a.damage = 50f);
        Assert.True(w.StepUntil(() => target.Hits.Count > 0, 120), "the projectile never reached the target");
        // Gives the stuck arrow a further second in contact, in which a repeated hit would add to
        // the list.
        w.StepSeconds(1f);
        Assert.Equal([50f], target.Hits);
        Assert.Same(target.transform, arrow.Transform.Parent);
        Assert.Null(arrow.GetComponent<Rigidbody>());
        target.transform.Position += new Vector3(2f, 0f, 0f);
        w.Step();
        // The arrow flew along x = 0, so after the target moves 2 m sideways it should be near x =
        // 2 if it is carried along.
        Assert.InRange(arrow.Transform.Position.X, 1.5f, 2.5f);
    }

    [Fact]
    public void FlameParticles_BurnWhatTheyTouch_FiveAPiece()
    {
        var target = DamageTarget.Create(w, new Vector3(0f, 0f, 3f), 2f);
        var flames = w.Create("Flames");
        flames.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 30f;
            p.StartSpeed = 8f;
            p.StartLifetime = 1f;
            p.ConeAngle = 5f;
            p.SendCollisionMessages = true;
        });
        flames.AddComponent<flamedamage>();
        w.StepSeconds(1f);
        // The near face is 2 m off, 0.25 s at speed 8, so about 0.75 s of emission at 30 a second
        // can land: some 22 hits, with room either way.
        Assert.InRange(target.Hits.Count, 10, 40);
        Assert.All(target.Hits, d => Assert.Equal(5f, d));
    }

    private int Count(string name)
    {
        var n = 0;
        // Inactive objects count as well; only destroyed ones are skipped.
        foreach (var o in w.World.Objects)
            if (!o.IsDestroyed && o.Name == name) n++;
        return n;
    }
}
