/*
 * Reads the clock of the current world afresh on each access, so values follow a switch of
 * World.Current.
 */
namespace Engine.Core;

/// <summary>Static view of the current world's clock.</summary>
public static class Time
{
    private static Clock C => World.Current.Clock;

    public static float DeltaTime => C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float SmoothDeltaTime => C.SmoothDeltaTime;
    public static float GameTime => C.Time;
    public static float UnscaledTime => C.UnscaledTime;
    public static float TimeSinceLevelLoad => C.TimeSinceLevelLoad;
    public static float RealtimeSinceStartup => C.RealtimeSinceStartup;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    public static int FrameCount => C.FrameCount;

    /// <summary>
    /// The one writable value here; setting it changes the current world's clock and leaves the
    /// clocks of other worlds alone.
    /// </summary>
    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value;
    }
}
