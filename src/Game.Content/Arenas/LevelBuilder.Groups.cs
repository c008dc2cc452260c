using Engine.Core;
using Engine.Maths;
using Game.Content.Catalog;
using Game.Content.Enemies;
using Game.Enemies;

namespace Game.Content.Arenas;

public static partial class LevelBuilder
{
    /// <summary>
    /// How far ahead of the player's start the nearest group stands: beyond an enemy's notice range, so the
    /// player begins unseen, picks up the gear laid out ahead and starts the fight when ready.
    /// </summary>
    public const float GroupsAhead = 18f;

    /// <summary>
    /// One group per band of the arena, nearest first: placed enemies face the player's start, a spawner
    /// gets three spawn points at the far side of its band. Every group but the first starts switched off.
    /// </summary>
    private static GameObject[] PlaceGroups(Transform root, LevelPlan plan, Layout layout)
    {
        var groups = new GameObject[plan.Groups.Length];
        var near = layout.PlayerStart.Z + GroupsAhead;
        var far = layout.HalfDepth - 3f;
        var band = (far - near) / plan.Groups.Length;
        for (var i = 0; i < plan.Groups.Length; i++)
        {
            var g = plan.Groups[i];
            var group = new GameObject($"Group{i}", root);
            if (i > 0) group.SetActive(false);
            groups[i] = group;
            var zMin = near + band * i;
            var zMax = zMin + band;
            Place(group.Transform, layout, EnemyTemplates.Easy, g.Easy, zMin, zMax);
            Place(group.Transform, layout, EnemyTemplates.Medium, g.Medium, zMin, zMax);
            Place(group.Transform, layout, EnemyTemplates.Hard, g.Hard, zMin, zMax);
            if (g.Spawner != null) AddSpawner(group.Transform, g.Spawner, layout, zMin + band * 0.5f, zMax);
        }
        return groups;
    }

    private static void Place(Transform group, Layout layout, Template template, int count, float zMin, float zMax)
    {
        for (var n = 0; n < count; n++)
        {
            if (!layout.FreeSpot(zMin, zMax, 1.2f, out var spot))
                throw new InvalidOperationException($"No room for enemy {n + 1} of {template.Name} between z {zMin:F0} and {zMax:F0}.");
            World.Current.Instantiate(template, spot, Rot.Euler(0f, 180f, 0f), group);
        }
    }

    private static void AddSpawner(Transform group, SpawnerPlan p, Layout layout, float zMin, float zMax)
    {
        var obj = new GameObject("Spawner", group);
        var points = new Transform[3];
        for (var i = 0; i < points.Length; i++)
        {
            if (!layout.FreeSpot(zMin, zMax, 1.2f, out var spot))
                throw new InvalidOperationException($"No room for a spawn point between z {zMin:F0} and {zMax:F0}.");
            var point = new GameObject($"SpawnPoint{i}", obj.Transform);
            point.Transform.LocalPosition = spot;
            points[i] = point.Transform;
        }
        obj.AddComponent<Spawner>(s =>
        {
            s.spawnpoints = points;
            s.enemyLevel = p.Grade;
            s.EasyEnemy = EnemyTemplates.Easy;
            s.MediumEnemy = EnemyTemplates.Medium;
            s.HardEnemy = EnemyTemplates.Hard;
            s.spawnType = p.Type;
            s.totalActiveEnemy = p.TotalActive;
            s.totalEnemies = p.Total;
            s.totalWaves = p.Waves;
            if (p.Timer > 0f) s.waveTimer = p.Timer;
        });
        // Every enemy it will bring in is built now, while the level loads.
        TemplateStock.Of(obj.World).Add(EnemyTemplates.Of(p.Grade), p.Producible);
    }
}
