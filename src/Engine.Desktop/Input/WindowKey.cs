using Engine.Inputs;

namespace Engine.Desktop.Input;

/// <summary>A control of the window itself, not of the game: fixed keys, listed in the help below the game's actions.</summary>
public sealed record WindowKey(string Help, Key[] Keys, PadButton Pad = PadButton.None)
{
    public static readonly WindowKey ShowHelp = new("show or hide this help (the game waits)", [Key.F1], PadButton.Back);
    public static readonly WindowKey FrameStats = new("show or hide frame stats", [Key.F3]);
    public static readonly WindowKey SaveScreenshot = new("save a screenshot", [Key.F12]);
    public static readonly WindowKey FreeMouse = new("release the mouse (click the view to capture it)", [Key.Tab, Key.LeftAlt]);
    public static readonly WindowKey ToggleFullscreen = new("full screen or windowed", [Key.LeftAlt, Key.Enter]);

    public static readonly WindowKey[] All = [ShowHelp, FrameStats, SaveScreenshot, FreeMouse, ToggleFullscreen];

    /// <summary>"F1 / View", "Tab / Alt", "Alt + Enter".</summary>
    public string Label
    {
        get
        {
            var join = this == ToggleFullscreen ? " + " : " / ";
            var parts = new List<string>();
            foreach (var k in Keys) parts.Add(InputBinding.Of(k).Label());
            if (Pad != PadButton.None) parts.Add(InputBinding.Of(Pad).Label());
            return string.Join(join, parts);
        }
    }

    public bool Pressed(IRawInput raw, int pad)
    {
        foreach (var k in Keys)
            if (raw.KeyPressed(k)) return true;
        return Pad != PadButton.None && pad >= 0 && raw.PadPressed(pad, Pad);
    }
}
