/*
 * Checks Rotator in a running fixture: it turns its object by a fixed amount per step while
 * enabled, and it flips objects tagged Usable. xUnit disposes the class after each test, which
 * disposes the fixture.
 */
using Game.Dressing;

namespace Game.Combat.Tests.Dressing;

public sealed class RotatorTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Fact]
    public void Rotator_TurnsInFixedStepsWhileEnabledAndStopsWhereItIs()
    {
        var spinner = g.T.Create("spinner").AddComponent<Rotator>(r => r.z = 2f);
        g.T.StepSeconds(1f);
        var z = spinner.transform.LocalEulerAngles.Z;
        // At 2 degrees per step, this range accepts 50 to 62 steps for one second.
        Assert.InRange(z, 100f, 124f);
        spinner.Enabled = false;
        g.T.StepSeconds(1f);
        Assert.Equal(z, spinner.transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void UsableObjects_StartUpsideDown()
    {
        var o = g.T.Create("lever");
        o.Tag = "Usable";
        o.AddComponent<Rotator>();
        Assert.Equal(180f, MathF.Abs(o.transform.LocalEulerAngles.Z), 3);
        Assert.Equal(0f, o.transform.LocalEulerAngles.X, 3);
    }
}
