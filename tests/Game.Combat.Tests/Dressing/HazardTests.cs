/*
 * Tests two sources of damage: a trigger volume that hurts what stays inside it, and flame
 * particles that hurt what they hit. Fixture builds the volume with separate spark and blood
 * emitters, and Victim puts a body in it whose parent counts damage through a DamageProbe. The
 * tests step the world and then compare hits, emission rates and the looping sound. Both emitters
 * start at a rate of 0, so a rate of 10 must come from the hazard.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Dressing;
using TestKit;

namespace Game.Combat.Tests.Dressing;

public class HazardTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly TestWorld W = new();
        public readonly triggerdamage Hazard;
        public readonly ParticleSystem Sparks;
        public readonly ParticleSystem Blood;
        public readonly AudioSource Sound;

        public Fixture(bool on)
        {
            var volume = W.Box("fire", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
            var plain = W.Create("particles", volume.Transform);
            Sparks = W.Create("sparks", plain.Transform).AddComponent<ParticleSystem>(p => p.EmissionRate = 0f);
            var blood = W.Create("bloodparticles", volume.Transform);
            Blood = W.Create("drops", blood.Transform).AddComponent<ParticleSystem>(p => p.EmissionRate = 0f);
            // PlayOnAwake is on deliberately: the hazard has to silence the source while nothing
            // is inside, and later swap "roar" for its impact sound.
            Sound = volume.AddComponent<AudioSource>(s => { s.Clip = Props.Clip("roar", 1f); s.PlayOnAwake = true; });
            Hazard = volume.AddComponent<triggerdamage>(t =>
            {
                t.particles = plain.Transform;
                t.bloodparticles = blood.Transform;
                t.myAudioSource = Sound;
                t.impactsound = Props.Clip("burn", 0.5f);
                t.setOn = on;
            });
        }

        /// <summary>A body whose parent answers "Damage", placed at <paramref name="at"/>.</summary>
        public (DamageProbe probe, Rigidbody body) Victim(Vector3 at, string tag = "Untagged")
        {
            var root = W.Create("victim");
            var probe = root.AddComponent<DamageProbe>();
            var part = W.Create("part", root.Transform);
            part.Tag = tag;
            part.Transform.Position = at;
            part.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
            var body = part.AddComponent<Rigidbody>(r => r.UseGravity = false);
            return (probe, body);
        }

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void ActiveVolume_DealsItsDamagePerSecondSpreadOverThePhysicsSteps()
    {
        using var f = new Fixture(on: true);
        f.W.Step();
        Assert.False(f.Sound.IsPlaying);
        var (probe, _) = f.Victim(Vector3.Zero);
        f.W.StepSeconds(0.5f);
        // The first half second lets the contact begin; counting from here leaves a full second of
        // steady contact to measure.
        var before = probe.Total;
        var hitsBefore = probe.Hits;

        f.W.StepSeconds(1f);

        Assert.Equal(5f, probe.Total - before, 2f);
        // Physics runs 50 steps a second with one hit in each, so a total near 5 means about 0.1
        // per hit.
        Assert.Equal(50, probe.Hits - hitsBefore);
        Assert.Equal(10f, f.Sparks.EmissionRate);
        Assert.Equal(0f, f.Blood.EmissionRate);
        Assert.True(f.Sound.IsPlaying);
        Assert.True(f.Sound.Loop);
        Assert.Equal("burn", f.Sound.Clip!.Name);
    }

    [Fact]
    public void Flesh_ShowsTheBloodEffectsAndLeavingTheVolumeQuietsIt()
    {
        using var f = new Fixture(on: true);
        var (_, body) = f.Victim(Vector3.Zero, "flesh");
        f.W.StepSeconds(0.3f);
        Assert.Equal(10f, f.Blood.EmissionRate);
        Assert.Equal(0f, f.Sparks.EmissionRate);

        // At 30 units a second the body covers 9 units in 0.3 s, well clear of the volume, whose
        // side is 1 unit from the centre.
        body.Velocity = new Vector3(30f, 0f, 0f);
        f.W.StepSeconds(0.3f);

        Assert.Equal(0f, f.Blood.EmissionRate);
        Assert.Equal(0f, f.Sparks.EmissionRate);
        Assert.False(f.Sound.IsPlaying);
    }

    [Fact]
    public void InactiveVolume_ShowsNoParticlesAndDealsNoDamage()
    {
        using var f = new Fixture(on: false);
        var (probe, _) = f.Victim(Vector3.Zero);

        f.W.StepSeconds(1f);

        Assert.Equal(0, probe.Hits);
        Assert.Equal(0f, f.Sparks.EmissionRate);
        Assert.Equal(0f, f.Blood.EmissionRate);
        Assert.False(f.Sound.IsPlaying);
    }

    [Fact]
    public void EachFlameParticleThatTouchesAnObject_DealsExactlyFive()
    {
        using var w = new TestWorld();
        var target = w.Create("target");
        var probe = target.AddComponent<DamageProbe>();
        // The near face lies at z = 1.75, which particles at speed 8 reach in about 0.22 s. Of
        // some 40 emitted in the second around 30 can arrive, so asking for more than 10 leaves
        // room.
        var wall = w.Box("wall", new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 0.5f));
        wall.Transform.SetParent(target.Transform, true);
        var flame = w.Create("flame");
        flame.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 40f;
            p.StartSpeed = 8f;
            p.ConeAngle = 5f;
            p.SendCollisionMessages = true;
        });
        flame.AddComponent<flamedamage>();

        w.StepSeconds(1f);

        Assert.True(probe.Hits > 10, $"{probe.Hits} reports");
        // Multiples of 5 this small are exact in a float, so the sum can be compared without a
        // tolerance.
        Assert.Equal(probe.Hits * 5f, probe.Total);
    }
}
