using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The game's presentation events for the renderer, in a fixed ring: pushing never allocates and touches
/// nothing the game reads, so a headless run (where nobody takes them) plays exactly as a drawn one.
/// When the ring is full the oldest event gives way.
/// </summary>
public sealed class EffectFeed : IWorldSystem
{
    public const int Capacity = 256;

    /// <summary>How long a returning magazine is drawn sliding home; its reload sound seats it at the end.</summary>
    public const float SeatSeconds = 0.16f;

    private readonly EffectEvent[] ring = new EffectEvent[Capacity];
    private int first;

    public int Count { get; private set; }

    public static EffectFeed Of(World world) => world.GetSystem<EffectFeed>();

    public static void Push(World world, in EffectEvent e) => Of(world).Push(e);

    public void Push(in EffectEvent e)
    {
        if (Count == Capacity)
        {
            first = (first + 1) % Capacity;
            Count--;
        }
        ring[(first + Count) % Capacity] = e;
        Count++;
    }

    /// <summary>The oldest event not yet taken.</summary>
    public bool TryTake(out EffectEvent e)
    {
        if (Count == 0)
        {
            e = default;
            return false;
        }
        e = ring[first];
        first = (first + 1) % Capacity;
        Count--;
        return true;
    }
}
