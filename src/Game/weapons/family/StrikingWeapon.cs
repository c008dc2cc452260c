using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>
/// Melee kinds: a strike clip and sound, then after <see cref="firedelay"/> the short melee ray,
/// which pushes and marks but deals no damage. No magazine, no hand-offs, no "pickAmmo".
/// </summary>
public abstract class StrikingWeapon : FamilyWeapon
{
    public float firedelay = 0.25f;
    public AudioClip? attackSound;

    private WaitForSeconds? strikeWait;

    protected override bool UsesMagazine => false;
    protected override bool CountsRounds => false;
    protected override bool UsesHandOffs => false;

    public override void pickAmmo(int inventoryAmmo)
    {
    }

    public override void fire()
    {
        if (AnyClipPlaying) return;
        PlayShot(myAudioSource, StrikeSound(), 0.9f, 1f);
        PlayClip(StrikeClip());
        StartCoroutine(strike());
    }

    protected virtual AnimationClip? StrikeClip() => fireAnim;
    protected virtual AudioClip? StrikeSound() => attackSound;

    private IEnumerator strike()
    {
        yield return strikeWait ??= new WaitForSeconds(firedelay);
        weaponfirer?.fireMelee();
    }
}
