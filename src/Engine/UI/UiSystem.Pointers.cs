using System.Numerics;
using Engine.Core;
using Engine.Inputs;

namespace Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<PointerState> pointers = new();
    private readonly Stack<PointerState> spare = new();

    /// <summary>Pixels a finger must travel before a drag takes it from the pressed control (a button in a scroll view).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether this finger went down on a control and is still held by it.</summary>
    public bool IsCaptured(int fingerId)
    {
        var p = Find(fingerId);
        return p != null && (p.Pressed != null || p.DragTarget != null);
    }

    /// <summary>Scrolls the scroll view under a screen point (the mouse wheel); returns whether there was one.</summary>
    public bool ScrollAt(Vector2 screenPoint, Vector2 pixels)
    {
        var hit = Raycast(screenPoint);
        for (var t = hit?.transform; t != null; t = t.Parent)
        {
            var view = t.gameObject.GetComponent<ScrollRect>();
            if (view == null || !view.isActiveAndEnabled) continue;
            view.ScrollBy(pixels);
            return true;
        }
        return false;
    }

    private void ProcessPointers()
    {
        var touches = World.Current.Input.RawTouches;
        for (var i = 0; i < pointers.Count; i++) pointers[i].Seen = false;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began: Begin(t); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Move(t); break;
                case TouchPhase.Ended: End(t, false); break;
                case TouchPhase.Canceled: End(t, true); break;
            }
        }
        // A finger that vanished without an end report is treated as cancelled.
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            var p = pointers[i];
            if (p.Seen) continue;
            Finish(p, new PointerEvent(p.FingerId, p.Position, Vector2.Zero, p.PressPosition), false);
        }
    }

    private void Begin(in Touch t)
    {
        var stale = Find(t.FingerId);
        if (stale != null) Finish(stale, new PointerEvent(stale.FingerId, stale.Position, Vector2.Zero, stale.PressPosition), false);
        var p = spare.Count > 0 ? spare.Pop() : new PointerState();
        p.Reset(t.FingerId, t.Position);
        pointers.Add(p);
        var hit = Raycast(t.Position);
        if (hit == null) return;
        p.Pressed = FindHandler<IPointerHandler>(hit);
        p.DragTarget = FindHandler<IDragHandler>(hit);
        p.Pressed?.OnPointerDown(new PointerEvent(t.FingerId, t.Position, Vector2.Zero, t.Position));
    }

    private void Move(in Touch t)
    {
        var p = Find(t.FingerId);
        if (p == null) return; // went down before the UI was listening
        p.Seen = true;
        var delta = t.Position - p.Position;
        p.Position = t.Position;
        DropGone(p);
        var e = new PointerEvent(t.FingerId, t.Position, delta, p.PressPosition);
        if (p.DragTarget == null) return;
        if (!p.Dragging)
        {
            var own = ReferenceEquals(p.DragTarget, p.Pressed);
            if (own ? delta == Vector2.Zero : Vector2.Distance(t.Position, p.PressPosition) < DragThreshold) return;
            if (!own && p.Pressed != null)
            {
                // The drag takes the finger: the pressed button lets go without a click.
                p.Pressed.OnPointerUp(e, false);
                p.Pressed = null;
            }
            p.Dragging = true;
            p.DragTarget.OnBeginDrag(e);
            // The whole way from the press point counts, so the content does not lag the finger.
            if (!own) e = e with { Delta = t.Position - p.PressPosition };
        }
        if (e.Delta != Vector2.Zero) p.DragTarget.OnDrag(e);
    }

    private void End(in Touch t, bool cancelled)
    {
        var p = Find(t.FingerId);
        if (p == null) return;
        var delta = t.Position - p.Position;
        p.Position = t.Position;
        Finish(p, new PointerEvent(t.FingerId, t.Position, delta, p.PressPosition), !cancelled);
    }

    private void Finish(PointerState p, in PointerEvent e, bool lifted)
    {
        DropGone(p);
        if (p.Dragging && p.DragTarget != null)
        {
            if (e.Delta != Vector2.Zero) p.DragTarget.OnDrag(e);
            p.DragTarget.OnEndDrag(e);
        }
        if (p.Pressed != null)
        {
            var inside = lifted && ReferenceEquals(FindHandlerAt(e.Position), p.Pressed);
            p.Pressed.OnPointerUp(e, inside);
        }
        pointers.Remove(p);
        spare.Push(p);
    }

    /// <summary>Controls switched off or destroyed while held have already let go; forget them.</summary>
    private static void DropGone(PointerState p)
    {
        if (p.Pressed is Component c && !c.isActiveAndEnabled) p.Pressed = null;
        if (p.DragTarget is Component d && !d.isActiveAndEnabled) { p.DragTarget = null; p.Dragging = false; }
    }

    private IPointerHandler? FindHandlerAt(Vector2 position)
    {
        var hit = Raycast(position);
        return hit == null ? null : FindHandler<IPointerHandler>(hit);
    }

    /// <summary>The nearest enabled handler on the hit graphic's object or its ancestors (a label passes its touch to its button).</summary>
    private static T? FindHandler<T>(Graphic hit) where T : class
    {
        for (var t = hit.transform; t != null; t = t.Parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T h && components[i].isActiveAndEnabled) return h;
        }
        return null;
    }

    private PointerState? Find(int fingerId)
    {
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].FingerId == fingerId) return pointers[i];
        return null;
    }
}
