namespace Engine.UI;

/// <summary>
/// Base of the pressable controls: tracks the finger that presses it, tints its graphic by state and
/// lets go when it is switched off while held, so a held action never sticks.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerHandler
{
    private bool interactable = true;
    private Graphic? targetGraphic;
    private bool targetSearched;
    private int pressFinger = -1;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; UpdateTint(); }
    }

    public bool IsPressed { get; private set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The control a screen's focus starts on; of several, the last in reading order.</summary>
    public bool FirstFocus { get; set; }

    /// <summary>The graphic tinted by state; defaults to the graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (!targetSearched) { targetGraphic ??= gameObject.GetComponent<Graphic>(); targetSearched = true; }
            return targetGraphic;
        }
        set { targetGraphic = value; targetSearched = true; UpdateTint(); }
    }

    void IPointerHandler.OnPointerDown(in PointerEvent e)
    {
        // A second finger on a held control is ignored, down and up.
        if (!interactable || IsPressed) return;
        IsPressed = true;
        pressFinger = e.FingerId;
        UpdateTint();
        Pressed(e);
    }

    void IPointerHandler.OnPointerUp(in PointerEvent e, bool inside)
    {
        if (!IsPressed || e.FingerId != pressFinger) return;
        IsPressed = false;
        pressFinger = -1;
        UpdateTint();
        Released(inside && interactable);
    }

    /// <summary>The navigation's Submit: what a tap on the control does.</summary>
    internal virtual void Submit() { }

    /// <summary>Left (−1) and right (1) while this control has the focus, when its screen gives them a meaning of their own (a store's guns); the focus then stays.</summary>
    public Action<int>? Sideways { get; set; }

    /// <summary>Left or right on a focused control that takes them itself (a slider); false lets the focus move.</summary>
    internal virtual bool Adjust(int direction)
    {
        if (Sideways == null) return false;
        Sideways(direction);
        return true;
    }

    /// <summary>A finger went down on the control.</summary>
    protected virtual void Pressed(in PointerEvent e) { }

    /// <summary>The finger lifted; <paramref name="click"/> when it lifted over the control and the control is still interactable.</summary>
    protected virtual void Released(bool click) { }

    protected internal override void OnEnable() => UpdateTint();

    protected internal override void OnDisable()
    {
        if (!IsPressed) return;
        IsPressed = false;
        pressFinger = -1;
        Released(false);
    }

    private void UpdateTint()
    {
        var g = TargetGraphic;
        if (g == null) return;
        g.Tint = !interactable ? Colors.Disabled : IsPressed ? Colors.Pressed : Colors.Normal;
    }
}
