using Engine.Core;

namespace Game.Enemies;

/// <summary>One enemy group of a level: its root object and the kill count that releases the next group.</summary>
public sealed class EnemeiesActivate
{
    public GameObject? nextEnemiesGroup;
    public int totalEnemiesinGroup;
    public int killedEnemiesForNextGroup;
}
