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
    public string? AudioDumpPath { get; set; }

    /// <summary>--level MODE:LEVEL: start in that level as the selection screen would.</summary>
    public (int Mode, int Level)? Level { get; set; }

    public string? MoreGamesUrl { get; set; }
    public string? RateUsUrl { get; set; }
    public string? PrivacyUrl { get; set; }

    /// <summary>Options the parser does not know yet but later subsystems read (window, ads, level choice).</summary>
    public Dictionary<string, string?> Extra { get; } = new(StringComparer.Ordinal);
}
