using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Flow;

namespace Game.Content.LevelScenes;

/// <summary>Shows "/ N", the kills the current level takes, next to the HUD's kill counter.</summary>
public sealed class KillGoalText : Component
{
    public Text text = null!;

    protected override void Start()
    {
        var level = ULLManager.instance;
        if (level.IsAlive() && LevelManager.currentLevel >= 1)
            text.Value = "/ " + level!.CurrentLevel.totalEnemies.ToString(CultureInfo.InvariantCulture);
    }
}
