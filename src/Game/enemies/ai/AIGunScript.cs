using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;
using Game.Audio;
using Game.Messages;
using Game.Player;

namespace Game.Enemies.AI;

/// <summary>
/// The enemy's hit-scan gun: bursts of rounds with a cone of inaccuracy, a range, a visible tracer and
/// a muzzle flash for every round, and "Damage" delivered to the player's body when a round connects.
/// Every burst opens with a wind-up: a glint at the muzzle the player can see and step out of.
/// </summary>
public sealed class AIGunScript : Component
{
    public float damage = 15f;
    public float range = 45f;
    public float inaccuracy = 3f;
    /// <summary>Extra degrees of spread per metre a second the target crosses the line of fire.</summary>
    public float movingSpread = 1f;
    /// <summary>Seconds the glint shows before the first round of a burst.</summary>
    public float windUp = 0.45f;
    public float fireInterval = 0.35f;
    public int burstLength = 4;
    public float burstPause = 1.6f;
    public float tracerTime = 0.1f;
    public float targetRadius = 0.38f;
    public float targetHeight = 1.8f;

    public Transform? muzzle;
    public LineRenderer? tracer;
    public MeshRenderer? flash;

    /// <summary>The flash's star and light, switched with it so enemy fire is seen in the dark.</summary>
    public Flare? flashFlare;
    public Light? flashLight;
    public MeshRenderer? glint;
    public AudioSource? shotSource;
    public AudioClip? shotClip;

    public int roundsFired;
    public int hitsOnTarget;

    private float nextShot;
    private bool holdsSlot;
    private int roundsLeftInBurst;
    private float tracerOffAt;
    private bool windingUp;
    private Vector3 glintSize;

    protected override void Awake()
    {
        if (glint != null) glintSize = glint.transform.LocalScale;
    }

    protected override void Start()
    {
        roundsLeftInBurst = burstLength;
        if (glint != null) glint.Enabled = true;
        // All the guns of a group switch tracer and flash on together in their start steps (off again before
        // anything is drawn), so the renderer's lists reach full size now rather than in the middle of a fight.
        var here = muzzle != null ? muzzle.Position : transform.Position;
        ShowShot(here, here, sound: false);
        tracerOffAt = MathF.Max(Time.GameTime, 1e-6f);
    }

    protected override void Update()
    {
        // A burst the shooter broke off (target gone behind a wall) ends, and frees its slot.
        if (holdsSlot && Time.GameTime > nextShot + 1f)
        {
            roundsLeftInBurst = burstLength;
            ReturnSlot();
        }
        if (windingUp) Glint();
        if (tracerOffAt > 0f && Time.GameTime >= tracerOffAt)
        {
            tracerOffAt = 0f;
            if (tracer != null) tracer.Enabled = false;
            ShowFlash(false);
            if (glint != null && !windingUp) glint.Enabled = false;
        }
    }

    protected override void OnDisable()
    {
        ReturnSlot();
        if (glint != null) glint.Enabled = false;
        if (tracer != null) tracer.Enabled = false;
        ShowFlash(false);
    }

    public bool Ready => isActiveAndEnabled && Time.GameTime >= nextShot;

    public bool WindingUp => windingUp;

    /// <summary>
    /// Fires one round at <paramref name="aimPoint"/> when the gun is ready; true when a round left the barrel.
    /// The cone widens with the target's speed across the line of fire.
    /// </summary>
    public bool TryFire(Vector3 aimPoint, Transform? target, Vector3 targetVelocity = default)
    {
        if (!Ready) return false;
        if (!holdsSlot)
        {
            // A burst starts only when one of the few firing slots is free.
            if (!AIRegistry.Of(gameObject.World).TakeFiringSlot()) return false;
            holdsSlot = true;
            if (windUp > 0f)
            {
                StartWindUp();
                return false;
            }
        }
        var origin = muzzle != null ? muzzle.Position : transform.Position;
        var toAim = aimPoint - origin;
        if (toAim.LengthSquared() < 1e-4f) return false;
        EndWindUp();
        var spread = target == null ? inaccuracy
            : AIAccuracy.Spread(inaccuracy, movingSpread, AIAccuracy.LateralSpeed(origin, target.Position, targetVelocity), toAim.Length());
        var dir = AIGeometry.Scatter(Vector3.Normalize(toAim), spread, Rng.InsideUnitCircle);
        var end = origin + dir * range;
        var reach = range;
        if (Physics.Raycast(origin, dir, out var wall, range, AIPhysics.EnvironmentMask))
        {
            reach = wall.Distance;
            end = wall.Point;
        }
        if (target != null && HitsBody(origin, dir, reach, target, out var along))
        {
            end = origin + dir * along;
            hitsOnTarget++;
            IncomingFire.From(origin);
            target.gameObject.SendMessage(Msg.Damage, damage, SendMessageOptions.DontRequireReceiver);
        }
        roundsFired++;
        // The rest of the group hears it and joins in.
        FightNoise.Make(this, origin);
        ShowShot(origin, end);
        if (--roundsLeftInBurst <= 0)
        {
            roundsLeftInBurst = burstLength;
            ReturnSlot();
            nextShot = Time.GameTime + burstPause * Rng.Range(0.8f, 1.25f);
        }
        else nextShot = Time.GameTime + fireInterval;
        return true;
    }

    private void StartWindUp()
    {
        windingUp = true;
        nextShot = Time.GameTime + windUp;
        if (glint != null) glint.Enabled = true;
        Glint();
    }

    private void EndWindUp()
    {
        if (!windingUp) return;
        windingUp = false;
        if (glint != null) glint.Enabled = false;
    }

    /// <summary>The glint swells toward the first round, so its size tells how soon the burst comes.</summary>
    private void Glint()
    {
        if (glint == null) return;
        var left = windUp > 0f ? Math.Clamp((nextShot - Time.GameTime) / windUp, 0f, 1f) : 0f;
        glint.transform.LocalScale = glintSize * (1.4f - left);
    }

    private void ReturnSlot()
    {
        EndWindUp();
        if (!holdsSlot) return;
        holdsSlot = false;
        AIRegistry.Of(gameObject.World).ReturnFiringSlot();
    }

    private bool HitsBody(Vector3 origin, Vector3 dir, float reach, Transform target, out float along)
    {
        var feet = target.Position;
        var a = feet + new Vector3(0f, targetRadius, 0f);
        var b = feet + new Vector3(0f, targetHeight - targetRadius, 0f);
        return AIGeometry.RayNearSegment(origin, dir, reach, a, b, targetRadius, out along);
    }

    private void ShowFlash(bool on)
    {
        if (flash != null) flash.Enabled = on;
        if (flashFlare != null) flashFlare.Enabled = on;
        if (flashLight != null) flashLight.Enabled = on;
    }

    private void ShowShot(Vector3 from, Vector3 to, bool sound = true)
    {
        if (tracer != null)
        {
            tracer.SetLine(from, to);
            tracer.Enabled = true;
        }
        ShowFlash(true);
        tracerOffAt = Time.GameTime + tracerTime;
        if (sound && shotSource != null && shotClip != null)
        {
            // Each round cuts the tail of the last: one voice per gun, however long the fight.
            shotSource.Clip = shotClip;
            shotSource.Pitch = Rng.Range(0.92f, 1.06f);
            shotSource.Play();
            SoundCues.Report(this, SoundKind.Gunfire, from, "", "Gunfire");
        }
    }
}
