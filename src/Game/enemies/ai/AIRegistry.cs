using Engine.Core;

namespace Game.Enemies.AI;

/// <summary>Live enemies and cover points of one world, kept by the components themselves as they switch on and off.</summary>
public sealed class AIRegistry : IWorldSystem
{
    private readonly List<AIBaseScript> agents = new(64);
    private readonly List<AICoverPoint> covers = new(64);

    public IReadOnlyList<AIBaseScript> Agents => agents;
    public IReadOnlyList<AICoverPoint> Covers => covers;

    public static AIRegistry Of(World world) => world.GetSystem<AIRegistry>();

    /// <summary>The registry of the current world.</summary>
    public static AIRegistry Current => Of(World.Current);

    internal void Add(AIBaseScript a) { if (!agents.Contains(a)) agents.Add(a); }
    internal void Remove(AIBaseScript a) => agents.Remove(a);
    internal void Add(AICoverPoint c) { if (!covers.Contains(c)) covers.Add(c); }
    internal void Remove(AICoverPoint c) => covers.Remove(c);
}
