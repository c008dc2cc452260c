using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>
/// On the player beside the selector: the weapons from <see cref="from"/> on start the level not yet
/// in hand; a weapon pickup in the level gives each one.
/// </summary>
public sealed class StartLocked : Component
{
    public int from;

    protected override void Start()
    {
        var selector = GetComponent<weaponselector>();
        if (selector == null) return;
        for (var i = Math.Max(0, from); i < selector.HaveWeapons.Length; i++) selector.HaveWeapons[i] = false;
    }
}
