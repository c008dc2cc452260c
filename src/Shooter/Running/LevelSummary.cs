/*
 * Supplies the level's keys to the summary line that HeadlessRunner builds, reading the current
 * level manager and saved cash.
 */
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Persistence;
using Game;
using Game.Flow;

namespace Shooter.Running;

/// <summary>Adds the level being played to the headless summary line.</summary>
public static class LevelSummary
{
    public static void Append(StringBuilder sb)
    {
        var level = ULLManager.instance;
        // Without a live level manager in the current world, the line simply lacks these keys.
        if (!level.IsAlive() || !World.HasCurrent || level!.gameObject.World != World.Current) return;
        sb.Append(CultureInfo.InvariantCulture,
            $" level={level.ModeNumber}:{LevelManager.currentLevel} kills={level.killedEnemies} completed={(level.IslevelCompleted ? 1 : 0)} failed={(level.IslevelFailed ? 1 : 0)} cash={Prefs.GetInt(PrefKeys.totalCash)}");
    }
}
