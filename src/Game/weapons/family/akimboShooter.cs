using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>Two guns that fire in turn: the main side is the right gun, these fields the left one.</summary>
public class akimboShooter : FamilyWeapon
{
    public GameObject? muzzleleft;
    public GameObject? muzzlesmokeleft;
    public GameObject? shellPosleft;
    public AnimationClip? fireAnimleft;
    public AudioSource? fireAudioSourceleft;
    public bool fireleft;

    public override void fire()
    {
        if (AnyClipPlaying || currentammo <= 0) return;
        var side = fireleft ? new Barrel(muzzleleft, muzzlesmokeleft, shellPosleft, fireAnimleft, fireAudioSourceleft) : MainBarrel;
        fireleft = !fireleft;
        Shoot(side, 0.9f, 1f);
        if (currentammo <= 0) reload();
    }
}
