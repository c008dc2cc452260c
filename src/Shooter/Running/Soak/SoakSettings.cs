namespace Shooter.Running.Soak;

/// <summary>What a soak run does: how long, with which seed, which save file it keeps (an existing one is read first), how often it changes scene.</summary>
public sealed record SoakSettings(int Seed, double GameMinutes, string SavePath)
{
    /// <summary>Frames spent in one scene before the driver takes the game to another, stuck or not.</summary>
    public int FramesPerScene { get; init; } = 15 * 60;

    private const int LongWarmUp = 10 * 60 * 60;
    private readonly int? warmUpFrames;

    /// <summary>
    /// Memory is not judged before this many frames: the first pass over every scene fills caches. Ten
    /// game minutes, or half the run when it is shorter than twenty, so a short run still samples its second half.
    /// </summary>
    public int WarmUpFrames
    {
        get => warmUpFrames ?? Math.Min(LongWarmUp, Frames / 2);
        init => warmUpFrames = value;
    }

    public int Frames => (int)Math.Ceiling(GameMinutes * 60.0 * 60.0);
}
