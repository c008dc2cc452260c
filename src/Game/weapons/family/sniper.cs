using Engine.Animation;
using Engine.Audio;

namespace Game.Weapons.Family;

/// <summary>A bolt rifle: each shot kicks the view and is followed by the bolt clip that throws the casing.</summary>
public class sniper : CyclingWeapon
{
    public AnimationClip? ejectshellAnim;
    public AudioClip? boltSound;

    protected override AnimationClip? CycleClip => ejectshellAnim;
    protected override AudioClip? CycleSound => boltSound;

    protected override void AfterShot() => KickCamera(recoil);
}
