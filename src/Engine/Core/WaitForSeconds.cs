namespace Engine.Core;

/// <summary>Waits for game time; stands still at time scale 0. Reusable: a routine may yield the same instance each loop.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}
