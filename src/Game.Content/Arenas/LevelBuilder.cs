using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content.Catalog;
using Game.Enemies;

namespace Game.Content.Arenas;

/// <summary>
/// Builds a level from its plan: the arena and its cover, the player's start, and the enemy groups with
/// their spawners, with the groups' release table on the level's root.
/// </summary>
public static partial class LevelBuilder
{
    /// <summary>Builds level <paramref name="level"/> of mode <paramref name="mode"/> (both from 1) under a new root, switched off until played.</summary>
    public static (GameObject Root, LevelInfo Info) BuildLevel(int mode, int level) => World.Current.Build(() =>
    {
        var root = new GameObject($"Level{mode}_{level}");
        root.SetActive(false);
        return (root, Build(root.Transform, mode, level));
    });

    /// <summary>Fills <paramref name="root"/> with level <paramref name="level"/> of mode <paramref name="mode"/>.</summary>
    public static LevelInfo Build(Transform root, int mode, int level) =>
        Build(root, ArenaCatalog.Plan(mode, level), LevelTheme.ForMode(mode), (mode, level));

    /// <summary>Fills <paramref name="root"/> from <paramref name="plan"/>, set in the place of level <paramref name="place"/> (mode, level), or an open yard.</summary>
    public static LevelInfo Build(Transform root, LevelPlan plan, LevelTheme theme, (int Mode, int Level)? place = null)
    {
        var site = place is { } p ? LevelSites.For(p.Mode, p.Level) : LevelSite.Open;
        // Enemies walk through the ammo caches; only the player's body should set them off.
        Physics.IgnoreLayerCollision(GameLayers.Pickup, GameLayers.Enemy);
        var layout = new Layout(root, plan, theme, site, new Random(plan.Seed));
        layout.Build();
        var start = new GameObject("PlayerStart", root);
        start.Transform.LocalPosition = layout.PlayerStart;
        var groups = PlaceGroups(root, plan, layout);
        LevelDressing.Place(root, plan, theme, layout);
        var thresholds = plan.Thresholds();
        var table = new EnemeiesActivate[groups.Length];
        for (var i = 0; i < groups.Length; i++)
        {
            table[i] = new EnemeiesActivate
            {
                nextEnemiesGroup = groups[i],
                totalEnemiesinGroup = plan.Groups[i].Producible,
                killedEnemiesForNextGroup = thresholds[i],
            };
        }
        root.gameObject.AddComponent<SpecificLevelThings>(s => s.enemeiesActivates = table);
        root.gameObject.AddComponent<KillCountingSwitch>();
        var half = new Vector3(plan.Width * 0.5f, 0f, plan.Depth * 0.5f);
        return new LevelInfo(plan.TotalEnemies, start.Transform, -half, half + new Vector3(0f, Layout.WallHeight, 0f));
    }
}
