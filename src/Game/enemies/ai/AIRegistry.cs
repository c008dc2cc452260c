using Engine.Core;

namespace Game.Enemies.AI;

/// <summary>Live enemies and cover points of one world, kept by the components themselves as they switch on and off.</summary>
public sealed class AIRegistry : IWorldSystem
{
    private readonly List<AIBaseScript> agents = new(64);
    private readonly List<AICoverPoint> covers = new(64);

    /// <summary>How many enemy guns may be in a burst at once: more than a few at a time is a wall of fire no player can read.</summary>
    public int FiringSlots { get; set; } = 3;

    /// <summary>Guns in a burst now.</summary>
    public int Firing { get; private set; }

    public IReadOnlyList<AIBaseScript> Agents => agents;
    public IReadOnlyList<AICoverPoint> Covers => covers;

    public static AIRegistry Of(World world) => world.GetSystem<AIRegistry>();

    /// <summary>The registry of the current world.</summary>
    public static AIRegistry Current => Of(World.Current);

    internal bool TakeFiringSlot()
    {
        if (Firing >= FiringSlots) return false;
        Firing++;
        return true;
    }

    internal void ReturnFiringSlot() => Firing = Math.Max(0, Firing - 1);

    internal void Add(AIBaseScript a) { if (!agents.Contains(a)) agents.Add(a); }
    internal void Remove(AIBaseScript a) => agents.Remove(a);
    internal void Add(AICoverPoint c) { if (!covers.Contains(c)) covers.Add(c); }
    internal void Remove(AICoverPoint c) => covers.Remove(c);
}
