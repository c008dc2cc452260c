namespace Engine.Desktop.Rendering.Effects;

/// <summary>
/// A fixed ring of drawn-only particles: a new one takes the slot of the oldest, so a minute of fire costs
/// no memory beyond the ring. Moved by the renderer on game time; nothing here touches the game.
/// </summary>
internal sealed class FxParticles
{
    public const int Capacity = 2048;

    private readonly FxParticle[] items = new FxParticle[Capacity];
    private int next;

    public FxParticles()
    {
        for (var i = 0; i < items.Length; i++) items[i].Life = -1f;
    }

    public ReadOnlySpan<FxParticle> Items => items;

    /// <summary>Particles made so far (for measuring).</summary>
    public long Added { get; private set; }

    /// <summary>Particles alive (waiting ones included).</summary>
    public int Alive { get; private set; }

    public ref FxParticle Add()
    {
        ref var p = ref items[next];
        next = (next + 1) % Capacity;
        Added++;
        p = default;
        return ref p;
    }

    public void Step(float dt)
    {
        var alive = 0;
        for (var i = 0; i < items.Length; i++)
        {
            ref var p = ref items[i];
            if (!p.Alive) continue;
            alive++;
            p.Age += dt;
            if (p.Age <= 0f) continue;
            p.Velocity.Y -= 9.81f * p.Gravity * dt;
            if (p.Drag > 0f) p.Velocity *= MathF.Max(0f, 1f - p.Drag * dt);
            p.Position += p.Velocity * dt;
        }
        Alive = alive;
    }

    public void Clear()
    {
        for (var i = 0; i < items.Length; i++) items[i].Life = -1f;
        Alive = 0;
    }
}
