using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content;
using Game.Enemies;
using Game.Flow;
using Game.Player;
using TestKit;

namespace Game.Combat.Tests.Enemies;

/// <summary>
/// A headless level without its screens: a level controller holding one level record, a kill counter
/// text and a player with its mode flags. The controller and player are registered but not run.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    public LevelFixture(int totalEnemies = 10, bool isULL = true, bool isTDM = false, int seed = 1)
    {
        T = new TestWorld(seed);
        FreshLaunch.Reset();
        var manager = T.Create("ULLManager");
        KillText = T.Create("KillText").AddComponent<Text>();
        Ull = manager.AddComponent<ULLManager>(u => u.Enabled = false);
        Ull.killedEnemiesTxt = KillText;
        Ull.levels = [new Levels { level = T.Create("Level"), totalEnemies = totalEnemies, playerPos = T.Create("Start").Transform }];
        Ull.isValueUpdated = true;
        ULLManager.instance = Ull;
        LevelManager.currentLevel = 1;
        Player = T.Create(AIPlayerName).AddComponent<playercontroller>(p => p.Enabled = false);
        Player.isULL = isULL;
        Player.isTDM = isTDM;
        playercontroller.instance = Player;
    }

    public const string AIPlayerName = "playerController";

    public TestWorld T { get; }
    public ULLManager Ull { get; }
    public Text KillText { get; }
    public playercontroller Player { get; }

    /// <summary>A bare enemy: a root with the health component and nothing of the AI kit.</summary>
    public HealthScript Enemy(string name = "enemy", Action<HealthScript>? settings = null, Transform? parent = null)
    {
        var o = T.Create(name, parent);
        return o.AddComponent<HealthScript>(settings);
    }

    /// <summary>A template of bare enemies, counting how many were made.</summary>
    public Template EnemyTemplate(string name, List<HealthScript> made) => new(name, () =>
    {
        var o = new GameObject(name);
        made.Add(o.AddComponent<HealthScript>());
        return o;
    });

    public Spawner Spawner(Spawner.SpawnTypes type, int totalActive, int total = 0, int waves = 5, float timer = 30f, Template? easy = null, int points = 2)
    {
        var o = T.Create("Spawner");
        var spawnPoints = new Transform[points];
        for (var i = 0; i < points; i++)
        {
            var p = T.Create($"Point{i}");
            p.Transform.Position = new Vector3(i * 3f, 0f, 10f);
            spawnPoints[i] = p.Transform;
        }
        return o.AddComponent<Spawner>(s =>
        {
            s.spawnType = type;
            s.totalActiveEnemy = totalActive;
            s.totalEnemies = total;
            s.totalWaves = waves;
            s.waveTimer = timer;
            s.spawnpoints = spawnPoints;
            s.EasyEnemy = easy;
        });
    }

    public void Dispose() => T.Dispose();
}
