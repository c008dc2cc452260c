namespace Engine.Desktop.Rendering;

/// <summary>
/// Which of two shadow maps a frame draws, if any, and which one its lit surfaces sample. A preset draws
/// the map every few frames; in between the last one serves. A software renderer would stop preparing
/// the scene until a map drawn in the same frame is finished, so there the frame samples the one drawn
/// before while the other is drawn alongside the scene. Only a map drawn within the last few frames, at
/// the size asked for, still shows the place: never one left from another scene or preset.
/// </summary>
internal sealed class ShadowSchedule
{
    private int age;
    private long frame, drawnFrame;

    /// <summary>The map drawn last, or -1 before the first.</summary>
    public int Last { get; private set; } = -1;

    /// <summary>Counts a frame on screen, whether or not it casts shadows.</summary>
    public void NextFrame() => frame++;

    /// <summary>This frame's plan, given how often the preset draws the map and whether the last map has its size.</summary>
    public ShadowPlan Next(bool software, int interval, bool lastHasTheSize)
    {
        var fresh = Last >= 0 && lastHasTheSize && frame - drawnFrame <= interval;
        if (++age < interval && fresh) return new ShadowPlan(-1, Last);
        age = 0;
        var into = software && Last >= 0 ? 1 - Last : 0;
        var sample = software && fresh ? Last : into;
        Last = into;
        drawnFrame = frame;
        return new ShadowPlan(into, sample);
    }
}
