using Engine.Core;

namespace Engine.UI;

/// <summary>A control's event carrying its new value; persistent and run-time handlers as in <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly Component owner;
    private ListenerList<Action<T>> persistent;
    private ListenerList<Action> persistentPlain;
    private ListenerList<Action<T>> runtime;

    public UiEvent(Component owner) => this.owner = owner;

    public int PersistentListenerCount => persistent.Count + persistentPlain.Count;
    public int ListenerCount => runtime.Count;

    public void AddPersistentListener(Action<T> handler) => persistent.Add(handler);

    /// <summary>A persistent handler that ignores the value (scene operations that read the control themselves).</summary>
    public void AddPersistentListener(Action handler) => persistentPlain.Add(handler);

    public void AddListener(Action<T> handler) => runtime.Add(handler);
    public bool RemoveListener(Action<T> handler) => runtime.Remove(handler);
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke(T value)
    {
        foreach (var h in persistent.Items) UiHandlerGuard.Call(owner, h, value);
        foreach (var h in persistentPlain.Items) UiHandlerGuard.Call(owner, h);
        foreach (var h in runtime.Items) UiHandlerGuard.Call(owner, h, value);
    }
}
