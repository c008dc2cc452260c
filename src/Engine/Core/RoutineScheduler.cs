/*
 * Steps iterator bodies by hand: Start runs a body to its first wait, and each Resume call
 * advances the routines whose wait is over. Stopping or finishing only marks a routine; the list
 * shrinks solely in the sweep that ends Resume, so indexes hold while bodies start or stop others.
 * The owner's routineCount rises in Start and falls in Finish.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>Runs timed routines after the late steps, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private readonly List<Routine> routines = new();
    private bool dirty;

    internal RoutineScheduler(World world) => this.world = world;

    public int Count => routines.Count;

    internal Routine Start(Component owner, IEnumerator body, Routine? reuse = null)
    {
        Routine r;
        // A record still listed cannot be reused: it would be added twice, and clearing IsDone
        // would hide it from the sweep.
        if (reuse is { IsDone: true, Listed: false } && reuse.Owner == owner)
        {
            r = reuse;
            r.Restart(body);
        }
        else r = new Routine(owner, body);
        if (owner.IsDestroyed || !owner.gameObject.ActiveInHierarchy)
        {
            // A routine on an inactive object never runs.
            r.IsDone = true;
            return r;
        }
        owner.routineCount++;
        r.Listed = true;
        routines.Add(r);
        // The first stretch runs at once, up to its first wait.
        Advance(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (!r.IsDone && r.Owner == owner) Finish(r);
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.Owner.routineCount--;
        dirty = true;
    }

    internal void Resume()
    {
        // Count is read once, so a routine started during this pass, which has already run its
        // first stretch, waits for the next pass.
        var count = routines.Count;
        var clock = world.Clock;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsDone || !IsReady(r, clock)) continue;
            Advance(r);
        }
        if (dirty)
        {
            routines.RemoveAll(static r =>
            {
                if (!r.IsDone) return false;
                r.Listed = false;
                return true;
            });
            dirty = false;
        }
    }

    /// <summary>
    /// Waiting on a routine listed later costs one more pass, since its IsDone is read before it
    /// advances.
    /// </summary>
    private static bool IsReady(Routine r, Clock clock) => r.Waiting switch
    {
        null => true,
        WaitForSeconds => clock.Time >= r.ResumeAt,
        WaitForSecondsRealtime => clock.UnscaledTime >= r.ResumeAt,
        WaitUntil w => w.Condition(),
        Routine other => other.IsDone,
        _ => true,
    };

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception ex) when (!world.RethrowExceptions)
        {
            Finish(r);
            world.ReportComponentError(r.Owner, "a timed routine", ex);
            return;
        }
        if (r.IsDone) return; // stopped from inside its own step
        if (!more)
        {
            Finish(r);
            return;
        }
        var y = r.Body.Current;
        r.Waiting = y;
        switch (y)
        {
            // The deadline is fixed at the yield: 2 seconds yielded at time 10 gives 12, even if
            // the shared wait object's Seconds changes afterwards.
            case WaitForSeconds w: r.ResumeAt = world.Clock.Time + w.Seconds; break;
            case WaitForSecondsRealtime w: r.ResumeAt = world.Clock.UnscaledTime + w.Seconds; break;
        }
    }
}
