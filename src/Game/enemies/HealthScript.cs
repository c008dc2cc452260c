using Engine.Core;
using Engine.Physics;
using Game.Enemies.AI;
using Game.Flow;

namespace Game.Enemies;

/// <summary>
/// An enemy's health and shields, the point where its AI hears about hits, and the game's kill hooks
/// that count its death into the level once.
/// </summary>
public sealed partial class HealthScript : Component
{
    public float health = 100f;
    public float shields = 25f;
    public float maxShields = 10f;
    public bool shieldsBlockDamage;
    public float timeBeforeShieldRegen = 5f;
    public float currentTimeBeforeShieldRegen;
    public float shieldRegenRate = 10f;
    public float staggerThreshhold = 1f;
    public bool canStagger;
    public float staggerOdds = 0.5f;
    public float timeTillNextStagger = 1f;
    public float timeBetweenNextStaggers = 1f;
    public bool beenHitYetThisFrame;
    public AITargetScript? myTargetScript;
    public AIBaseScript? myAIBaseScript;
    public AISoundScript? soundScript;
    public Rigidbody? gun;

    public int SpawnerID;
    public ULLManager? ullManagerObj;
    public bool temp2;

    protected override void Awake()
    {
        temp2 = false;
        soundScript = GetComponent<AISoundScript>();
        if (shields < 0f) shields = 0.1f;
        maxShields = shields;
    }

    protected override void OnEnable() => ullManagerObj = ULLManager.instance;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        currentTimeBeforeShieldRegen -= dt;
        timeTillNextStagger -= dt;
        beenHitYetThisFrame = false;
        if (currentTimeBeforeShieldRegen < 0f && shields < maxShields)
        {
            shields = Math.Clamp(shields + shieldRegenRate * dt, 0f, maxShields);
            if (shields == maxShields) myAIBaseScript?.SetFireFromCover(true);
        }
    }

    /// <summary>Receiver of "setName": the identifier of the spawner that made this enemy.</summary>
    public void setName(int sName) => SpawnerID = sName;
}
