using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>
/// A two-barrel launcher: the right barrel fires first, then the left. One spent barrel reloads
/// with the first reload clip, two with the second; a loaded barrel keeps its round.
/// </summary>
public class Thumper : FamilyWeapon
{
    public GameObject? muzzleLeft;
    public GameObject? muzzleRight;
    public GameObject? muzzlesmokeLeft;
    public GameObject? muzzlesmokeRight;
    public GameObject? clipShellLeft;
    public GameObject? clipShellRight;
    public AnimationClip? reload2Anim;
    public AudioClip? reload2Sound;

    protected override TouchReads Reads => TouchReads.Fire | TouchReads.Zoom;

    public override void fire()
    {
        if (AnyClipPlaying || currentammo <= 0) return;
        var right = currentammo >= 2;
        Shoot(new Barrel(right ? muzzleRight : muzzleLeft, right ? muzzlesmokeRight : muzzlesmokeLeft, shellPos, fireAnim, fireAudioSource), 0.9f, 1f, false);
        if (currentammo <= 0) reload();
    }

    public override void reload()
    {
        if (AnyClipPlaying || !canreload || isreloading || currentammo >= clipSize || ammo <= 0) return;
        var both = clipSize - currentammo >= 2 && ammo >= 2;
        ReloadRounds(both ? reload2Anim : reloadAnim, both ? reload2Sound : reloadSound, both ? 2 : 1);
        ejectshell(0.2f);
    }

    protected override void ShowRounds()
    {
        ShowIf(clipShellLeft, currentammo >= 1);
        ShowIf(clipShellRight, currentammo >= 2);
    }
}
