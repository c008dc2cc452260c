using Engine.Core;
using Game.Flow;

namespace Game.Enemies;

/// <summary>The enemy groups of one level, released one after another as the kill count reaches their thresholds.</summary>
public sealed class SpecificLevelThings : Component
{
    public static SpecificLevelThings? instance;

    public int totalEnemies;
    public EnemeiesActivate[] enemeiesActivates = [];

    protected override void Awake()
    {
        instance = this;
        var ull = ULLManager.instance;
        if (ull != null && LevelManager.currentLevel >= 1 && LevelManager.currentLevel <= ull.levels.Length)
            totalEnemies = ull.levels[LevelManager.currentLevel - 1].totalEnemies;
    }

    public void NextGroupActivate()
    {
        var i = 0;
        while (i < enemeiesActivates.Length)
        {
            var k = ULLManager.instance?.killedEnemies ?? 0;
            if (k == enemeiesActivates[i].killedEnemiesForNextGroup)
            {
                if (k == totalEnemies) return;
                // The last group's threshold below the total has nothing to release; counting goes on.
                if (i + 1 < enemeiesActivates.Length) enemeiesActivates[i + 1].nextEnemiesGroup?.SetActive(true);
            }
            i++;
        }
    }
}
