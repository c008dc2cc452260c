using Game.Player;
using Game.Weapons;

namespace Game.Combat.Tests.Player;

/// <summary>The player's registrations outlive a test's world; clear them so the next test starts clean.</summary>
public static class PlayerStatics
{
    public static void Reset()
    {
        weaponBehaviour.instance = null;
        playercontroller.instance = null;
        weaponselector.instance = null;
        raycastfire.instance = null;
        genericShooter.instance = null;
        SmoothMouseLook.instance = null;
    }
}
