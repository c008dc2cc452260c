using Engine.Core;

namespace Game.Dressing;

/// <summary>Removes its object after a lifetime of game time, so it waits while the game is paused.</summary>
public class waitAndDestroy : Component
{
    public float waitTime = 5f;

    protected override void Start() => Destroy(gameObject, waitTime);
}
