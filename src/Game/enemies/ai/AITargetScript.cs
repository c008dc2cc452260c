using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Randomness;
using Game.Player;

namespace Game.Enemies.AI;

/// <summary>
/// What an enemy knows of the player: sight inside a cone when line of sight is clear, hearing shots and
/// explosions nearby, and being hurt. Once engaged it stays engaged and remembers where the player was last seen.
/// </summary>
public sealed class AITargetScript : Component
{
    public const string PlayerObjectName = "playerController";

    public Transform? target;
    public float sightRange = 40f;
    /// <summary>How near an enemy on watch, not yet fighting, notices a player in its view: farther off it takes a shot, a blast or a hit to rouse it.</summary>
    public float noticeRange = 16f;
    public float fieldOfView = 110f;
    public float hearingRange = 20f;
    /// <summary>How near an enemy on watch hears the player moving, through walls; 0 not at all.</summary>
    public float hearsPlayerWithin;
    /// <summary>Seconds on watch after which the enemy notices the player within <see cref="noticeAfterWithin"/>, walls or not; 0 never.</summary>
    public float noticeAfter;
    public float noticeAfterWithin;
    public float eyeHeight = 1.55f;
    public float targetChestHeight = 1.35f;
    public float checkInterval = 0.2f;

    public bool engaged;
    public bool canSeeTarget;
    public Vector3 lastKnownPosition;

    /// <summary>The target's recent velocity, smoothed over a few frames: what the enemy's aim has to follow.</summary>
    public Vector3 targetVelocity;

    private float nextCheck;
    private float onWatchSince;
    private Transform? tracked;
    private Vector3 trackedAt;
    private float nextTargetSearch;
    private AIBaseScript? brain;

    public Vector3 Eye => transform.Position + new Vector3(0f, eyeHeight, 0f);
    public Vector3 TargetChest => target!.Position + new Vector3(0f, targetChestHeight, 0f);
    public bool HasTarget => target != null && target.gameObject.IsAlive() && target.gameObject.ActiveInHierarchy;

    protected override void Awake() => brain = GetComponent<AIBaseScript>();

    protected override void Start()
    {
        nextCheck = Time.GameTime + Rng.Range(0f, checkInterval);
        onWatchSince = Time.GameTime;
    }

    protected override void Update()
    {
        if (!HasTarget && !FindTarget()) { canSeeTarget = false; return; }
        TrackVelocity();
        if (Time.GameTime >= nextCheck)
        {
            nextCheck = Time.GameTime + checkInterval;
            Look(useCone: !engaged);
        }
        if (!engaged && hearsPlayerWithin > 0f && Vector3.DistanceSquared(target!.Position, transform.Position) < hearsPlayerWithin * hearsPlayerWithin) Alert(target!.Position);
        if (!engaged && noticeAfter > 0f && Time.GameTime - onWatchSince > noticeAfter
            && Vector3.DistanceSquared(target!.Position, transform.Position) < noticeAfterWithin * noticeAfterWithin) Alert(target!.Position);
        if (!engaged && FightNoise.Of(gameObject.World).Heard(transform.Position, hearingRange, Time.FrameCount, out var noise)) Alert(noise);
    }

    /// <summary>The enemy has been hurt: it goes after the player whether or not it saw them.</summary>
    public void EngageTarget()
    {
        if (!HasTarget && !FindTarget()) return;
        if (!engaged) Alert(target!.Position);
    }

    /// <summary>Looks at once, without the sight cone (something just hit us, so we turn to find it).</summary>
    public void CheckLineOfSightAwareness()
    {
        if (!HasTarget && !FindTarget()) return;
        Look(useCone: false);
    }

    private void TrackVelocity()
    {
        var now = target!.Position;
        var dt = Time.DeltaTime;
        if (tracked != target || dt <= 0f)
        {
            tracked = target;
            trackedAt = now;
            targetVelocity = Vector3.Zero;
            return;
        }
        var v = (now - trackedAt) / dt;
        trackedAt = now;
        // A jump of many metres in a frame is a teleport (a level's start pose), not running.
        if (v.LengthSquared() > MaxTrackedSpeed * MaxTrackedSpeed) v = Vector3.Zero;
        targetVelocity = Vector3.Lerp(targetVelocity, v, MathF.Min(1f, dt * VelocitySmoothing));
    }

    private const float MaxTrackedSpeed = 20f;
    private const float VelocitySmoothing = 10f;

    private void Look(bool useCone)
    {
        var eye = Eye;
        var chest = TargetChest;
        var to = chest - eye;
        var dist = to.Length();
        // On watch it looks through its cone and only so far; roused, it sees all round to its full range.
        canSeeTarget = dist <= (useCone ? noticeRange : sightRange) && (!useCone || InCone(to)) && !AIPhysics.Blocked(eye, chest);
        if (!canSeeTarget) return;
        lastKnownPosition = target!.Position;
        if (!engaged) Alert(lastKnownPosition);
    }

    private bool InCone(Vector3 to)
    {
        var flat = new Vector3(to.X, 0f, to.Z);
        return flat.LengthSquared() < 1e-4f || Vec.Angle(transform.Forward, flat) <= fieldOfView * 0.5f;
    }

    private void Alert(Vector3 where)
    {
        engaged = true;
        lastKnownPosition = where;
        brain?.OnAlerted();
    }

    private bool FindTarget()
    {
        var player = playercontroller.instance;
        if (player.IsAlive() && player!.gameObject.World == gameObject.World && player.gameObject.ActiveInHierarchy)
        {
            target = player.transform;
            return true;
        }
        if (Time.GameTime < nextTargetSearch) return false;
        nextTargetSearch = Time.GameTime + 1f;
        target = GameObject.Find(PlayerObjectName)?.Transform;
        return target != null;
    }
}
