using Engine.Core;

namespace Engine.UI;

/// <summary>Base of every UI component: finds (or adds) its rectangle and reaches the world's UI system.</summary>
public abstract class UiBehaviour : Component
{
    private RectTransform? rect;

    /// <summary>The object's rectangle, added on first use when the object has none.</summary>
    public RectTransform Rect
    {
        get
        {
            if (rect == null || rect.IsDestroyed) rect = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            return rect;
        }
    }

    protected UiSystem Ui => gameObject.World.GetSystem<UiSystem>();

    /// <summary>Hands a queued event to its listeners; called by the UI system in the event phase.</summary>
    internal virtual void Deliver(UiEventKind kind, float value) { }

    /// <summary>Queues an event for the frame's UI event phase.</summary>
    private protected void Queue(UiEventKind kind, float value = 0f) => Ui.Enqueue(this, kind, value);
}
