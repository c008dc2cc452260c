using System.Numerics;

namespace Engine.Core;

// Objects and components coming and going: creation steps held back while a recipe builds, switching on and off,
// and removal deferred to the end of the frame.
public sealed partial class World
{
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

    /// <summary>Builds a copy of <paramref name="template"/> in this holding world, switched off and not woken.</summary>
    internal StockedCopy BuildStocked(Template template)
    {
        var first = objects.Count;
        var firstOrder = nextComponentOrder;
        GameObject root;
        buildDepth++;
        try
        {
            root = template.Build();
            // Off before the creation steps run: it wakes in the world that takes it.
            root.SetActive(false);
        }
        finally
        {
            buildDepth--;
            pendingAwake.Clear();
        }
        var built = objects.GetRange(first, objects.Count - first);
        var components = new List<Component>();
        foreach (var o in built)
            foreach (var c in o.Components)
                if (c.order >= firstOrder) components.Add(c);
        components.Sort(static (a, b) => a.order.CompareTo(b.order));
        return new StockedCopy(root, built, components);
    }

    /// <summary>
    /// Moves a stocked copy into this world as <see cref="Instantiate(Template, Vector3, Quaternion, Transform?)"/>
    /// would have built it: objects registered in their creation order, components joining the steps in the
    /// order they were added, then placed, switched on and woken.
    /// </summary>
    internal GameObject Adopt(StockedCopy copy, Vector3 position, Quaternion rotation)
    {
        buildDepth++;
        try
        {
            foreach (var o in copy.Objects)
            {
                o.World = this;
                Register(o);
            }
            copy.Root.SetActiveSelf(true);
            RefreshActivationCaches(copy.Root);
            foreach (var c in copy.Components) OnComponentAdded(c);
            copy.Root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            buildDepth--;
            if (buildDepth == 0) FlushAwake();
        }
        return copy.Root;
    }

    private static void RefreshActivationCaches(GameObject obj)
    {
        obj.ActiveInHierarchyCache = obj.ComputeActiveInHierarchy();
        for (var i = 0; i < obj.Transform.ChildCount; i++) RefreshActivationCaches(obj.Transform.GetChild(i).gameObject);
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
        FindSystem<TemplateStock>()?.Clear();
        Compact();
    }
}
