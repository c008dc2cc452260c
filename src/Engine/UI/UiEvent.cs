using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A control's event. Persistent handlers are the scene's own wiring and stay for the control's
/// life; run-time handlers are added by code and can be removed all at once with
/// <see cref="RemoveAllListeners"/>. Persistent handlers run first.
/// </summary>
public sealed class UiEvent
{
    private readonly Component owner;
    private ListenerList<Action> persistent;
    private ListenerList<Action> runtime;

    public UiEvent(Component owner) => this.owner = owner;

    public int PersistentListenerCount => persistent.Count;
    public int ListenerCount => runtime.Count;

    public void AddPersistentListener(Action handler) => persistent.Add(handler);
    public void AddListener(Action handler) => runtime.Add(handler);
    public bool RemoveListener(Action handler) => runtime.Remove(handler);

    /// <summary>Removes every run-time handler; the scene's persistent ones stay.</summary>
    public void RemoveAllListeners() => runtime.Clear();

    public void Invoke()
    {
        foreach (var h in persistent.Items) UiHandlerGuard.Call(owner, h);
        foreach (var h in runtime.Items) UiHandlerGuard.Call(owner, h);
    }
}
