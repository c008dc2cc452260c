namespace Engine.Desktop.Rendering;

/// <summary>
/// The render scale AUTO settles on as the game plays: the largest step that holds the frame budget. Frames are
/// judged in blocks; a block far over budget, or two in a row a little over, drop a step at once. A step up is
/// taken only when the block's cost, its pixel-bound share grown with the pixels of the next step, still leaves
/// some budget spare, and not for two seconds after a drop. The gap between the two rules is the hysteresis that
/// keeps the scale from flickering; a rise the next blocks undo doubles the wait before the next try, so a guess
/// that keeps missing settles too.
/// </summary>
internal sealed class AutoScale
{
    public static readonly float[] Steps = [0.5f, 0.6f, 0.67f, 0.75f, 0.85f, 1f];

    /// <summary>Frames judged together: one slow frame (a level loading, a hitch) moves nothing.</summary>
    public const int Block = 20;

    /// <summary>Share of the budget a step up must leave unspent.</summary>
    private const double Headroom = 0.85;

    /// <summary>
    /// Share of a frame's work taken to grow with the view's pixels until a second step has been seen (the rest is
    /// the game, the draw calls, the stretch to the window and the HUD); then the two steps' costs tell.
    /// </summary>
    private const double PixelShare = 0.6;

    /// <summary>Least share of the work a fit from two steps may give the pixels (two noisy blocks can say less).</summary>
    private const double MinPixelShare = 0.2;

    /// <summary>Blocks (half a minute at 60 fps) a step's cost is trusted for after it was last seen.</summary>
    private const int Memory = 90;

    /// <summary>A block this far over budget drops a step by itself; one less far over needs a second.</summary>
    private const double FarOver = 1.25;

    /// <summary>Frames after a drop before the scale may rise again.</summary>
    public const int HoldAfterDrop = 120;

    /// <summary>Blocks after a rise (five seconds at 60 fps) within which a drop counts as the rise having failed.</summary>
    private const int TrialBlocks = 15;

    /// <summary>Longest wait after failed rises: sixteen times the plain hold.</summary>
    private const int MaxBackoff = 4;

    private int step;
    private double sum;
    private int frames;
    private int hold;
    private int sinceRise;
    private int failedRises;
    private int overBlocks;
    private int blocks;

    /// <summary>Each step's latest block cost, and the block it was seen in.</summary>
    private readonly double[] seen = new double[Steps.Length];
    private readonly int[] seenAt = new int[Steps.Length];

    public AutoScale() => Restart(Steps[^1]);

    public float Scale => Steps[step];

    /// <summary>Starts again from the largest step not above <paramref name="scale"/>.</summary>
    public void Restart(float scale)
    {
        step = 0;
        while (step + 1 < Steps.Length && Steps[step + 1] <= scale + 0.001f) step++;
        sum = 0;
        frames = 0;
        hold = 0;
        sinceRise = int.MaxValue;
        failedRises = 0;
        overBlocks = 0;
        blocks = 0;
        Array.Fill(seenAt, int.MinValue / 2);
    }

    /// <summary>One frame's work in milliseconds, against a budget in milliseconds; true when the scale moved.</summary>
    public bool Frame(double workMs, double budgetMs)
    {
        sum += workMs;
        frames++;
        if (hold > 0) hold--;
        if (frames < Block) return false;
        var mean = sum / frames;
        sum = 0;
        frames = 0;
        blocks++;
        seen[step] = mean;
        seenAt[step] = blocks;
        if (sinceRise < int.MaxValue && ++sinceRise > TrialBlocks)
        {
            // The rise held: the next miss starts the waits afresh.
            sinceRise = int.MaxValue;
            failedRises = 0;
        }
        // A block far over budget drops at once; one a little over must be followed by another, so a
        // moment's contention on a busy machine does not throw away sharpness.
        overBlocks = mean > budgetMs ? overBlocks + 1 : 0;
        if (mean > budgetMs * FarOver || overBlocks >= 2)
        {
            overBlocks = 0;
            if (step == 0) return false;
            step--;
            if (sinceRise <= TrialBlocks) failedRises = Math.Min(failedRises + 1, MaxBackoff);
            hold = HoldAfterDrop << failedRises;
            sinceRise = int.MaxValue;
            return true;
        }
        if (hold > 0 || step == Steps.Length - 1) return false;
        if (NextStepCost(mean) >= budgetMs * Headroom) return false;
        step++;
        sinceRise = 0;
        return true;
    }

    /// <summary>
    /// The next step's cost: this one's grown by the work per pixel, fitted between this step and the one farthest
    /// from it seen lately (held between a fifth and all of this step's work), or the usual share before any other.
    /// </summary>
    private double NextStepCost(double mean)
    {
        var here = Steps[step] * Steps[step];
        var perPixel = PixelShare * mean / here;
        var far = -1;
        for (var r = 0; r < Steps.Length; r++)
            if (r != step && blocks - seenAt[r] <= Memory && (far < 0 || Math.Abs(r - step) > Math.Abs(far - step))) far = r;
        if (far >= 0)
        {
            var there = Steps[far] * Steps[far];
            perPixel = Math.Clamp((seen[far] - mean) / (there - here), MinPixelShare * mean / here, mean / here);
        }
        var next = Steps[step + 1] * Steps[step + 1];
        return mean + perPixel * (next - here);
    }
}
