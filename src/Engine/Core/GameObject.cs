using System.Numerics;

namespace Engine.Core;

/// <summary>A scene object: a named node with a transform, components and children.</summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private int layer;

    public GameObject(string name = "GameObject") : this(World.Current, name) { }

    public GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        world.Register(this);
    }

    public GameObject(string name, Transform? parent) : this(World.Current, name)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    /// <summary>The world it lives in; a stocked copy moves from its holding world into the one that takes it.</summary>
    public World World { get; internal set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Transform transform => Transform;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }
    internal bool KeepOnLoad { get; set; }
    internal int CreationIndex { get; set; }
    internal bool ActiveInHierarchyCache { get; set; }

    /// <summary>The template of the pool this copy belongs to; null for objects the pool does not own.</summary>
    internal Template? PoolTemplate { get; set; }
    /// <summary>Counts the copy's uses, so a release meant for an earlier use cannot end a later one.</summary>
    internal int PoolUse { get; set; }
    internal bool InPool { get; set; }
    public bool IsPooled => PoolTemplate != null;

    /// <summary>Raised when the layer changes, so physics can update its filters.</summary>
    public event Action<GameObject>? LayerChanged;

    // Counts layer changes in every world (parallel tests share it, so it rises atomically): a filter filed
    // by layer knows it may be out of date without hearing from each object.
    private static int layerChanges;
    internal static int LayerChanges => Volatile.Read(ref layerChanges);

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            if (layer == value) return;
            layer = value;
            Interlocked.Increment(ref layerChanges);
            LayerChanged?.Invoke(this);
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => ActiveInHierarchyCache;
    public GameObject Root => Transform.Root.gameObject;
    public bool CompareTag(string t) => Tag == t;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        World.RefreshActivation(this);
    }

    internal void OnParentChanged() => World.RefreshActivation(this);

    /// <summary>Sets the object's own switch without walking the tree (a stocked copy refreshes its tree itself).</summary>
    internal void SetActiveSelf(bool value) => activeSelf = value;

    internal bool ComputeActiveInHierarchy()
    {
        if (!activeSelf || IsDestroyed) return false;
        var p = Transform.Parent;
        return p == null || p.gameObject.ActiveInHierarchyCache;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="init"/> runs before its creation step, so settings are in place when it wakes.</summary>
    public T AddComponent<T>(Action<T>? init) where T : Component, new()
    {
        var c = new T();
        AttachComponent(c, init == null ? null : () => init(c));
        return c;
    }

    public Component AddComponent(Component c, Action? init = null)
    {
        AttachComponent(c, init);
        return c;
    }

    private void AttachComponent(Component c, Action? init)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        c.gameObject = this;
        components.Add(c);
        init?.Invoke();
        World.OnComponentAdded(c);
    }

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        // Indexed: a foreach over the read-only child list would box its enumerator at every level.
        var tr = Transform;
        for (var i = 0; i < tr.ChildCount; i++) tr.GetChild(i).gameObject.CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Calls the method named <paramref name="message"/> (no argument) on every component of this object.</summary>
    public void SendMessage(string message, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (!World.Messages.Send(this, message) && options == SendMessageOptions.RequireReceiver)
            World.Messages.ReportMissing(this, message);
    }

    public void SendMessage<T>(string message, T arg, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (!World.Messages.Send(this, message, arg) && options == SendMessageOptions.RequireReceiver)
            World.Messages.ReportMissing(this, message);
    }

    /// <summary>Sends to this object and then to each ancestor in turn.</summary>
    public void SendMessageUpwards<T>(string message, T arg, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var any = false;
        for (var t = Transform; t != null; t = t.Parent)
            any |= World.Messages.Send(t.gameObject, message, arg);
        if (!any && options == SendMessageOptions.RequireReceiver) World.Messages.ReportMissing(this, message);
    }

    public void SendMessageUpwards(string message, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        SendMessageUpwards(message, default(NoArg), options);

    /// <summary>Sends to this object and every active descendant.</summary>
    public void BroadcastMessage<T>(string message, T arg, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (!Broadcast(message, arg) && options == SendMessageOptions.RequireReceiver) World.Messages.ReportMissing(this, message);
    }

    public void BroadcastMessage(string message, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        BroadcastMessage(message, default(NoArg), options);

    private bool Broadcast<T>(string message, T arg)
    {
        if (!ActiveInHierarchy) return false;
        var any = World.Messages.Send(this, message, arg);
        for (var i = 0; i < Transform.ChildCount; i++) any |= Transform.GetChild(i).gameObject.Broadcast(message, arg);
        return any;
    }

    /// <summary>First active object with this name, in creation order.</summary>
    public static GameObject? Find(string name) => World.Current.Find(name);
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);
    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(template, position, rotation, parent);

    public static void Destroy(GameObject? obj, float delay = 0f) { if (obj != null) obj.World.Destroy(obj, delay); }

    public override string ToString() => Name;
}
