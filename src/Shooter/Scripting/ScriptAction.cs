namespace Shooter.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum ScriptAction
{
    Tap,
    Touch,
    Lift,
    Hold,
    Release,
    Axis,
    Back,
    Screenshot,
    /// <summary>Says which device is in use from here on (touch, keyboard, gamepad).</summary>
    Device,
    /// <summary>A keyboard key pressed for one frame, read as the keyboard's own.</summary>
    Key,
    /// <summary>A mouse button pressed for one frame, read as the mouse's own.</summary>
    Click,
    /// <summary>Does nothing: the script lasts until this frame (a recording's end).</summary>
    End,
}
