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
}
