namespace Engine.UI;

/// <summary>An on-screen button that holds a named input ("Crouch", "Reload", "Action") while pressed.</summary>
public sealed class InputButton : Button
{
    private string? held;

    public string InputName { get; set; } = "";

    protected override void Pressed(in PointerEvent e)
    {
        base.Pressed(e);
        if (InputName.Length == 0) return;
        held = InputName;
        gameObject.World.Input.HoldVirtual(held, true);
    }

    protected override void Released(bool click)
    {
        base.Released(click);
        if (held == null) return;
        gameObject.World.Input.HoldVirtual(held, false);
        held = null;
    }
}
