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
    public IReadOnlyList<GameObject> Objects => objects;
    public int ObjectCount => objects.Count;

    // Systems: engine services that take part in the frame (physics, sound, animation, UI).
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
}
