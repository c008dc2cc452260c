namespace Game.Content.Catalog;

/// <summary>A level in data: arena size, how cluttered it is, and its groups in order of release.</summary>
public sealed record LevelPlan(int Seed, float Width, float Depth, int Walls, int Crates, GroupPlan[] Groups)
{
    public int TotalEnemies
    {
        get
        {
            var total = 0;
            foreach (var g in Groups) total += g.Producible;
            return total;
        }
    }

    /// <summary>
    /// The kill count at which each group's successor is released: a group's own threshold when given, else
    /// when all but one of the enemies so far are down. The last group's threshold is the level's total.
    /// </summary>
    public int[] Thresholds()
    {
        var t = new int[Groups.Length];
        var sum = 0;
        for (var i = 0; i < Groups.Length; i++)
        {
            var before = sum;
            sum += Groups[i].Producible;
            t[i] = i == Groups.Length - 1 ? TotalEnemies : Groups[i].ReleaseAt ?? Math.Max(before + 1, sum - 1);
        }
        return t;
    }
}
