using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Weapons.Family;

/// <summary>
/// A bottle with a burning rag: the throw clip swings, the bottle leaves the hand after
/// <see cref="throwdelay"/> with a push of <see cref="throwforce"/>, and the next bottle comes from the reserve.
/// </summary>
public class molotov : LauncherWeapon
{
    public float throwforce = 200f;
    public float throwdelay = 0.35f;
    public GameObject? bottle;
    public GameObject? lighterfire;
    public GameObject? bottlefire;

    private bool throwing;

    protected override TouchReads Reads => TouchReads.Fire;
    protected override bool UsesHandOffs => false;

    public override void fire()
    {
        if (AnyClipPlaying || throwing || currentammo <= 0) return;
        StartCoroutine(throwbottle());
    }

    public IEnumerator throwbottle()
    {
        throwing = true;
        PlayClip(fireAnim);
        PlayShot(fireAudioSource, fireSound, 0.9f, 1f);
        yield return new WaitForSeconds(throwdelay);
        var copy = Launch();
        currentammo -= 1;
        throwing = false;
        yield return null;
        if (copy != null && !copy.IsDestroyed)
            copy.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, throwforce * 0.2f, throwforce));
        if (currentammo <= 0) reload();
    }

    protected override void ShowRounds()
    {
        var held = currentammo > 0 && !isreloading || throwing;
        ShowIf(bottle, held);
        ShowIf(bottlefire, held);
        ShowIf(lighterfire, held);
    }

    protected override void OnDisable()
    {
        throwing = false;
        base.OnDisable();
    }
}
