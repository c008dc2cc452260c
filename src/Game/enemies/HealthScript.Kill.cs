using Engine.Core;
using Engine.Diagnostics;
using Game.Flow;
using Game.Player;

namespace Game.Enemies;

public sealed partial class HealthScript
{
    /// <summary>The death sequence; runs on every damaging call that leaves health at or below 0.</summary>
    public void DeathCheck()
    {
        KillAI();
        if (gun.IsAlive()) gun!.gameObject.SetActive(false);
        var player = playercontroller.instance;
        var isULL = player.IsAlive() && player!.isULL;
        var isTDM = player.IsAlive() && player!.isTDM;
        if ((isULL || !isTDM) && myAIBaseScript.IsAlive()) myAIBaseScript!.AIDeathRoutine();
        Enabled = false;
    }

    /// <summary>The kit's death step (only while this component is on), then the kill hook.</summary>
    public void KillAI()
    {
        if (Enabled)
        {
            if (myAIBaseScript.IsAlive()) myAIBaseScript!.BecomeRagdoll();
            Enabled = false;
        }
        var player = playercontroller.instance;
        if (player.IsAlive() && player!.isULL && !temp2)
        {
            temp2 = true;
            removeMe();
        }
    }

    /// <summary>Counts this enemy's death into the level: kill count, next groups, HUD, completion.</summary>
    public void removeMe()
    {
        if (!ullManagerObj.IsAlive()) ullManagerObj = ULLManager.instance;
        var ull = ullManagerObj;
        if (ull == null) return;
        ull.killedEnemies++;
        var groups = SpecificLevelThings.instance;
        if (groups.IsAlive()) groups!.NextGroupActivate();
        KillCounter.ShowCount(ull);
        var level = LevelManager.currentLevel;
        if (level >= 1 && level <= ull.levels.Length && ull.killedEnemies == ull.levels[level - 1].totalEnemies)
        {
            Log.Info("Level Complete ho gya he!");
            ull.IslevelCompleted = true;
        }
    }
}
