namespace Engine.UI;

/// <summary>A control that is pressed by a finger: it keeps that finger until the finger lifts.</summary>
public interface IPointerHandler
{
    void OnPointerDown(in PointerEvent e);

    /// <summary><paramref name="inside"/>: the finger lifted over this control; false on cancel or when a drag took the finger over.</summary>
    void OnPointerUp(in PointerEvent e, bool inside);
}
