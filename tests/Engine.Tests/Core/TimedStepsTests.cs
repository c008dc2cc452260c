using Engine.Core;
using TestKit;

namespace Engine.Tests.Core;

/// <summary>A routine restarted again and again (a reload per magazine) reuses its steps and its record.</summary>
public class TimedStepsTests
{
    private sealed class Gun : Component
    {
        public readonly List<string> Log = new();
        public Routine? Run;
        public TimedSteps? Steps;

        public Routine Reload(float half)
        {
            Steps ??= new TimedSteps(() => Log.Add("begin"), () => Log.Add("refill"), () => Log.Add("end"));
            return RestartCoroutine(ref Run, Steps.Begin(half, half));
        }
    }

    [Fact]
    public void Steps_wait_their_game_time_and_a_finished_run_lends_its_record_to_the_next()
    {
        using var t = new TestWorld();
        var gun = t.Create("gun").AddComponent<Gun>();
        var first = gun.Reload(0.5f);
        Assert.Equal(["begin"], gun.Log);
        t.StepSeconds(0.45f);
        Assert.Equal(["begin"], gun.Log);
        t.StepSeconds(0.1f);
        Assert.Equal(["begin", "refill"], gun.Log);
        t.StepSeconds(0.5f);
        Assert.Equal(["begin", "refill", "end"], gun.Log);
        Assert.True(first.IsDone);

        // Put away by the routine pass, the finished run lends its record to the restart.
        t.Step();
        var second = gun.Reload(0.1f);
        Assert.Same(first, second);
        Assert.False(second.IsDone);

        // Cut off by the object going off, the next run starts over from the first step.
        gun.gameObject.SetActive(false);
        gun.gameObject.SetActive(true);
        t.Step();
        gun.Log.Clear();
        gun.Reload(0.1f);
        t.StepSeconds(0.5f);
        Assert.Equal(["begin", "refill", "end"], gun.Log);
    }
}
