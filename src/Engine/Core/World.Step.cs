namespace Engine.Core;

public sealed partial class World
{
    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds in the order the game relies on.</summary>
    /// <remarks>
    /// Each phase sees the finished work of the phases above it, and a component written against one
    /// order must never see another: the order is part of the engine's contract, and tests pin it.
    /// </remarks>
    public void Step(float realDeltaTime)
    {
        var previous = current;
        current = this;
        try
        {
            // Time first, clamped and scaled once, so every phase of the frame reads the same game time.
            Clock.BeginFrame(realDeltaTime);
            // Input is sampled once: every component sees the same touches, and a press is "down" for exactly this frame.
            Input.Poll();
            // Physics catches up in whole fixed steps (capped, so a stall cannot spiral); the frame steps
            // below then read bodies where they came to rest and contacts already reported.
            RunFixedSteps();
            // Components made since the last frame start now: after every creation step of their recipe,
            // before their first frame step.
            RunStarts();
            // The frame steps: the game's own logic, in the order the components were added.
            RunList(updates, LifecycleStep.Update);
            // Animation poses the objects with the parameters the frame steps just set...
            for (var i = 0; i < systems.Count; i++) systems[i].AfterUpdate(Clock.DeltaTime);
            // ...so the late steps (camera follow, aim, HUD readouts) see this frame's movement, not last frame's.
            RunList(lateUpdates, LifecycleStep.LateUpdate);
            // Timed routines and delayed calls wake after every component has stepped, on this frame's game time.
            Routines.Resume();
            Invokes.Fire();
            // UI handlers run last among the game's code: a button that loads a scene or destroys objects
            // does it after everyone else has finished the frame with them.
            for (var i = 0; i < systems.Count; i++) systems[i].DeliverUiEvents();
            // Nothing vanishes in the middle of a walk: objects destroyed this frame stay valid until here.
            RemoveDestroyed();
            // A scene switch asked for this frame happens on a quiet world; the new scene starts next frame.
            Scenes.PerformPendingLoad();
            // Sound, particles and the save advance over the finished frame, the new scene's first sounds included.
            for (var i = 0; i < systems.Count; i++) systems[i].EndFrame(Clock.DeltaTime);
            Clock.EndFrame();
        }
        finally
        {
            if (previous != null && previous != this && !ReferenceEquals(current, this)) current = previous;
        }
    }

    private void RunFixedSteps()
    {
        var steps = Clock.TakeFixedSteps();
        for (var n = 0; n < steps; n++)
        {
            Clock.InFixedStep = true;
            RunList(fixedUpdates, LifecycleStep.FixedUpdate);
            for (var i = 0; i < systems.Count; i++) systems[i].FixedStep(Clock.FixedDeltaTime);
        }
        Clock.InFixedStep = false;
    }

    private void RunStarts()
    {
        var count = pendingStart.Count;
        var keep = 0;
        for (var i = 0; i < count; i++)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed || c.started) continue;
            if (!c.isActiveAndEnabled) { pendingStart[keep++] = c; continue; }
            c.started = true;
            Call(c, LifecycleStep.Start);
        }
        // Components that woke during these start steps were appended after 'count'; keep them for next frame.
        for (var i = count; i < pendingStart.Count; i++) pendingStart[keep++] = pendingStart[i];
        pendingStart.RemoveRange(keep, pendingStart.Count - keep);
    }

    private void RunList(List<Component> list, LifecycleStep step)
    {
        // Walk a snapshot: components added during the walk wait for the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.started || !c.isActiveAndEnabled) continue;
            Call(c, step);
        }
    }

    private void RemoveDestroyed()
    {
        if (delayedDestroy.Count > 0)
        {
            var now = Clock.Time;
            for (var i = delayedDestroy.Count - 1; i >= 0; i--)
            {
                var (obj, due) = delayedDestroy[i];
                if (obj.IsDestroyed) { delayedDestroy.RemoveAt(i); continue; }
                if (due <= now)
                {
                    delayedDestroy.RemoveAt(i);
                    if (!pendingDestroy.Contains(obj)) pendingDestroy.Add(obj);
                }
            }
        }
        if (pendingComponentDestroy.Count > 0)
        {
            for (var i = 0; i < pendingComponentDestroy.Count; i++)
            {
                var c = pendingComponentDestroy[i];
                RetireComponent(c);
                c.gameObject.RemoveComponentEntry(c);
            }
            pendingComponentDestroy.Clear();
        }
        // A destroy step may destroy more objects; they are removed in this same pass.
        for (var i = 0; i < pendingDestroy.Count; i++) DestroyTree(pendingDestroy[i], true);
        pendingDestroy.Clear();
        if (needsCompact) Compact();
    }

    private void Compact()
    {
        needsCompact = false;
        objects.RemoveAll(static o => o.IsDestroyed);
        updates.RemoveAll(static c => c.IsDestroyed);
        lateUpdates.RemoveAll(static c => c.IsDestroyed);
        fixedUpdates.RemoveAll(static c => c.IsDestroyed);
        pendingStart.RemoveAll(static c => c.IsDestroyed);
    }

}
