/*
 * Checks which overlap events a trigger volume and the objects inside it receive. Each test
 * attaches a PhysicsProbe, whose Events list holds strings such as "Enter:ball" in the order they
 * arrived, then steps the world and reads the list. The cases are a body passing through, an
 * object switched off while inside, and pairs that must stay silent.
 */
using System.Numerics;
using Engine.Physics;
using TestKit;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void BodyPassingThroughAVolume_ReportsEnterThenStayEachStepThenExitToBothSides()
    {
        using var w = new TestWorld();
        var zone = w.Box("zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2), trigger: true);
        var zoneProbe = zone.AddComponent<PhysicsProbe>();
        var ball = w.Ball("ball", new Vector3(-3, 0, 0), 0.25f);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        var ballProbe = ball.AddComponent<PhysicsProbe>();

        rb.Velocity = new Vector3(5, 0, 0);
        // Two seconds at 5 m/s carry the ball from x = -3 to about 7, well past the far face at 1,
        // so the exit falls within the run.
        w.StepSeconds(2f);

        var e = zoneProbe.Events;
        Assert.Equal("Enter:ball", e[0]);
        Assert.Equal("Exit:ball", e[^1]);
        Assert.All(e.Skip(1).SkipLast(1), s => Assert.Equal("Stay:ball", s));
        // 2.5 m of overlap (volume plus ball) at 5 m/s and 50 steps a second: about 25 steps inside.
        Assert.InRange(e.Count - 2, 21, 27);
        // Both sides must log the same sequence, each naming the other object.
        Assert.Equal(e.Select(s => s.Replace("ball", "zone")), ballProbe.Events);
        Assert.True(rb.Velocity.X > 4.9f, "a trigger must not slow what passes through it");
    }

    [Fact]
    public void SwitchingOffAnObjectInsideAVolume_EndsTheOverlapForTheOtherSide()
    {
        using var w = new TestWorld();
        var zone = w.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var probe = zone.AddComponent<PhysicsProbe>();
        // The controller's centre is one unit above its object, so starting at y = -1 puts it in
        // the middle of the volume.
        var mover = w.Mover(new Vector3(0, -1, 0));
        w.Step(5);
        Assert.Equal("Enter:player", probe.Events[0]);

        mover.gameObject.SetActive(false);
        w.Step(5);

        Assert.Equal("Exit:player", probe.Events[^1]);
        // Only the side that stays active hears of the exit; the object switched off gets none.
        Assert.DoesNotContain(mover.GetComponent<PhysicsProbe>()!.Events, s => s.StartsWith("Exit"));
    }

    [Fact]
    public void StaticGeometryInsideAVolumeAndIgnoredLayerPairs_ReportNothing()
    {
        using var w = new TestWorld();
        var zone = w.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var probe = zone.AddComponent<PhysicsProbe>();
        // The crate has no body, so this is a static pair. The debris does have one, and only its
        // ignored layer keeps it silent.
        w.Box("crate", Vector3.Zero, Vector3.One);
        var debris = w.Ball("debris", Vector3.Zero);
        debris.Layer = TestLayers.Debris;
        debris.GetComponent<Rigidbody>()!.UseGravity = false;
        Engine.Physics.Physics.IgnoreLayerCollision(Layers.Default, TestLayers.Debris);

        w.Step(5);

        Assert.Empty(probe.Events);
    }
}
