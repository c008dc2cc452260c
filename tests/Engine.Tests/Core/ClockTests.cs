/*
 * Runs each row of a rule table through a real World and compares the clock with the row's
 * expected numbers. Frames_FollowTheClocksRules sets the scale and the hold, feeds in the row's
 * frame times, and counts fixed steps per frame with a FixedCounter component. The expected values
 * rest on a fixed step of 0.02 s.
 */
using Engine.Core;
using TestKit;

namespace Engine.Tests.Core;

/// <summary>The clock's rules, one row each: what a run of real frame times makes of game time and fixed steps.</summary>
public class ClockTests
{
    public enum Hold { None, PlatformPause, FocusLost }

    /// <summary>
    /// FixedSteps has one entry per frame, GameTime and UnscaledTime are totals after the last
    /// frame, and LastRealDelta belongs to the last frame alone.
    /// </summary>
    public sealed record Row(string Rule, float[] Frames, float Scale, Hold Hold, int[] FixedSteps, float GameTime, float UnscaledTime, float LastRealDelta)
    {
        public override string ToString() => Rule;
    }

    /// <summary>
    /// For the two cap rows, eight steps use 0.16 s. At scale 3 the frame is 0.3 s and the 0.14
    /// left is dropped, so the next 0.03 gives one step. At scale 1.7 the 0.01 left is kept, and
    /// only with it does the next 0.017 reach a step.
    /// </summary>
    public static TheoryData<Row> Rows => new()
    {
        new("a frame advances game time by its length, in whole fixed steps", [0.05f], 1f, Hold.None, [2], 0.05f, 0.05f, 0.05f),
        new("a long frame is clamped to 0.1 s", [0.5f], 1f, Hold.None, [5], 0.1f, 0.1f, 0.1f),
        new("a negative frame counts as none", [-0.05f], 1f, Hold.None, [0], 0f, 0f, 0f),
        new("leftover time below a step waits for the next frame", [0.03f, 0.01f], 1f, Hold.None, [1, 1], 0.04f, 0.04f, 0.01f),
        new("the time scale scales game time and the steps, not unscaled time", [0.04f, 0.04f], 0.5f, Hold.None, [1, 1], 0.04f, 0.08f, 0.04f),
        new("at most 8 fixed steps a frame", [0.1f], 3f, Hold.None, [8], 0.3f, 0.1f, 0.1f),
        new("after the cap more than a step left over is dropped", [0.1f, 0.01f], 3f, Hold.None, [8, 1], 0.33f, 0.11f, 0.01f),
        new("after the cap less than a step left over is kept", [0.1f, 0.01f], 1.7f, Hold.None, [8, 1], 0.187f, 0.11f, 0.01f),
        new("time scale 0 (the pause menu) stops game time, not unscaled time", [0.05f, 0.05f], 0f, Hold.None, [0, 0], 0f, 0.1f, 0.05f),
        new("the platform's pause stops game and unscaled time; real time runs", [0.05f], 1f, Hold.PlatformPause, [0], 0f, 0f, 0.05f),
        new("out of focus not even real time runs", [0.05f], 1f, Hold.FocusLost, [0], 0f, 0f, 0f),
    };

    private sealed class FixedCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Frames_FollowTheClocksRules(Row row)
    {
        using var t = new TestWorld();
        var counter = t.Create().AddComponent<FixedCounter>();
        // A frame of zero length lets the new component join the loop while the clock's totals
        // stay at 0.
        t.Step(1, 0f);
        t.Clock.TimeScale = row.Scale;
        t.Clock.PlatformPaused = row.Hold == Hold.PlatformPause;
        t.Clock.FocusPaused = row.Hold == Hold.FocusLost;

        var steps = new int[row.Frames.Length];
        for (var i = 0; i < row.Frames.Length; i++)
        {
            // Reset before each frame, so the array holds steps per frame rather than a running
            // total.
            counter.Steps = 0;
            t.World.Step(row.Frames[i]);
            steps[i] = counter.Steps;
        }

        Assert.Equal(row.FixedSteps, steps);
        Assert.Equal(row.GameTime, t.Clock.Time, 4);
        Assert.Equal(row.UnscaledTime, t.Clock.UnscaledTime, 4);
        Assert.Equal(row.LastRealDelta, t.Clock.RealDeltaTime, 4);
    }
}
