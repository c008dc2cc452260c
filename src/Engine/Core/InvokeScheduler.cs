/*
 * Runs component methods by name once game time reaches their due time. Schedule resolves the name
 * to a delegate and stores an entry; Fire calls the due ones. Cancel and Fire only flag finished
 * entries, and Fire removes them after its loop, so indexes stay valid while a called method
 * schedules or cancels.
 */
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Delayed calls by method name, counted in game time.</summary>
public sealed class InvokeScheduler
{
    private readonly World world;
    private readonly List<Entry> entries = new();
    private bool dirty;

    private sealed class Entry
    {
        public required Component Owner;
        public required string Method;
        public required Action<Component> Call;
        public float Due;
        /// <summary>
        /// Zero or less means a single call.
        /// </summary>
        public float Rate;
        public bool Cancelled;
    }

    internal InvokeScheduler(World world) => this.world = world;

    internal void Schedule(Component owner, string method, float delay, float rate)
    {
        var call = MethodCache.Plain(owner.GetType(), method);
        if (call == null)
        {
            Log.Error($"Invoke: '{method}' is not a method without arguments on {owner.GetType().Name} ('{owner.gameObject.Name}').");
            return;
        }
        entries.Add(new Entry { Owner = owner, Method = method, Call = call, Due = world.Clock.Time + MathF.Max(0f, delay), Rate = rate });
    }

    internal void Cancel(Component owner, string? method)
    {
        foreach (var e in entries)
        {
            if (e.Cancelled || e.Owner != owner || (method != null && e.Method != method)) continue;
            e.Cancelled = true;
            dirty = true;
        }
    }

    internal void Fire()
    {
        var now = world.Clock.Time;
        // Entries added by a call during this pass lie beyond the count and wait for the next
        // Fire.
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; dirty = true; continue; }
            // Settled before the call, so a throwing one-shot is not run again. A repeat runs once
            // per pass: due 1.0, rate 0.5, now 2.2 gives due 1.5, so it catches up over later
            // passes.
            if (e.Rate > 0f) e.Due += e.Rate;
            else { e.Cancelled = true; dirty = true; }
            try { e.Call(e.Owner); }
            catch (Exception ex) when (!world.RethrowExceptions)
            {
                world.ReportComponentError(e.Owner, $"delayed call '{e.Method}'", ex);
            }
        }
        if (dirty)
        {
            entries.RemoveAll(static e => e.Cancelled);
            dirty = false;
        }
    }
}
