using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace Game.Weapons.Family;

/// <summary>
/// A self-contained rifle: hit-scan with a kick of the view, and its own grenade throw and stock
/// strike without the hand objects; an idle clip plays while nothing else does.
/// </summary>
public class AutoShooter : FamilyWeapon
{
    public Template? grenade;
    public float throwforce = 200f;
    public float throwdelay = 0.4f;
    public AnimationClip? meleeAnim;
    public AnimationClip? throwAnim;
    public AnimationClip? idleAnim;
    public float meleedelay = 0.2f;

    protected override TouchReads Reads => TouchReads.Zoom;
    protected override bool UsesHandOffs => false;

    public override void fire() => FireHitScan(0.9f, 1f, recoil);

    protected override void Step(float dt)
    {
        Idle(idleAnim, FireWanted || currentammo <= 0 || KeyHeld(InputNames.ThrowGrenade) || KeyHeld(InputNames.Melee) || KeyHeld(InputNames.Reload));
        if (inventory == null || AnyClipPlaying || !canfire || isreloading) return;
        var now = Time.TimeSinceLevelLoad;
        if (KeyHeld(InputNames.ThrowGrenade) && inventory.grenade >= 1 && now > inventory.lastGrenade + 1f)
        {
            inventory.lastGrenade = now;
            StartCoroutine(throwown());
        }
        else if (KeyHeld(InputNames.Melee)) StartCoroutine(strikeown());
    }

    public IEnumerator throwown()
    {
        // The level's counter only: the badge shows the stored count, which this throw leaves alone.
        inventory!.grenade -= 1;
        PlayClip(throwAnim);
        yield return new WaitForSeconds(throwdelay);
        if (grenade == null || weaponfirer == null) yield break;
        var eye = weaponfirer.transform;
        var copy = Instantiate(grenade, eye.Position + eye.Forward * 0.6f, eye.Rotation);
        yield return null;
        if (!copy.IsDestroyed) copy.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, throwforce * 0.25f, throwforce));
    }

    public IEnumerator strikeown()
    {
        PlayClip(meleeAnim);
        PlayShot(myAudioSource, fireSound, 0.5f, 0.6f);
        yield return new WaitForSeconds(meleedelay);
        weaponfirer?.fireMelee();
    }
}
