using Engine.Core;

namespace Game.Combat.Tests.Dressing;

/// <summary>Answers the "Damage" message and keeps the count and the sum.</summary>
public sealed class DamageProbe : Component
{
    public int Hits;
    public float Total;

    public void Damage(float amount)
    {
        Hits++;
        Total += amount;
    }
}
