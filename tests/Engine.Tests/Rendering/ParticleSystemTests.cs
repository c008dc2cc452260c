/*
 * Covers a particle system's emission, ageing, capacity, motion, appearance over life and memory
 * use. Make builds a system from an initialiser in a fresh test world, and the tests advance time
 * by stepping that world. Tests that need an exact number of particles switch PlayOnAwake off and
 * call Emit, while the others let the emission rate run.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;
using TestKit;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Make(TestWorld t, Action<ParticleSystem> init) => t.Create("ps").AddComponent(init);

    [Fact]
    public void EmissionRate_EmitsAboutThatManyPerSecond()
    {
        using var t = new TestWorld();
        var ps = Make(t, p => { p.EmissionRate = 30f; p.StartLifetime = 10f; });
        t.StepSeconds(1f);
        // Thirty are due after one second; one either way allows for where the frame boundaries
        // fall.
        Assert.InRange(ps.ParticleCount, 29, 31);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Particles_DieAtTheEndOfTheirLifetime()
    {
        using var t = new TestWorld();
        var ps = Make(t, p => { p.PlayOnAwake = false; p.StartLifetime = 0.5f; });
        ps.Emit(20);
        Assert.Equal(20, ps.ParticleCount);
        // Emit does not start the system, yet its particles still age and die in the steps below.
        Assert.False(ps.IsPlaying);
        t.StepSeconds(0.4f);
        Assert.Equal(20, ps.ParticleCount);
        // This brings the total to 0.6 seconds, past the lifetime of 0.5.
        t.StepSeconds(0.2f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Emit_StopsAtCapacity()
    {
        using var t = new TestWorld();
        var ps = Make(t, p => { p.PlayOnAwake = false; p.MaxParticles = 8; });
        ps.Emit(20);
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void Stop_EndsEmissionButKeepsParticles_Clear_RemovesThem()
    {
        using var t = new TestWorld();
        var ps = Make(t, p => { p.EmissionRate = 60f; p.StartLifetime = 5f; });
        t.StepSeconds(0.5f);
        ps.Stop();
        // The five-second lifetime outlasts the test, so any change from this count would come
        // from emission and not from deaths.
        var n = ps.ParticleCount;
        t.StepSeconds(0.5f);
        Assert.Equal(n, ps.ParticleCount);
        Assert.True(ps.IsAlive);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void OneShot_StopsEmittingAfterItsDuration()
    {
        using var t = new TestWorld();
        var ps = Make(t, p => { p.Loop = false; p.Duration = 0.5f; p.EmissionRate = 100f; p.StartLifetime = 5f; });
        t.StepSeconds(1f);
        Assert.False(ps.IsPlaying);
        // Emission lasts 0.5 of the 1 second, so 100 per second gives about 50, and none of them
        // has died yet.
        Assert.InRange(ps.ParticleCount, 48, 52);
    }

    [Fact]
    public void Particles_LeaveAlongTheConeAroundForward_AndFallWithGravity()
    {
        using var t = new TestWorld();
        var ps = Make(t, p => { p.PlayOnAwake = false; p.ConeAngle = 20f; p.StartSpeed = 10f; p.GravityModifier = 1f; p.StartLifetime = 5f; });
        // A yaw of 90 degrees turns forward from +Z to +X, the axis the angles are measured from.
        ps.transform.Rotation = Rot.Euler(0, 90, 0);
        ps.Emit(100);
        foreach (var p in ps.Particles)
            Assert.True(Vec.Angle(p.Velocity, Vector3.UnitX) <= 20.01f, $"particle leaves {Vec.Angle(p.Velocity, Vector3.UnitX)} degrees off the cone axis");
        t.Step(60);
        Assert.Equal(100, ps.ParticleCount);
        foreach (var p in ps.Particles)
        {
            // The steepest start inside the cone climbs at 10 * sin 20°, about 3.4, so a fall
            // faster than 4 must come from gravity.
            Assert.True(p.Velocity.Y < -4f, $"p.Velocity.Y = {p.Velocity.Y}");
            Assert.True(p.Position.X > 3f, $"p.Position.X = {p.Position.X}");
        }
    }

    [Fact]
    public void ColourAndSize_ChangeOverLife()
    {
        using var t = new TestWorld();
        var ps = Make(t, p =>
        {
            p.PlayOnAwake = false; p.StartLifetime = 1f; p.StartColor = Color.Red; p.EndColor = Color.Blue;
            p.StartSize = 1f; p.EndSizeFactor = 3f;
        });
        ps.Emit(1);
        // Thirty steps are half of the one-second life: red to blue stands at 0.5 each, and size 1
        // growing to 3 stands at 2. One decimal of precision absorbs a frame's difference.
        t.Step(30);
        var q = ps.Particles[0];
        var c = ps.ColorOf(q);
        Assert.Equal(0.5f, c.R, 1);
        Assert.Equal(0.5f, c.B, 1);
        Assert.Equal(2f, ps.SizeOf(q), 1);
    }

    [Fact]
    public void RunningSystem_AllocatesNothing()
    {
        using var t = new TestWorld();
        var ps = Make(t, p => { p.EmissionRate = 200f; p.StartLifetime = 0.5f; p.GravityModifier = 0.5f; });
        // The warm-up lasts twice the particle lifetime, so births and deaths balance at about 100
        // particles before allocations are counted.
        t.Step(60);
        var mid = GC.GetAllocatedBytesForCurrentThread();
        // Calls the registry's end-of-frame work directly, which keeps the test world's own
        // stepping out of the measurement.
        for (var i = 0; i < 60; i++) RenderRegistry.Of(t.World).EndFrame(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - mid);
        // Shows that the loop above was updating a busy system, since an empty one would pass the
        // allocation check for nothing.
        Assert.True(ps.ParticleCount > 50, $"ps.ParticleCount = {ps.ParticleCount}");
    }
}
