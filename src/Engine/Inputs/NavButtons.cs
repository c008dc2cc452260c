namespace Engine.Inputs;

/// <summary>Named buttons that move a focus through a screen's controls without a pointer; devices feed them.</summary>
public static class NavButtons
{
    public const string Up = "NavUp";
    public const string Down = "NavDown";
    public const string Left = "NavLeft";
    public const string Right = "NavRight";

    /// <summary>The next control in order (Tab).</summary>
    public const string Next = "NavNext";

    /// <summary>The previous control in order (Shift+Tab).</summary>
    public const string Previous = "NavPrevious";

    /// <summary>Presses the focused control (Enter, the pad's A).</summary>
    public const string Submit = "NavSubmit";
}
