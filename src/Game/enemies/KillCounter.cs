using System.Globalization;
using Game.Flow;

namespace Game.Enemies;

/// <summary>Writes the level's kill count onto the HUD, as the spawner and the kill hook both do.</summary>
internal static class KillCounter
{
    public static void ShowCount(ULLManager ull)
    {
        if (ull.killedEnemiesTxt != null) ull.killedEnemiesTxt.Value = ull.killedEnemies.ToString(CultureInfo.InvariantCulture);
    }
}
