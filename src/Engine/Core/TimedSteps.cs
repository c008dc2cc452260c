using System.Collections;

namespace Engine.Core;

/// <summary>
/// A timed routine written as steps with waits between them, reusable from one run to the next: the same
/// object yields its own wait, so running it again allocates nothing (unlike a new iterator per run). One
/// run at a time: <see cref="Begin(float, float)"/> starts over, whatever the last run had reached.
/// </summary>
public sealed class TimedSteps : IEnumerator
{
    private readonly Action[] steps;
    private readonly float[] waits;
    private readonly WaitForSeconds wait = new(0f);
    private int next = -1;

    /// <summary>Steps run in order; the waits between them are given to each <see cref="Begin(float)"/>.</summary>
    public TimedSteps(params Action[] steps)
    {
        if (steps.Length == 0) throw new ArgumentException("A timed routine needs at least one step.", nameof(steps));
        this.steps = steps;
        waits = new float[steps.Length - 1];
    }

    /// <summary>A run with one wait (two steps).</summary>
    public TimedSteps Begin(float first) => Begin(first, 0f);

    /// <summary>A run whose waits between the steps are <paramref name="first"/> then <paramref name="second"/>.</summary>
    public TimedSteps Begin(float first, float second)
    {
        if (waits.Length > 0) waits[0] = first;
        if (waits.Length > 1) waits[1] = second;
        next = 0;
        return this;
    }

    public object? Current => next > 0 && next <= waits.Length ? wait : null;

    public bool MoveNext()
    {
        if (next < 0 || next >= steps.Length) return false;
        var step = next++;
        steps[step]();
        if (step >= waits.Length) return false;
        wait.Seconds = waits[step];
        return true;
    }

    public void Reset() => next = 0;
}
