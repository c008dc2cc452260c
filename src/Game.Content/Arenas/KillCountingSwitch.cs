using Engine.Core;
using Game.Player;

namespace Game.Content.Arenas;

/// <summary>Marks the player as playing a counted level when this level is switched on, so its kills count.</summary>
public sealed class KillCountingSwitch : Component
{
    protected override void Awake() => Apply();

    protected override void Start() => Apply();

    // The player may register after the level wakes; the start step catches that case.
    private static void Apply()
    {
        var player = playercontroller.instance;
        if (player.IsAlive()) player!.isULL = true;
    }
}
