namespace Game.Enemies.AI;

/// <summary>What an enemy is busy with.</summary>
public enum AIState
{
    Idle,
    Engage,
    MoveToCover,
    InCover,
    Dead,
}
