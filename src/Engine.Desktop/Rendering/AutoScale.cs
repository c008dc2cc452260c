namespace Engine.Desktop.Rendering;

/// <summary>
/// The render scale AUTO settles on as the game plays: the largest step that holds the frame budget. Frames are
/// judged in blocks; a block over budget drops a step at once, and a step up is taken only when the block's cost,
/// grown with the pixels of the next step, still leaves a fifth of the budget spare, and not for two seconds after
/// a drop. The gap between the two rules is the hysteresis that keeps the scale from flickering.
/// </summary>
internal sealed class AutoScale
{
    public static readonly float[] Steps = [0.5f, 0.6f, 0.67f, 0.75f, 0.85f, 1f];

    /// <summary>Frames judged together: one slow frame (a level loading, a hitch) moves nothing.</summary>
    public const int Block = 20;

    /// <summary>Share of the budget a step up must leave unspent.</summary>
    public const double Headroom = 0.8;

    /// <summary>Frames after a drop before the scale may rise again.</summary>
    public const int HoldAfterDrop = 120;

    private int step = Steps.Length - 1;
    private double sum;
    private int frames;
    private int hold;

    public float Scale => Steps[step];

    /// <summary>Starts again from the largest step not above <paramref name="scale"/>.</summary>
    public void Restart(float scale)
    {
        step = 0;
        while (step + 1 < Steps.Length && Steps[step + 1] <= scale + 0.001f) step++;
        sum = 0;
        frames = 0;
        hold = 0;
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
        if (mean > budgetMs)
        {
            if (step == 0) return false;
            step--;
            hold = HoldAfterDrop;
            return true;
        }
        if (hold > 0 || step == Steps.Length - 1) return false;
        var grow = Steps[step + 1] / Steps[step];
        if (mean * grow * grow >= budgetMs * Headroom) return false;
        step++;
        return true;
    }
}
