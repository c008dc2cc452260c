using System.Collections;
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Base of every behaviour. Override only the steps you need: the world detects overrides once per
/// type and calls each step only on the components that have it.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;

    private GameObject owner = null!;
    // Kept beside the object: scripts read their transform all the time, and this saves a hop through the object.
    private Transform ownTransform = null!;

    public GameObject gameObject
    {
        get => owner;
        internal set
        {
            owner = value;
            ownTransform = value.Transform;
        }
    }

    public Transform transform => ownTransform;
    public string name => gameObject.Name;
    public string tag => gameObject.Tag;

    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal int order;
    internal StepMask steps;
    internal int routineCount;

    /// <summary>Set once the component (or its object) has been destroyed; later code must treat it as gone.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Switched on and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enabled && !IsDestroyed && gameObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            gameObject.World.OnComponentEnabledChanged(this);
        }
    }

    // Lifecycle steps. The world calls them in the order of the frame loop.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Convenience forwards so behaviours read like the rest of the game.
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren(results, includeInactive);

    public Routine StartCoroutine(IEnumerator routine) => gameObject.World.Routines.Start(this, routine);

    /// <summary>
    /// Starts <paramref name="routine"/> in the record of this component's earlier run kept in <paramref name="slot"/>
    /// when that run is over, so a routine started again and again (a gun's reload) allocates nothing for it.
    /// </summary>
    public Routine RestartCoroutine(ref Routine? slot, IEnumerator routine) => slot = gameObject.World.Routines.Start(this, routine, slot);

    public void Invoke(string methodName, float delay) => gameObject.World.Invokes.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float rate) => gameObject.World.Invokes.Schedule(this, methodName, delay, rate);
    public void CancelInvoke() => gameObject.World.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => gameObject.World.Invokes.Cancel(this, methodName);

    public void SendMessage(string message, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        gameObject.SendMessage(message, options);
    public void SendMessage<T>(string message, T arg, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        gameObject.SendMessage(message, arg, options);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(template, position, rotation, parent);
    public static GameObject Instantiate(Template template) => World.Current.Instantiate(template, Vector3.Zero, Quaternion.Identity, null);
    public static GameObject Instantiate(Template template, Transform parent) =>
        World.Current.Instantiate(template, parent.Position, parent.Rotation, parent);

    public static void Destroy(GameObject? obj, float delay = 0f) { if (obj != null) World.Current.Destroy(obj, delay); }
    public static void Destroy(Component? component) { if (component != null) World.Current.DestroyComponent(component); }
    public static void DontDestroyOnLoad(GameObject obj) => obj.Root.KeepOnLoad = true;

    public override string ToString() => $"{GetType().Name} on '{(gameObject == null ? "?" : gameObject.Name)}'";
}
