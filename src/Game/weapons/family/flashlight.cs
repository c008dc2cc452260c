using Engine.Animation;

namespace Game.Weapons.Family;

/// <summary>A heavy torch: it lights the way, sways on its idle clip and strikes like a club. It keeps no ammunition.</summary>
public class flashlight : StrikingWeapon
{
    public AnimationClip? idleAnim;

    /// <summary>Finding the selector first keeps the torch out of the ammunition table.</summary>
    public override void onstart()
    {
        inventory ??= player?.GetComponent<weaponselector>();
        base.onstart();
    }

    protected override void Step(float dt) => Idle(idleAnim, FireWanted);
}
