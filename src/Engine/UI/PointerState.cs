/*
 * Keeps one finger's captured handlers and positions between events; Reset drops the previous
 * captures and puts both positions at the touch point, so travel is measured from zero.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>What one finger has captured since it went down.</summary>
internal sealed class PointerState
{
    public int FingerId;
    public IPointerHandler? Pressed;
    public IDragHandler? DragTarget;
    public bool Dragging;
    public Vector2 PressPosition;
    public Vector2 Position;
    public bool Seen;

    public void Reset(int finger, Vector2 at)
    {
        FingerId = finger;
        Pressed = null;
        DragTarget = null;
        Dragging = false;
        PressPosition = at;
        Position = at;
        Seen = true;
    }
}
