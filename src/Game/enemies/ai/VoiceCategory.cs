namespace Game.Enemies.AI;

/// <summary>The kinds of voice line an enemy can call out.</summary>
public static class VoiceCategory
{
    public const string Damaged = "damaged";
    public const string Suppressed = "suppressed";
    public const string Alerted = "alerted";
}
