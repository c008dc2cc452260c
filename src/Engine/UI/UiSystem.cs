using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The world's UI: the enabled canvases in drawing order, one hit test shared by touches and the
/// mouse (which the desktop reports as finger 0), each finger kept by the control it pressed, and
/// the events controls raise, handed to their listeners in the frame's UI event phase.
/// </summary>
public sealed partial class UiSystem : IWorldSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<QueuedUiEvent> queue = new();
    private int nextCanvasOrder;
    private bool canvasOrderDirty;

    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
    {
        // Canvases drawn through the camera sit in the scene, below every overlay.
        var ma = a.RenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        var mb = b.RenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        if (ma != mb) return ma.CompareTo(mb);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        return a.RegistrationOrder.CompareTo(b.RegistrationOrder);
    };

    /// <summary>Enabled canvases, bottom first.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    internal void AddCanvas(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.RegistrationOrder = nextCanvasOrder++;
        canvases.Add(c);
        canvasOrderDirty = true;
    }

    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    internal void CanvasOrderChanged() => canvasOrderDirty = true;

    private void SortCanvases()
    {
        if (!canvasOrderDirty) return;
        canvasOrderDirty = false;
        canvases.Sort(CanvasOrder);
    }

    internal void Enqueue(UiBehaviour source, UiEventKind kind, float value) => queue.Add(new QueuedUiEvent(source, kind, value));

    void IWorldSystem.DeliverUiEvents()
    {
        Navigate();
        ProcessPointers();
        // Handlers may raise more events (a handler switching a held button off); they go out in this pass.
        for (var i = 0; i < queue.Count; i++)
        {
            var e = queue[i];
            e.Source.Deliver(e.Kind, e.Value);
        }
        queue.Clear();
    }
}
