using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Enemies.AI;

/// <summary>Live enemies and cover points of one world, kept by the components themselves as they switch on and off.</summary>
public sealed class AIRegistry : IWorldSystem
{
    private readonly List<AIBaseScript> agents = new(64);
    private readonly List<AICoverPoint> covers = new(64);
    // Where the agents stood at the start of the frame's first question; a step moves none of them by more than the slack.
    private const float CrowdSlack = 0.5f;
    private readonly PointGrid crowd = new(2f);
    private readonly List<int> near = new(128);
    private int crowdFrame = -1;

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

    /// <summary>
    /// Agents that may stand within <paramref name="radius"/> of <paramref name="at"/> this frame, in list order (a
    /// superset: callers measure the distance themselves, from where the agents stand now).
    /// </summary>
    internal List<int> Near(Vector3 at, float radius)
    {
        if (crowdFrame != Time.FrameCount)
        {
            crowdFrame = Time.FrameCount;
            crowd.Clear();
            for (var i = 0; i < agents.Count; i++) crowd.Add(i, agents[i].transform.Position);
        }
        near.Clear();
        crowd.Near(at, radius + CrowdSlack, near);
        return near;
    }

    internal void Add(AIBaseScript a)
    {
        if (agents.Contains(a)) return;
        agents.Add(a);
        crowdFrame = -1;
    }

    internal void Remove(AIBaseScript a)
    {
        agents.Remove(a);
        crowdFrame = -1;
    }
    internal void Add(AICoverPoint c) { if (!covers.Contains(c)) covers.Add(c); }
    internal void Remove(AICoverPoint c) => covers.Remove(c);
}
