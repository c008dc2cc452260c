using System.Numerics;
using Engine.Diagnostics;
using Engine.Inputs;

namespace Engine.Core;

/// <summary>
/// Owns every live object and runs the frame loop. One world is current at a time; the static
/// facades (Time, Input, Scenes, Physics...) read it.
/// </summary>
public sealed partial class World
{
    private static World? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Component> updates = new();
    private readonly List<Component> lateUpdates = new();
    private readonly List<Component> fixedUpdates = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<GameObject> pendingDestroy = new();
    private readonly List<Component> pendingComponentDestroy = new();
    private readonly List<(GameObject obj, float due)> delayedDestroy = new();
    // Walked by index: a callback inside a walk (a contact report playing a sound) may create a system.
    private readonly List<IWorldSystem> systems = new();
    private IWorldSystem?[] systemSlots = new IWorldSystem?[8];
    private int buildDepth;
    private int nextCreationIndex;
    private int nextComponentOrder;
    private bool needsCompact;

    public World()
    {
        Clock = new Clock();
        Routines = new RoutineScheduler(this);
        Invokes = new InvokeScheduler(this);
        Messages = new MessageDispatcher();
        Scenes = new SceneManager(this);
        Input = new InputState();
        current ??= this;
    }

    /// <summary>The world the static facades use.</summary>
    public static World Current
    {
        get => current ?? throw new InvalidOperationException("No world is current; create one with new World() and MakeCurrent().");
        set => current = value;
    }

    public static bool HasCurrent => current != null;

    public World MakeCurrent()
    {
        current = this;
        return this;
    }

    public Clock Clock { get; }
    public RoutineScheduler Routines { get; }
    public InvokeScheduler Invokes { get; }
    public MessageDispatcher Messages { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }

    /// <summary>When set, a component that throws takes the frame down instead of being switched off (tests, debugging).</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>Set by the device's quit service; the runner ends the loop.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Called by the runner to draw after the frame; null when headless.</summary>
    public Action? Draw { get; set; }

    public IReadOnlyList<GameObject> Objects => objects;
    public int ObjectCount => objects.Count;

    // ---- systems ----
    // Hooks walk the system list by index: a system created inside another's hook joins the same walk.

    /// <summary>The system of that type, created on first use.</summary>
    public T GetSystem<T>() where T : class, IWorldSystem, new()
    {
        var i = SystemSlot<T>.Index;
        if (i < systemSlots.Length && systemSlots[i] is T t) return t;
        var sys = new T();
        AddSystem(sys);
        return sys;
    }

    public T? FindSystem<T>() where T : class, IWorldSystem
    {
        var i = SystemSlot<T>.Index;
        return i < systemSlots.Length ? systemSlots[i] as T : null;
    }

    public void AddSystem<T>(T system) where T : class, IWorldSystem
    {
        var i = SystemSlot<T>.Index;
        if (i >= systemSlots.Length) Array.Resize(ref systemSlots, Math.Max(i + 1, systemSlots.Length * 2));
        if (systemSlots[i] != null) systems.Remove(systemSlots[i]!);
        systemSlots[i] = system;
        systems.Add(system);
    }

    // ---- objects ----

    internal void Register(GameObject obj)
    {
        obj.CreationIndex = nextCreationIndex++;
        obj.ActiveInHierarchyCache = true;
        objects.Add(obj);
    }

