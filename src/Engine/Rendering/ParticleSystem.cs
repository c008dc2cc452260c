using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Randomness;

namespace Engine.Rendering;

/// <summary>
/// Emits particles from the object's position in a cone around its forward axis. Particles live in
/// world space, fade from <see cref="StartColor"/> to <see cref="EndColor"/> and from
/// <see cref="StartSize"/> to <see cref="StartSize"/> × <see cref="EndSizeFactor"/>, and fall with
/// <see cref="GravityModifier"/> times the world's gravity. Storage is fixed at
/// <see cref="MaxParticles"/>, so a running system allocates nothing.
/// </summary>
public sealed partial class ParticleSystem : Component, IRegistered, IPooled
{
    private static int seedCounter;

    internal int registryIndex = -1;
    private Particle[] particles = [];
    private int count;
    private float emitCarry;
    private float cycleTime;
    private readonly RandomSource random = new(Interlocked.Increment(ref seedCounter) * 7919);

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    public float StartLifetime { get; set; } = 1f;
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Each particle's speed is drawn within ± this share of <see cref="StartSpeed"/>.</summary>
    public float SpeedSpread { get; set; }
    public float StartSize { get; set; } = 0.2f;
    public float EndSizeFactor { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float GravityModifier { get; set; }

    /// <summary>Half-angle in degrees of the emission cone around the forward axis; 0 is a straight jet, 180 all round.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start within this distance of the object's position.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Seconds of emission in one cycle; a looping system starts over, a one-shot stops.</summary>
    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Drawn without lights, added onto what is behind (fire, sparks) rather than blended.</summary>
    public bool Additive { get; set; }

    /// <summary>Emitting: playing and not stopped.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    int IRegistered.RegistryIndex { get => registryIndex; set => registryIndex = value; }

    protected internal override void Awake()
    {
        EnsureCapacity();
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable() => RenderRegistry.Of(gameObject.World).Add(this);
    protected internal override void OnDisable() => RenderRegistry.Of(gameObject.World).Remove(this);

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        cycleTime = 0f;
        emitCarry = 0f;
    }

    /// <summary>A reused copy starts empty and plays again as a fresh one would on waking.</summary>
    void IPooled.OnSpawned()
    {
        count = 0;
        IsPlaying = false;
        if (PlayOnAwake) Play();
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not (up to the capacity).</summary>
    public void Emit(int n)
    {
        EnsureCapacity();
        var origin = transform.Position;
        var rotation = transform.Rotation;
        for (var i = 0; i < n && count < particles.Length; i++)
        {
            ref var p = ref particles[count++];
            var dir = Vector3.Transform(ConeDirection(), rotation);
            p.Position = ShapeRadius > 0f ? origin + random.InsideUnitSphere * ShapeRadius : origin;
            var speed = StartSpeed * (1f + SpeedSpread * random.Range(-1f, 1f));
            p.Velocity = dir * speed;
            p.Age = 0f;
            p.Lifetime = StartLifetime;
        }
    }

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life);
    public float SizeOf(in Particle p) => StartSize * (1f + (EndSizeFactor - 1f) * p.Life);

    private void EnsureCapacity()
    {
        var cap = Math.Max(1, MaxParticles);
        if (particles.Length == cap) return;
        var grown = new Particle[cap];
        count = Math.Min(count, cap);
        Array.Copy(particles, grown, count);
        particles = grown;
    }

    /// <summary>A unit direction within the cone around +z, spread evenly over the cap's area.</summary>
    private Vector3 ConeDirection()
    {
        var half = Math.Clamp(ConeAngle, 0f, 180f) * (MathF.PI / 180f);
        var cosMax = MathF.Cos(half);
        var z = 1f - random.Value * (1f - cosMax);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var phi = random.Value * 2f * MathF.PI;
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    /// <summary>Advances by one frame of game time: emission, ageing, motion and collisions.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (!IsPlaying) return;
        cycleTime += dt;
        emitCarry += EmissionRate * dt;
        var n = (int)emitCarry;
        emitCarry -= n;
        if (n > 0) Emit(n);
        if (cycleTime >= Duration)
        {
            if (Loop) cycleTime -= Duration;
            else IsPlaying = false;
        }
    }

    private void Age(float dt)
    {
        var physics = gameObject.World.FindSystem<PhysicsWorld>();
        var gravity = (physics?.Gravity ?? DefaultGravity) * GravityModifier * dt;
        var collide = SendCollisionMessages && physics != null;
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity;
            var step = p.Velocity * dt;
            if (collide && HitSomething(p.Position, step))
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Position += step;
            i++;
        }
    }
}
