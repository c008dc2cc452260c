namespace Engine.UI;

/// <summary>
/// A control moved by dragging. When it is also the pressed control it drags at once; otherwise
/// (a scroll view under a button) it takes the finger over once it has moved past the drag threshold.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(in PointerEvent e);
    void OnDrag(in PointerEvent e);
    void OnEndDrag(in PointerEvent e);
}
