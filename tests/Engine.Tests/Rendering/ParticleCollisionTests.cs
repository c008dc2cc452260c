/*
 * Fires particles from an emitter at a wall and checks whether they die there or fly on. Scene
 * builds both objects and puts a Hits recorder on each, so a test can count the messages on either
 * side. The tests step the world once, emit three particles, then run half a second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using TestKit;

namespace Engine.Tests.Rendering;

public class ParticleCollisionTests
{
    private sealed class Hits : Component
    {
        public readonly List<GameObject> Others = new();
        protected internal override void OnParticleCollision(GameObject other) => Others.Add(other);
    }

    /// <summary>
    /// The wall is 1 thick around z = 5, so it fills 4.5 to 5.5. With no cone spread the particles
    /// fly straight at it, and at speed 20 they cover about 10 units in the half second, enough to
    /// reach or pass it.
    /// </summary>
    private static (ParticleSystem ps, Hits own, Hits wall) Scene(TestWorld t, bool send, int wallLayer = Layers.Default)
    {
        var wall = t.Create("wall");
        wall.Layer = wallLayer;
        wall.Transform.Position = new Vector3(0, 0, 5);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(10, 10, 1));
        var wallHits = wall.AddComponent<Hits>();
        var emitter = t.Create("emitter");
        var ps = emitter.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false; p.ConeAngle = 0f; p.StartSpeed = 20f; p.StartLifetime = 2f; p.SendCollisionMessages = send;
        });
        return (ps, emitter.AddComponent<Hits>(), wallHits);
    }

    [Fact]
    public void ParticleHittingACollider_DiesAndTellsBothSides()
    {
        using var t = new TestWorld();
        var (ps, own, wall) = Scene(t, send: true);
        t.Step();
        ps.Emit(3);
        t.StepSeconds(0.5f);
        Assert.Equal(0, ps.ParticleCount);
        // One message arrives for each particle, even though all three hit the same wall.
        Assert.Equal(3, own.Others.Count);
        Assert.All(own.Others, o => Assert.Equal("wall", o.Name));
        Assert.Equal(3, wall.Others.Count);
        Assert.All(wall.Others, o => Assert.Equal("emitter", o.Name));
    }

    [Theory]
    [InlineData(false, Layers.Default)]
    [InlineData(true, Layers.IgnoreRaycast)]
    public void WithoutCollisionsOrOnAnIgnoredLayer_ParticlesFlyThrough(bool send, int layer)
    {
        using var t = new TestWorld();
        var (ps, own, wall) = Scene(t, send, layer);
        t.Step();
        ps.Emit(3);
        t.StepSeconds(0.5f);
        Assert.Equal(3, ps.ParticleCount);
        Assert.Empty(own.Others);
        Assert.Empty(wall.Others);
        // Beyond 6 is clear of the wall's back face at 5.5.
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Position.Z > 6f, $"p.Position.Z = {p.Position.Z}"));
    }
}
