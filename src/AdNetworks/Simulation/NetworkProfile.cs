namespace AdNetworks.Simulation;

/// <summary>How one network answers: latency range of a load in real seconds, share of loads filled, share of shows that fail.</summary>
public sealed record NetworkProfile(float LatencyMin, float LatencyMax, float FillRate, float ShowFailureRate)
{
    /// <summary>Answers every load with a no-fill; used when the settings could not be read.</summary>
    public static readonly NetworkProfile Off = new(0.1f, 0.1f, 0f, 0f);
}
