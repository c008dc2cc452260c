using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Randomness;

namespace Game.Enemies.AI;

/// <summary>
/// An enemy's behaviour: stands watch until it notices the player, then fights from good ground or from
/// cover, strafes, dodges, staggers, and on death goes limp and is cleared away after a while.
/// </summary>
public sealed partial class AIBaseScript : Component
{
    public float walkSpeed = 2f;
    public float runSpeed = 4f;
    public float turnRate = 300f;
    public float reactionTime = 0.75f;
    public float aimTurnRate = 60f;
    public float dodgeOdds = 0.15f;
    public float dodgeSpeed = 5.5f;
    public float dodgeTime = 0.35f;
    public float dodgeCooldown = 2.5f;
    public float staggerTime = 0.55f;
    public float preferredMin = 7f;
    public float preferredMax = 17f;
    public bool usesCover = true;
    public float coverSearchRadius = 16f;
    public float bodyRemoveDelay = 6f;
    public float deathPush = 2.5f;
    /// <summary>Seconds an engaged enemy goes unhurt before it stops keeping its distance and closes on the player; 0 never.</summary>
    public float pressAfter;
    /// <summary>How near a pressing enemy that cannot see the player goes round the wall between them; 0 never.</summary>
    public float flankWithin;
    /// <summary>Seconds of its first run along the wall; each run back is twice the last, so it reaches the wall's end either way.</summary>
    public float flankFirstLeg = 3f;

    public AITargetScript? targetScript;
    public AIGunScript? gunScript;
    public AIBodyAnimator? animator;
    public AISoundScript? soundScript;
    public Rigidbody[] bodyParts = [];

    public AIState state = AIState.Idle;
    public bool isEngaging;
    public bool fireFromCover = true;
    public bool inCover;
    public bool isDead;
    public int dodges;
    public int staggers;

    private float staggerUntil;
    private float dodgeUntil;
    private float nextDodge;
    private Vector3 dodgeDir;
    private float reactionReadyAt;
    private bool sawTargetLastFrame;
    private Vector3 aimDir = Vector3.UnitZ;
    private float lastHurtAt;

    protected override void Awake()
    {
        targetScript ??= GetComponent<AITargetScript>();
        soundScript ??= GetComponent<AISoundScript>();
        animator ??= GetComponent<AIBodyAnimator>();
        aimDir = transform.Forward;
        strafeSign = Rng.Value < 0.5f ? -1f : 1f;
    }

    protected override void OnEnable() => AIRegistry.Of(gameObject.World).Add(this);

    protected override void OnDisable()
    {
        ReleaseCover();
        AIRegistry.Of(gameObject.World).Remove(this);
    }

    public bool Staggered => Time.GameTime < staggerUntil;
    public bool Dodging => Time.GameTime < dodgeUntil;

    protected override void Update()
    {
        if (isDead) return;
        var dt = Time.DeltaTime;
        var t = targetScript;
        if (t == null || !t.engaged || !t.HasTarget)
        {
            state = AIState.Idle;
            Settle(dt);
            return;
        }
        if (Staggered)
        {
            Settle(dt);
            return;
        }
        Think(t, dt);
        Fight(t, dt);
    }

    // ---- notifications from the health component and perception ----

    public void SetEngaging()
    {
        isEngaging = true;
        lastHurtAt = Time.GameTime;
    }

    public void OnAlerted()
    {
        isEngaging = true;
        lastHurtAt = Time.GameTime;
        reactionReadyAt = Time.GameTime + reactionTime;
        soundScript?.PlayVoice(VoiceCategory.Alerted);
    }

    public bool IsInCover() => inCover;

    public void SetFireFromCover(bool value) => fireFromCover = value;

    public void StaggerAgent()
    {
        if (isDead) return;
        staggers++;
        staggerUntil = Time.GameTime + staggerTime;
        // A staggered enemy has to find its aim again.
        reactionReadyAt = MathF.Max(reactionReadyAt, staggerUntil + reactionTime * 0.5f);
        animator?.Stagger(staggerTime);
    }

    /// <summary>Asked after every hit: sometimes the enemy throws itself sideways out of the line of fire.</summary>
    public void ShouldTryAndDodge()
    {
        if (isDead || inCover || Staggered || Time.GameTime < nextDodge || Rng.Value >= dodgeOdds) return;
        var side = transform.Right * (Rng.Value < 0.5f ? -1f : 1f);
        if (AIPhysics.Clearance(transform.Position + ProbeHeight, side, 2.5f) < 2f) side = -side;
        if (AIPhysics.Clearance(transform.Position + ProbeHeight, side, 2.5f) < 2f) return;
        dodges++;
        dodgeDir = side;
        dodgeUntil = Time.GameTime + dodgeTime;
        nextDodge = Time.GameTime + dodgeCooldown;
    }

    /// <summary>The kit's death step: the body goes limp and falls, aim, animation and gun stop.</summary>
    public void BecomeRagdoll()
    {
        if (isDead) return;
        isDead = true;
        state = AIState.Dead;
        ReleaseCover();
        velocity = Vector3.Zero;
        if (gunScript != null) gunScript.Enabled = false;
        if (animator != null) animator.Enabled = false;
        var away = -transform.Forward;
        for (var i = 0; i < bodyParts.Length; i++)
        {
            var rb = bodyParts[i];
            if (!rb.IsAlive()) continue;
            // The parts' joints hold the body together; hanging them off the still root lets them fall freely.
            rb.transform.SetParent(transform, true);
            rb.IsKinematic = false;
            rb.UseGravity = true;
            rb.AddForce((away + Rng.InsideUnitSphere * 0.6f + new Vector3(0f, 0.4f, 0f)) * deathPush, ForceMode.VelocityChange);
            rb.AddTorque(Rng.InsideUnitSphere * 4f, ForceMode.VelocityChange);
        }
    }

    /// <summary>The AI's death routine: behaviours stop and the body is cleared away after a delay.</summary>
    public void AIDeathRoutine()
    {
        if (targetScript != null) targetScript.Enabled = false;
        Enabled = false;
        Destroy(gameObject, bodyRemoveDelay);
    }
}
