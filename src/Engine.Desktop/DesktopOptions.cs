using Engine.Inputs;

namespace Engine.Desktop;

/// <summary>How the window opens and how long it runs; its mode and frame pacing come from the device settings.</summary>
public sealed class DesktopOptions
{
    public string Title { get; set; } = "Game";
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Multisampled edges; costly on software renderers.</summary>
    public bool AntiAliasing { get; set; } = true;

    /// <summary>
    /// The display check's connection, when the caller checked before the window opens; the runner holds it
    /// until the window is open, then closes it. Null: the runner checks itself.
    /// </summary>
    public Display.DisplayConnection? Display { get; set; }

    /// <summary>Stop after this many frames (null: run until closed or quit).</summary>
    public int? Frames { get; set; }

    /// <summary>Save the last frame here as a PNG and exit (after <see cref="Frames"/>, default 3).</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Screenshots may overwrite a file that is not a PNG.</summary>
    public bool OverwriteAnyFile { get; set; }

    /// <summary>Where F12 saves screenshots.</summary>
    public string ScreenshotFolder { get; set; } = Environment.CurrentDirectory;

    /// <summary>The game's controls: the window polls them and its help lists them.</summary>
    public ControlTable Controls { get; set; } = new();

    /// <summary>Where the keyboard, mouse and pads are read; null for the window's own (tests pass a fake).</summary>
    public Input.IRawInput? RawInput { get; set; }

    /// <summary>Wraps the keyboard, mouse and pads as read (a scripted run presses its keys and clicks in here).</summary>
    public Func<Input.IRawInput, Input.IRawInput>? WrapRawInput { get; set; }

    /// <summary>Called at the start of every frame, before the window reads its own keys.</summary>
    public Action? BeforeFrame { get; set; }

    /// <summary>Wraps the window's input backend (a scripted run plays its steps on top of the mouse and keyboard).</summary>
    public Func<IInputBackend, IInputBackend>? WrapInput { get; set; }

    /// <summary>Game time per frame whatever the wall clock says (a scripted run's frame numbers then mean the same time); null: real time.</summary>
    public float? FixedStep { get; set; }

    /// <summary>Asked after each frame is drawn: a path to save that frame to, or null.</summary>
    public Func<string?>? ScreenshotRequest { get; set; }

    /// <summary>
    /// Builds the first scene once the window has shown a first frame of its own, so a player sees the game
    /// start at once however long the scene takes to build; null when the world already has its scene.
    /// </summary>
    public Action? EnterFirstScene { get; set; }

    /// <summary>A PNG set as the window's icon, when it exists.</summary>
    public string? IconPath { get; set; }

    /// <summary>Told the renderer and GPU once the window is open (crash reports name them).</summary>
    public Action<string>? OnRenderer { get; set; }

    /// <summary>
    /// Asked when a fault escapes the frame loop, before the window closes: records it and returns the line
    /// the window shows the player. The fault is thrown on afterwards.
    /// </summary>
    public Func<Exception, string>? OnFault { get; set; }

    /// <summary>Called after each drawn frame with its stats (sound output pumps here; the benchmark reads the stats).</summary>
    public Action<Rendering.DrawStats>? AfterFrame { get; set; }
}
