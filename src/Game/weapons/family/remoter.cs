using System.Collections;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Game.Weapons.Family;

/// <summary>
/// A remote charge: the first press places the bomb where the view meets a surface within reach, a
/// later press sets it off; the next bomb comes from the reserve.
/// </summary>
public class remoter : FamilyWeapon
{
    public Template? bomb;
    public float placerange = 4f;
    public GameObject? setbomb;
    public bool bombready = true;
    public GameObject? handbomb;
    public AudioClip? placeSound;

    private bool wasHeld;
    private bool pressed;

    protected override bool MayFire => pressed;

    /// <summary>A placed bomb can always be set off, even with nothing left to place.</summary>
    protected override bool UsesMagazine => !setbomb.IsAlive();
    protected override bool UsesHandOffs => false;

    protected override void Step(float dt)
    {
        pressed = FireWanted && !wasHeld;
        wasHeld = FireWanted;
        bombready = currentammo > 0 && !isreloading;
    }

    public override void fire()
    {
        if (AnyClipPlaying) return;
        if (setbomb.IsAlive())
        {
            setbomb!.GetComponent<remotebomb>()?.detonate();
            setbomb = null;
            PlayShot(fireAudioSource, fireSound, 1f, 1f);
        }
        else if (bombready) StartCoroutine(placebomb());
    }

    public IEnumerator placebomb()
    {
        var reach = fireAnim == null ? 0f : fireAnim.Length * 0.5f;
        PlayClip(fireAnim);
        PlayOn(myAudioSource, placeSound);
        yield return new WaitForSeconds(reach);
        if (bomb == null || weaponfirer == null) yield break;
        var eye = weaponfirer.transform;
        if (!Physics.Raycast(eye.Position, eye.Forward, out var hit, placerange, weaponfirer.mask))
        {
            PlayOn(myAudioSource, emptySound);
            yield break;
        }
        var rotation = Rot.FromToRotation(Vec.Up, hit.Normal);
        setbomb = Instantiate(bomb, hit.Point, rotation);
        currentammo -= 1;
        bombready = false;
    }

    protected override void ShowRounds() => ShowIf(handbomb, bombready);
}
