/*
 * Holds the results of one soak, filled in once when the run ends, and derives the game time, the
 * memory verdict and a one-line summary from them.
 */
using System.Globalization;

namespace Shooter.Running.Soak;

/// <summary>What a soak run saw; <see cref="Line"/> is its key=value summary.</summary>
public sealed record SoakReport
{
    public int Frames { get; init; }
    /// <summary>
    /// At 60 frames a second a game minute is 3600 frames, so 5400 frames give 1.5, however long
    /// the run really took.
    /// </summary>
    public double GameMinutes => Frames / 3600.0;
    public double WallSeconds { get; init; }
    public int Errors { get; init; }
    public int Warnings { get; init; }
    public IReadOnlyList<string> FirstErrors { get; init; } = [];
    public int SaveChecks { get; init; }
    public int BadSaves { get; init; }
    public int SaveWrites { get; init; }
    /// <summary>
    /// Null when no save check failed.
    /// </summary>
    public string? FirstBadSave { get; init; }
    public double MemorySlopeKbPerMinute { get; init; }
    public int MemorySamples { get; init; }
    /// <summary>
    /// Bytes, as is MemoryHighest; both are 0 when no sample was taken.
    /// </summary>
    public long MemoryLowest { get; init; }
    public long MemoryHighest { get; init; }

    /// <summary>A slope needs two samples at least; fewer and the run was too short to say anything of memory.</summary>
    public bool MemoryJudged => MemorySamples >= 2;
    public int SceneJumps { get; init; }
    public int ScenesSeen { get; init; }
    public int Touches { get; init; }
    public int Quits { get; init; }
    public int UrlsOpened { get; init; }
    public int UrlsRefused { get; init; }
    public ulong StateHash { get; init; }
    public ulong SaveHash { get; init; }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine, so the line can be
    /// parsed. Memory is divided down to units of 1048576 bytes, and hashes are padded to 16 hex
    /// digits. The texts of FirstErrors and FirstBadSave are left out.
    /// </summary>
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"game_min={GameMinutes:F1} frames={Frames} wall_s={WallSeconds:F1} errors={Errors} warnings={Warnings} save_checks={SaveChecks} save_writes={SaveWrites} bad_saves={BadSaves} " +
        $"mem_judged={(MemoryJudged ? "true" : "false")} mem_slope_kb_per_min={MemorySlopeKbPerMinute:F1} mem_samples={MemorySamples} mem_low_mb={MemoryLowest / 1048576.0:F1} mem_high_mb={MemoryHighest / 1048576.0:F1} " +
        $"jumps={SceneJumps} scenes={ScenesSeen} touches={Touches} quits={Quits} urls={UrlsOpened} urls_refused={UrlsRefused} state_hash={StateHash:x16} save_hash={SaveHash:x16}");
}