    /// <summary>Runs <paramref name="build"/> with creation steps held back until it returns, so a recipe's settings are in place first.</summary>
    public T Build<T>(Func<T> build)
    {
        buildDepth++;
        try { return build(); }
        finally
        {
            buildDepth--;
            if (buildDepth == 0) FlushAwake();
        }
    }

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent) =>
        Instantiate(template, position, rotation, parent, false);

    /// <summary>A fresh copy; a pooled one is marked before its creation steps run, so they may already release it.</summary>
    internal GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent, bool pooled)
    {
        buildDepth++;
        GameObject root;
        try
        {
            root = template.Build();
            if (pooled) { root.PoolTemplate = template; root.PoolUse = 1; }
            if (parent != null) root.Transform.SetParent(parent, false);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            buildDepth--;
            if (buildDepth == 0) FlushAwake();
        }
        return root;
    }

    /// <summary>A reused copy's components take their start steps again, as a fresh copy's would.</summary>
    internal void RestartTree(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.started || c.IsDestroyed) continue;
            c.started = false;
            pendingStart.Add(c);
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++) RestartTree(obj.Transform.GetChild(i).gameObject);
    }

    internal void OnComponentAdded(Component c)
    {
        c.order = nextComponentOrder++;
        c.steps = StepTable.For(c.GetType());
        Messages.TypeJoined(c.GetType());
        if ((c.steps & StepMask.Update) != 0) updates.Add(c);
        if ((c.steps & StepMask.LateUpdate) != 0) lateUpdates.Add(c);
        if ((c.steps & StepMask.FixedUpdate) != 0) fixedUpdates.Add(c);
        if (buildDepth > 0) pendingAwake.Add(c);
        else WakeIfActive(c);
    }

    private void FlushAwake()
    {
        // A creation step may build more objects; those join the end of this same flush.
        for (var i = 0; i < pendingAwake.Count; i++) WakeIfActive(pendingAwake[i]);
        pendingAwake.Clear();
    }

    private void WakeIfActive(Component c)
    {
        if (c.IsDestroyed || !c.gameObject.ActiveInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            pendingStart.Add(c);
            Call(c, LifecycleStep.Awake);
        }
        if (c.Enabled && !c.enabledCalled && !c.IsDestroyed && c.gameObject.ActiveInHierarchy)
        {
            c.enabledCalled = true;
            Call(c, LifecycleStep.OnEnable);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.gameObject.ActiveInHierarchy || c.IsDestroyed || buildDepth > 0) return;
        if (c.Enabled) WakeIfActive(c);
        else if (c.enabledCalled)
        {
            c.enabledCalled = false;
            Call(c, LifecycleStep.OnDisable);
        }
    }

    internal void RefreshActivation(GameObject obj)
    {
        var now = obj.ComputeActiveInHierarchy();
        if (now == obj.ActiveInHierarchyCache)
        {
            // Children may still differ when their own flags changed; nothing to propagate from here.
            return;
        }
        obj.ActiveInHierarchyCache = now;
        if (now)
        {
            if (buildDepth == 0)
                for (var i = 0; i < obj.Components.Count; i++) WakeIfActive(obj.Components[i]);
        }
        else
        {
            for (var i = 0; i < obj.Components.Count; i++)
            {
                var c = obj.Components[i];
                if (c.enabledCalled)
                {
                    c.enabledCalled = false;
                    Call(c, LifecycleStep.OnDisable);
                }
                if (c.routineCount > 0) Routines.StopAll(c);
            }
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++) RefreshActivation(obj.Transform.GetChild(i).gameObject);
    }

    public void Destroy(GameObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed) return;
        if (delay > 0f) delayedDestroy.Add((obj, Clock.Time + delay));
        else if (!pendingDestroy.Contains(obj)) pendingDestroy.Add(obj);
    }

    public void DestroyComponent(Component c)
    {
        if (!c.IsDestroyed && !pendingComponentDestroy.Contains(c)) pendingComponentDestroy.Add(c);
    }

    /// <summary>Destroys an object and its subtree now, outside the frame's removal phase (scene unload, tests).</summary>
    public void DestroyImmediate(GameObject obj) => DestroyTree(obj, true);

    private void DestroyTree(GameObject obj, bool detach)
    {
        if (obj.IsDestroyed) return;
        // Children go first so a parent's destroy step still sees a consistent tree.
        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--) DestroyTree(obj.Transform.GetChild(i).gameObject, false);
        foreach (var c in obj.Components) RetireComponent(c);
        obj.IsDestroyed = true;
        obj.ActiveInHierarchyCache = false;
        for (var i = 0; i < systems.Count; i++) systems[i].ObjectDestroyed(obj);
        if (detach) obj.Transform.Parent?.DetachChild(obj.Transform);
        needsCompact = true;
    }

    private void RetireComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            Call(c, LifecycleStep.OnDisable);
        }
        if (c.awoken) Call(c, LifecycleStep.OnDestroy);
        c.IsDestroyed = true;
        if (c.routineCount > 0) Routines.StopAll(c);
        Invokes.Cancel(c, null);
        needsCompact = true;
    }

    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var o in objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            // Indexed: a foreach over the read-only list would box its enumerator for every object.
            var list = o.Components;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is T t && !list[i].IsDestroyed) results.Add(t);
        }
    }

    // ---- the frame ----

    /// <summary>Runs one frame of <paramref name="realDeltaTime"/> seconds in the order the game relies on.</summary>
    public void Step(float realDeltaTime)
    {
        var previous = current;
        current = this;
        try
        {
            Clock.BeginFrame(realDeltaTime);
            Input.Poll();

            RunFixedSteps();

            Clock.InFixedStep = false;
            RunStarts();
            RunList(updates, LifecycleStep.Update);
            for (var i = 0; i < systems.Count; i++) systems[i].AfterUpdate(Clock.DeltaTime);
            RunList(lateUpdates, LifecycleStep.LateUpdate);
            Routines.Resume();
            Invokes.Fire();
            for (var i = 0; i < systems.Count; i++) systems[i].DeliverUiEvents();
            RemoveDestroyed();
            Scenes.PerformPendingLoad();
            for (var i = 0; i < systems.Count; i++) systems[i].EndFrame(Clock.DeltaTime);
            Persistence.Prefs.EndOfFrame();
            Clock.EndFrame();
        }
        finally
        {
            if (previous != null && previous != this && !ReferenceEquals(current, this)) current = previous;
        }
        Draw?.Invoke();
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

    /// <summary>Removes every object not marked to survive scene loads (the scene manager's unload).</summary>
    internal void UnloadSceneObjects()
    {
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || o.Transform.Parent != null || o.KeepOnLoad) continue;
            DestroyTree(o, true);
        }
        delayedDestroy.RemoveAll(static d => d.obj.IsDestroyed);
        pendingDestroy.Clear();
        Compact();
    }

    private void Call(Component c, LifecycleStep step)
    {
        try
        {
            switch (step)
            {
                case LifecycleStep.Awake: c.Awake(); break;
                case LifecycleStep.OnEnable: c.OnEnable(); break;
                case LifecycleStep.Start: c.Start(); break;
                case LifecycleStep.Update: c.Update(); break;
                case LifecycleStep.LateUpdate: c.LateUpdate(); break;
                case LifecycleStep.FixedUpdate: c.FixedUpdate(); break;
                case LifecycleStep.OnDisable: c.OnDisable(); break;
                case LifecycleStep.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            ReportComponentError(c, step.ToString(), ex);
        }
    }

    /// <summary>Logs a component's failure with its names and switches it off so the game goes on.</summary>
    internal void ReportComponentError(Component c, string where, Exception ex)
    {
        Log.Error($"{c.GetType().Name} on '{c.gameObject.Name}' failed in {where} and was switched off: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        if (c.Enabled && !c.IsDestroyed)
        {
            c.Enabled = false;
        }
    }

    /// <summary>Runs a callback on behalf of a component (physics reports, UI handlers) with the same failure handling as a step.</summary>
    public void Guard(Component owner, string where, Action action)
    {
        try { action(); }
        catch (Exception ex) when (!RethrowExceptions) { ReportComponentError(owner, where, ex); }
    }

    /// <summary>Allocation-free form for hot paths: pass a static lambda and its argument.</summary>
    public void Guard<T>(Component owner, string where, Action<Component, T> call, T arg)
    {
        try { call(owner, arg); }
        catch (Exception ex) when (!RethrowExceptions) { ReportComponentError(owner, where, ex); }
    }
}
