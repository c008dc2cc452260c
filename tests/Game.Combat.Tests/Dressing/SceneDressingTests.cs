/*
 * Checks the small scene effects: flickering lights, timed removal, the spinner and the developer
 * markers. Each test builds its own TestWorld, adds the component to a bare object, advances the
 * world by steps or seconds and reads the result back from the component or transform.
 * Time.TimeScale and Gizmos.Enabled are static, so they outlive a world, and each test that
 * changes one has to put it back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Dressing;
using TestKit;

namespace Game.Combat.Tests.Dressing;

public class SceneDressingTests
{
    [Theory]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1.2f, 1.2f)]
    [InlineData(3f, 1f)]
    public void FlickeringLight_WandersWithinItsTwoBounds(float min, float max)
    {
        using var w = new TestWorld(seed: 3);
        var light = w.Create("lamp").AddComponent<Light>();
        light.gameObject.AddComponent<Lightflicker>(f => { f.minFlickerIntensity = min; f.maxFlickerIntensity = max; });
        // The bounds are sorted first because a row may give them in either order: 3 and 1 still
        // mean 1 to 3. With 1.2 twice the span is zero, so the light must hold 1.2 and the spread
        // check at the end asks only for 0 or more.
        var (low, high) = (MathF.Min(min, max), MathF.Max(min, max));
        var seenLow = float.MaxValue;
        var seenHigh = float.MinValue;
        for (var i = 0; i < 600; i++)
        {
            w.Step();
            Assert.InRange(light.Intensity, low, high);
            seenLow = MathF.Min(seenLow, light.Intensity);
            seenHigh = MathF.Max(seenHigh, light.Intensity);
        }
        // Ten seconds of noise cover a good part of the span, not a single value.
        Assert.True(seenHigh - seenLow >= (high - low) * 0.3f, $"spread {seenLow}..{seenHigh}");
    }

    [Fact]
    public void LightsSideBySide_FlickerOutOfStepAndFreezeAtTimeScaleZero()
    {
        using var w = new TestWorld(seed: 5);
        var a = w.Create("a").AddComponent<Lightflicker>();
        var b = w.Create("b").AddComponent<Lightflicker>();
        w.Step(30);
        Assert.NotNull(a.mylight);
        // Both lights live in one seeded world and have had the same 30 steps, so different values
        // mean that each light draws its own noise.
        Assert.NotEqual(a.randomintensity, b.randomintensity);
        Assert.InRange(a.randomintensity, 0f, 6f);
        Assert.NotEqual(a.mylight!.Intensity, b.mylight!.Intensity);

        Time.TimeScale = 0f;
        var held = a.mylight.Intensity;
        w.Step(60);
        // Time runs again before the assert, so a failure there cannot leave the static scale at
        // zero for the next test.
        Time.TimeScale = 1f;

        Assert.Equal(held, a.mylight.Intensity);
    }

    [Fact]
    public void TimedEffect_GoesAfterFiveSecondsOfGameTimeAndWaitsWhilePaused()
    {
        using var w = new TestWorld();
        var paused = w.Create("paused");
        paused.AddComponent<waitAndDestroy>();
        var running = w.Create("running");
        running.AddComponent<waitAndDestroy>(d => d.waitTime = 1f);
        w.Step();

        Time.TimeScale = 0f;
        w.StepSeconds(10f);
        Assert.False(paused.IsDestroyed);
        Assert.False(running.IsDestroyed);
        Time.TimeScale = 1f;

        // Only time at scale 1 counts, so the ten paused seconds add nothing. The one-second
        // effect is still there after 0.9 s and gone after 1.1 s. The other one keeps its default
        // wait: at 4.8 s it stands, and the last 0.2 s together with the opening step carries it
        // past 5 s.
        w.StepSeconds(0.9f);
        Assert.False(running.IsDestroyed);
        w.StepSeconds(0.2f);
        Assert.True(running.IsDestroyed);
        w.StepSeconds(3.7f);
        Assert.False(paused.IsDestroyed);
        w.StepSeconds(0.2f);
        Assert.True(paused.IsDestroyed);
    }

    [Fact]
    public void Spinner_TurnsAboutSixtyStepsASecondAndStopsWhereItIsWhenSwitchedOff()
    {
        using var w = new TestWorld();
        var o = w.Create("badge");
        o.Tag = "Usable";
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        // The rotator is added switched off, so the step that follows must leave the angle of 30
        // alone. The Usable flip shows only after it is enabled, when Z reads 180 instead of 30.
        var r = o.AddComponent<Rotator>(s => { s.y = 1f; s.Enabled = false; });
        w.Step();
        Assert.Equal(30f, o.Transform.LocalEulerAngles.Z, 3f);

        r.Enabled = true;
        w.StepSeconds(1f);
        var turned = Vec(o.Transform.LocalEulerAngles);
        // One degree per step gives about 60 degrees in a second, and the range leaves room for a
        // few steps more or less.
        Assert.InRange(turned.Y, 55f, 62f);
        Assert.Equal(-180f, turned.Z, 2f);

        r.Enabled = false;
        w.StepSeconds(1f);
        Assert.Equal(turned.Y, Vec(o.Transform.LocalEulerAngles).Y, 3f);
    }

    // Euler angles read back in 0..360; z of -180 reads as 180.
    private static Vector3 Vec(Vector3 e) => new(e.X, e.Y, e.Z > 0f ? e.Z - 360f : e.Z);

    [Fact]
    public void Marker_IsGatheredForTheDeveloperViewOnly()
    {
        using var w = new TestWorld();
        var o = w.Create("spawn");
        o.Transform.Position = new Vector3(1f, 2f, 3f);
        o.AddComponent<DrawGimuz>(g => g.gizmoColor = Color.Green);
        var registry = GizmoRegistry.Of(w.World);

        Assert.False(Shooter.Cli.OptionParser.Parse([]).Gizmos);
        Assert.True(Shooter.Cli.OptionParser.Parse(["--gizmos"]).Gizmos);
        // The marker already exists here, but nothing is collected while the static switch is off.
        Assert.Equal(0, registry.Collect().Count);
        Gizmos.Enabled = true;
        try
        {
            var markers = registry.Collect();
            var m = markers[0];
            Assert.Equal(1, markers.Count);
            Assert.Equal(new GizmoMarker(GizmoShape.Cube, new Vector3(1f, 2f, 3f), new Vector3(0.5f), Color.Green), m);
            // Switching the object off is enough to drop its marker from the next collection,
            // without destroying it.
            o.SetActive(false);
            Assert.Equal(0, registry.Collect().Count);
        }
        finally
        {
            Gizmos.Enabled = false;
        }
    }
}
