using Engine.Core;

namespace Game.Flow;

/// <summary>One level of a level scene: its content, the kills it takes and where the player starts.</summary>
public sealed class Levels
{
    public GameObject level = null!;
    public int totalEnemies;
    public Transform playerPos = null!;
}
