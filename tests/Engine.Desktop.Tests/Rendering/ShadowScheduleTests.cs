using Engine.Desktop.Rendering;

namespace Engine.Desktop.Tests.Rendering;

public class ShadowScheduleTests
{
    /// <summary>Plans for consecutive frames, each written "draw/sample" ("-" for no draw).</summary>
    private static string Frames(bool software, int interval, int count)
    {
        var schedule = new ShadowSchedule();
        var plans = new List<string>();
        for (var i = 0; i < count; i++)
        {
            schedule.NextFrame();
            var p = schedule.Next(software, interval, lastHasTheSize: true);
            plans.Add($"{(p.Draw < 0 ? "-" : p.Draw.ToString())}/{p.Sample}");
        }
        return string.Join(" ", plans);
    }

    [Theory]
    // A GPU draws one map and samples it the frame it is drawn.
    [InlineData(false, 1, "0/0 0/0 0/0 0/0")]
    [InlineData(false, 2, "0/0 -/0 0/0 -/0")]
    // A software renderer samples the map drawn before while it draws the other; only the first waits for its own.
    [InlineData(true, 1, "0/0 1/0 0/1 1/0")]
    [InlineData(true, 2, "0/0 -/0 1/0 -/1 0/1 -/0")]
    public void MapsDrawnAndSampled(bool software, int interval, string want) =>
        Assert.Equal(want, Frames(software, interval, want.Split(' ').Length));

    [Fact]
    public void AMapLeftFromFramesWithoutShadow_IsNeverSampledAgain()
    {
        var schedule = new ShadowSchedule();
        schedule.NextFrame();
        schedule.Next(true, 2, true);
        // A scene without a sun: frames go by with no plan asked for.
        for (var i = 0; i < 5; i++) schedule.NextFrame();
        Assert.Equal(new ShadowPlan(1, 1), schedule.Next(true, 2, true));
    }

    [Fact]
    public void AMapOfAnotherSize_IsRedrawnAndTheNewOneSampled()
    {
        var schedule = new ShadowSchedule();
        schedule.NextFrame();
        schedule.Next(true, 2, true);
        schedule.NextFrame();
        Assert.Equal(new ShadowPlan(1, 1), schedule.Next(true, 2, lastHasTheSize: false));
    }
}
