using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Randomness;
using Game.Audio;
using Game.Player;

namespace Game.Enemies.AI;

/// <summary>
/// An enemy's footfalls: one step per stride at the pace it really moves (a walk's slow tread, a run's quick
/// one, louder), each a little different in clip, level, pitch and timing so a patrol does not sound like a
/// loop. Close to the player a step is caption-worthy. The variation comes from its own random source, never
/// the game's, so what is heard never changes how a seeded run plays.
/// </summary>
public sealed class AIFootsteps : Component
{
    public AudioSource? source;
    public AudioClip[] steps = [];
    public AIBaseScript? brain;

    /// <summary>Metres a stride covers: the time between steps is this over the speed, within the bounds below.</summary>
    public float stride = 1.1f;
    public float quickestStep = 0.28f;
    public float slowestStep = 0.7f;
    /// <summary>Slower than this it is standing, turning or settling, not walking.</summary>
    public float stepsFrom = 0.6f;
    /// <summary>Farther from the player than this its steps are not played at all.</summary>
    public const float HeardWithin = 30f;
    public float captionWithin = 10f;

    /// <summary>A jump of metres in a frame is a placement, not walking.</summary>
    private const float MaxStepSpeed = 12f;
    private const float SpeedSmoothing = 8f;

    private readonly RandomSource random = new(1);
    private Vector3 lastPosition;
    private float speed;
    private float nextStep;

    /// <summary>Steps played since the enemy came into the level.</summary>
    public int Played { get; private set; }

    protected override void Start()
    {
        lastPosition = transform.Position;
        var p = lastPosition;
        // Seeded by where and when it came in (a spawner brings one a frame), so a squad does not step in time.
        random.Reseed((int)(p.X * 73f) ^ (int)(p.Z * 191f) * 7919 ^ Time.FrameCount * 104729);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var now = transform.Position;
        var moved = now - lastPosition;
        lastPosition = now;
        moved.Y = 0f;
        var v = moved.Length() / dt;
        if (v > MaxStepSpeed) v = 0f;
        speed += (v - speed) * MathF.Min(1f, dt * SpeedSmoothing);
        if ((brain != null && brain.isDead) || speed < stepsFrom)
        {
            nextStep = 0f;
            return;
        }
        var clock = Time.GameTime;
        // Setting off, the first foot comes down soon, not a whole stride later.
        if (nextStep <= 0f) nextStep = clock + quickestStep * random.Range(0.3f, 1f);
        if (clock < nextStep) return;
        nextStep = clock + Math.Clamp(stride / speed, quickestStep, slowestStep) * random.Range(0.94f, 1.06f);
        Step();
    }

    private void Step()
    {
        var player = playercontroller.instance;
        var near = float.PositiveInfinity;
        if (player.IsAlive() && player!.gameObject.World == gameObject.World)
            near = Vector3.Distance(player.transform.Position, transform.Position);
        if (near > HeardWithin || steps.Length == 0) return;
        Played++;
        if (source != null && source.isActiveAndEnabled)
        {
            // 0 at the brain's walking speed, 1 at its running speed.
            var pace = brain == null ? 0f : Math.Clamp((speed - brain.walkSpeed) / MathF.Max(brain.runSpeed - brain.walkSpeed, 0.01f), 0f, 1f);
            source.Pitch = random.Range(0.93f, 1.07f) + pace * 0.05f;
            source.PlayOneShot(steps[random.Range(0, steps.Length)], (0.6f + 0.4f * pace) * random.Range(0.85f, 1f));
        }
        if (near <= captionWithin) SoundCues.Report(this, SoundKind.Footsteps, transform.Position, "", "Footsteps");
    }
}
