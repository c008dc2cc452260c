using System.Diagnostics;

namespace Engine.Core;

/// <summary>The world's time: game time runs at the time scale, real time does not.</summary>
public sealed class Clock
{
    private readonly Stopwatch real = Stopwatch.StartNew();
    private float accumulator;
    private float frameDelta;

    /// <summary>Longest frame the game advances by, so physics cannot spiral after a stall.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }
    private float timeScale = 1f;

    /// <summary>The platform's own pause (an advert on screen, focus lost): game time stands still without touching the time scale.</summary>
    public bool PlatformPaused { get; set; }

    /// <summary>The window lost focus. Kept apart from <see cref="PlatformPaused"/> so an advert's pause and a focus change never undo each other.</summary>
    public bool FocusPaused { get; set; }

    /// <summary>The desktop help is up: the game holds as it does out of focus, without a pause panel.</summary>
    public bool HelpPaused { get; set; }

    /// <summary>Game time stands still for any platform reason.</summary>
    public bool Halted => PlatformPaused || FocusPaused || HelpPaused;

    public float DeltaTime => InFixedStep ? FixedDeltaTime : frameDelta;
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The frame's real time, also while the platform is paused (an advert's own countdown runs on it).</summary>
    public float RealDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; }
    // Kept in double so thousands of small frames add up without drift.
    private double time, unscaledTime, sinceLevelLoad;

    public float Time => (float)time;
    public float UnscaledTime => (float)unscaledTime;
    public float TimeSinceLevelLoad => (float)sinceLevelLoad;
    public float RealtimeSinceStartup => (float)real.Elapsed.TotalSeconds;
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f) realDelta = 0f;
        if (realDelta > MaximumDeltaTime) realDelta = MaximumDeltaTime;
        // Out of focus the app is put away as a phone puts it away: not even an advert's countdown runs.
        RealDeltaTime = FocusPaused ? 0f : realDelta;
        UnscaledDeltaTime = Halted ? 0f : realDelta;
        frameDelta = Halted ? 0f : realDelta * timeScale;
        // Running average, the way an fps readout or a smoothed look wants it.
        SmoothDeltaTime = FrameCount == 0 ? frameDelta : SmoothDeltaTime + (frameDelta - SmoothDeltaTime) * 0.2f;
        time += frameDelta;
        unscaledTime += UnscaledDeltaTime;
        sinceLevelLoad += frameDelta;
        accumulator += frameDelta;
    }

    internal int TakeFixedSteps()
    {
        var n = 0;
        while (accumulator >= FixedDeltaTime - 1e-6f && n < MaxFixedStepsPerFrame)
        {
            accumulator -= FixedDeltaTime;
            n++;
        }
        if (n == MaxFixedStepsPerFrame && accumulator > FixedDeltaTime) accumulator = 0f;
        return n;
    }

    internal void EndFrame() => FrameCount++;

    internal void LevelLoaded() => sinceLevelLoad = 0;
}
