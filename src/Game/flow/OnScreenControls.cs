namespace Game.Flow;

/// <summary>When a level draws its touch controls: while touch is the device in use, always, or never.</summary>
public enum OnScreenControls
{
    Auto,
    Always,
    Never,
}
