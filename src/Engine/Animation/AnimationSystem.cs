using Engine.Core;

namespace Engine.Animation;

/// <summary>Advances every switched-on clip player after the frame steps, in game time.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly List<Animation> players = new();

    internal void Add(Animation a)
    {
        if (!players.Contains(a)) players.Add(a);
    }

    internal void Remove(Animation a) => players.Remove(a);

    void IWorldSystem.AfterUpdate(float dt)
    {
        var count = players.Count;
        for (var i = 0; i < count && i < players.Count; i++) players[i].Advance(dt);
    }
}
