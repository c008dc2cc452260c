/*
 * Runs a per-frame loop: Update waits for the ULLManager, then spawnType decides whether
 * spawnEnemy is called. Each copy raises numEnemy and spawnedEnemy and is sent SpawnID, and
 * killEnemy must be handed that same ID to bring numEnemy down again. The two wave patterns use
 * waveSpawn to remember between frames that a wave is still being filled.
 */
using System.Numerics;
using Engine.Core;
using Engine.Randomness;
using Game.Flow;
using Game.Messages;

namespace Game.Enemies;

/// <summary>
/// Copies enemy templates into the level at random spawn points, one per frame at most, in one of
/// four patterns. Waits for the level controller to finish setting the level up. The copies come from the
/// world's stock, which the level fills while it loads, so a wave builds nothing.
/// </summary>
public sealed class Spawner : Component
{
    public enum SpawnTypes : int
    {
        Normal = 0,
        Once = 1,
        Wave = 2,
        TimedWave = 3,
    }

    public enum EnemyLevels : int
    {
        Easy = 0,
        Medium = 1,
        Hard = 2,
    }

    public static Spawner? instance;

    public Transform[] spawnpoints = [];
    public EnemyLevels enemyLevel = EnemyLevels.Easy;
    public Template? EasyEnemy;
    public Template? MediumEnemy;
    public Template? HardEnemy;
    public Template? BossEnemy;
    /// <summary>
    /// Filled once in Start from the template fields, so changing one of those fields afterwards
    /// does not alter what is spawned.
    /// </summary>
    public Dictionary<EnemyLevels, Template?> Enemies = new(4);
    public int totalEnemies;
    /// <summary>
    /// Cap on numEnemy in Normal, the whole output in Once, and the size at which a wave stops
    /// filling in the other two.
    /// </summary>
    public int totalActiveEnemy;
    public int numEnemy;
    public int spawnedEnemy;
    public int SpawnID;
    public bool waveSpawn;
    public bool Spawn = true;
    public SpawnTypes spawnType = SpawnTypes.Normal;
    public float waveTimer = 30f;
    /// <summary>
    /// Counts up, not down: seconds since the last timed wave began.
    /// </summary>
    private float timeTillWave;
    public int totalWaves = 5;
    public int numWaves;
    public int randompointNumber;
    public ULLManager? ullManagerObj;

    public float TimeTillWave => timeTillWave;

    protected override void Awake() => instance = this;

    protected override void OnEnable() => ullManagerObj = ULLManager.instance;

    protected override void Start()
    {
        SpawnID = Rng.Range(1, 500);
        Enemies[EnemyLevels.Easy] = EasyEnemy;
        Enemies[EnemyLevels.Medium] = MediumEnemy;
        Enemies[EnemyLevels.Hard] = HardEnemy;
    }

    protected override void Update()
    {
        if (ullManagerObj == null)
        {
            ullManagerObj = ULLManager.instance;
            return;
        }
        if (!ullManagerObj.isValueUpdated || !Spawn) return;
        switch (spawnType)
        {
            // Refills after kills until spawnedEnemy reaches totalEnemies.
            case SpawnTypes.Normal:
                if (numEnemy < totalActiveEnemy && spawnedEnemy != totalEnemies) spawnEnemy();
                break;
            case SpawnTypes.Once:
                // Compares copies made, not those alive, so kills are not replaced.
                if (spawnedEnemy < totalActiveEnemy) spawnEnemy();
                else Spawn = false;
                break;
            case SpawnTypes.Wave:
                WaveStep();
                break;
            case SpawnTypes.TimedWave:
                TimedWaveStep();
                break;
        }
    }

    /// <summary>
    /// With totalWaves 5, the sixth count comes when wave five is dead and only ends the pattern,
    /// since the next call returns before spawning.
    /// </summary>
    private void WaveStep()
    {
        if (numWaves >= totalWaves + 1) return;
        if (waveSpawn) spawnEnemy();
        // Read after spawning; otherwise a wave's first copy would still show as 0 and the wave
        // would be counted twice.
        var live = numEnemy;
        if (live == 0)
        {
            waveSpawn = true;
            numWaves++;
        }
        if (live == totalActiveEnemy) waveSpawn = false;
    }

    /// <summary>
    /// With waveTimer 30 and waveSpawn initially off, the first wave starts after 30 seconds, not
    /// at once.
    /// </summary>
    private void TimedWaveStep()
    {
        if (numWaves > totalWaves)
        {
            Spawn = false;
            return;
        }
        timeTillWave += Time.DeltaTime;
        if (waveSpawn) spawnEnemy();
        if (timeTillWave >= waveTimer)
        {
            timeTillWave = 0f;
            waveSpawn = true;
            numWaves++;
            // Survivors stop counting here, so the new wave gets its full size on top of them.
            numEnemy = 0;
        }
        if (numEnemy >= totalActiveEnemy) waveSpawn = false;
    }

    /// <summary>
    /// The level's kill count rises whatever the ID; only numEnemy depends on a match.
    /// </summary>
    public void killEnemy(int sID)
    {
        if (!ullManagerObj.IsAlive()) ullManagerObj = ULLManager.instance;
        var ull = ullManagerObj;
        if (ull != null)
        {
            ull.killedEnemies++;
            KillCounter.ShowCount(ull);
            if (ull.killedEnemies == totalEnemies) ull.IslevelCompleted = true;
        }
        if (sID == SpawnID) numEnemy--;
    }

    public void enableSpawner(int sID)
    {
        if (sID == SpawnID) Spawn = true;
    }

    public void disableSpawner(int sID)
    {
        if (sID == SpawnID) Spawn = false;
    }

    public void enableTrigger() => Spawn = true;

    private void spawnEnemy()
    {
        // Without a spawn point or a template for this difficulty nothing is emitted and no counter moves.
        if (spawnpoints.Length == 0) return;
        randomSpawnPoint();
        var template = Enemies.GetValueOrDefault(enemyLevel);
        var point = spawnpoints[randompointNumber];
        // A dead point costs only this frame, as the next attempt draws again.
        if (template == null || !point.gameObject.IsAlive()) return;
        var enemy = TemplateStock.Of(gameObject.World).Take(template, point.Position, Quaternion.Identity);
        enemy.SendMessage(Msg.setName, SpawnID);
        numEnemy++;
        spawnedEnemy++;
    }

    private void randomSpawnPoint() => randompointNumber = Rng.Range(0, spawnpoints.Length);
}
