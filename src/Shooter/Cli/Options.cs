namespace Shooter.Cli;

/// <summary>The command line, parsed and checked.</summary>
public sealed class Options
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public int Scene { get; set; }
    public bool SceneGiven { get; set; }
    public int Seed { get; set; } = 12345;
    public string? PrefsPath { get; set; }
    public bool Help { get; set; }
    public bool Version { get; set; }

    /// <summary>Fault on purpose a little after start, to check the crash report.</summary>
    public bool CrashTest { get; set; }
    public string? AudioDumpPath { get; set; }

    /// <summary>--audio-buses: each bus also goes to its own WAV beside the dump.</summary>
    public bool AudioBuses { get; set; }
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }
    public bool VSync { get; set; }
    public int FpsCap { get; set; }
    public bool AntiAliasing { get; set; } = true;

    /// <summary>--quality: the graphics preset for this run; null keeps the saved choice.</summary>
    public Engine.Platform.GraphicsQuality? Quality { get; set; }

    /// <summary>--render-scale as a share of the window (0.5..1); null keeps the saved choice.</summary>
    public float? RenderScale { get; set; }
    public string? ScreenshotPath { get; set; }

    /// <summary>--frame-log PATH: each drawn frame's cost and level time, written when the window closes.</summary>
    public string? FrameLogPath { get; set; }

    /// <summary>--level MODE:LEVEL: start in that level as the selection screen would.</summary>
    public (int Mode, int Level)? Level { get; set; }

    /// <summary>--input-script PATH: timed inputs and screenshots played on top of the devices.</summary>
    public string? InputScriptPath { get; set; }

    /// <summary>--record PATH: the run's input written as an input script.</summary>
    public string? RecordPath { get; set; }

    /// <summary>--autoplay: the automatic player plays the levels.</summary>
    public bool Autoplay { get; set; }

    /// <summary>--difficulty: the player's difficulty for this run only; null keeps the saved choice.</summary>
    public Game.Flow.PlayerDifficulty? Difficulty { get; set; }

    /// <summary>--gizmos: the renderer draws the designers' markers.</summary>
    public bool Gizmos { get; set; }

    public string? MoreGamesUrl { get; set; }
    public string? RateUsUrl { get; set; }
    public string? PrivacyUrl { get; set; }
    /// <summary>Profile of the simulated ad networks ("fill", "nofill", "slow"...); null: the settings file's default.</summary>
    public string? AdsProfile { get; set; }

    /// <summary>Start at the mediation test screen.</summary>
    public bool AdsTest { get; set; }

    /// <summary>--soak MINUTES: the headless monkey run instead of the game.</summary>
    public double? SoakMinutes { get; set; }

    /// <summary>The options that decide how a run starts, as a recording's header gives them back.</summary>
    public string StartLine()
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        var line = "--seed " + Seed.ToString(c);
        if (Level is { } l) line += $" --level {l.Mode.ToString(c)}:{l.Level.ToString(c)}";
        if (SceneGiven) line += " --scene " + Scene.ToString(c);
        if (AdsProfile != null) line += " --ads-profile " + AdsProfile;
        if (Autoplay) line += " --autoplay";
        if (Difficulty is { } d) line += " --difficulty " + d.ToString().ToLowerInvariant();
        return line;
    }

    /// <summary>--throwaway: play on a temporary copy of the save; nothing the run earns is kept.</summary>
    public bool Throwaway { get; set; }

    /// <summary>--force: --audio-dump and --screenshot may overwrite a file of another kind.</summary>
    public bool Force { get; set; }

    /// <summary>Options the parser does not know yet but later subsystems read (window, ads, level choice).</summary>
    public Dictionary<string, string?> Extra { get; } = new(StringComparer.Ordinal);
}
