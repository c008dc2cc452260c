namespace Engine.Desktop.Rendering;

/// <summary>What the last drawn frame cost (draw calls, instances, particles, time), for the overlay and the render benchmark.</summary>
public sealed class DrawStats
{
    public int DrawCalls { get; internal set; }
    public int Instances { get; internal set; }
    public int Particles { get; internal set; }
    public double FrameMs { get; internal set; }

    /// <summary>The graphics preset in force and the share of the window the 3D view was drawn at.</summary>
    public Engine.Platform.GraphicsQuality Preset { get; internal set; }
    public float RenderScale { get; internal set; } = 1f;

    /// <summary>Whether <see cref="RenderScale"/> is AUTO's live choice.</summary>
    public bool AutoScale { get; internal set; }

    internal void Begin()
    {
        DrawCalls = 0;
        Instances = 0;
        Particles = 0;
    }
}
