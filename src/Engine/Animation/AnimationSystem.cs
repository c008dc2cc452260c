using Engine.Core;

namespace Engine.Animation;

/// <summary>After the frame steps, in game time: state machines take their transitions, then every switched-on clip player advances.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly List<Animation> players = new();
    private readonly List<Animator> machines = new();

    internal void Add(Animation a)
    {
        if (!players.Contains(a)) players.Add(a);
    }

    internal void Remove(Animation a) => players.Remove(a);

    internal void Add(Animator a)
    {
        if (!machines.Contains(a)) machines.Add(a);
    }

    internal void Remove(Animator a) => machines.Remove(a);

    void IWorldSystem.AfterUpdate(float dt)
    {
        var count = machines.Count;
        for (var i = 0; i < count && i < machines.Count; i++) machines[i].Evaluate();
        count = players.Count;
        for (var i = 0; i < count && i < players.Count; i++) players[i].Advance(dt);
    }
}
