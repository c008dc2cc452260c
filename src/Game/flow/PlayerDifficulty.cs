namespace Game.Flow;

/// <summary>The player's difficulty, as stored: NORMAL is the game as designed; the enemy levels of the spawners are another matter.</summary>
public enum PlayerDifficulty
{
    Easy,
    Normal,
    Hard,
}
