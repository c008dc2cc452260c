using Engine.Inputs;

namespace Engine.Desktop.Input;

/// <summary>A control of the window itself, not of the game: fixed keys, listed in the help below the game's actions.</summary>
public sealed record WindowKey(string Help, Key[] Keys, PadButton Pad = PadButton.None)
{
    public static readonly WindowKey ShowHelp = new("this help (the game waits)", [Key.F1], PadButton.Back);
    /// <summary>Also closes the help (not listed: the help says so in its heading).</summary>
    public static readonly WindowKey CloseHelp = new("close the help", [Key.Escape], PadButton.B);
    public static readonly WindowKey FrameStats = new("frame stats", [Key.F3]);
    public static readonly WindowKey SaveScreenshot = new("save a screenshot", [Key.F12]);
    public static readonly WindowKey FreeMouse = new("free the mouse", [Key.Tab, Key.LeftAlt]);
    public static readonly WindowKey ToggleFullscreen = new("full screen or window", [Key.LeftAlt, Key.Enter]);

    public static readonly WindowKey[] All = [ShowHelp, FrameStats, SaveScreenshot, FreeMouse, ToggleFullscreen];

    /// <summary>The keys: "F1", "Tab / Alt", "Alt + Enter".</summary>
    public string Label
    {
        get
        {
            var join = this == ToggleFullscreen ? " + " : " / ";
            var parts = new List<string>();
            foreach (var k in Keys) parts.Add(InputBinding.Of(k).Label());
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
