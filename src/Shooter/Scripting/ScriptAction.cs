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
    /// <summary>A keyboard key pressed for one frame, as its current binding says (or heard by a rebinding).</summary>
    Key,
    /// <summary>Does nothing: the script lasts until this frame (a recording's end).</summary>
    End,
}
