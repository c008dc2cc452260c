/*
 * Throws a grenade or smoke grenade from the hand's position. Both public throw methods check
 * Ready, take one from their own counter in the player's weaponselector and pass a launch
 * coroutine to Throw, which adds sound and clip. Both coroutines end in Launch, so the kinds
 * differ here in the counter they spend, not in the projectile.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Randomness;

namespace Game.Weapons;

/// <summary>A throwing hand: spends one grenade of the level's counter and launches its projectile after a delay.</summary>
public class throwgrenade : Component
{
    public const string ThrowClip = "throwAnim";

    public float throwforce = 200f;
    public float ejectdelay = 1f;
    public float lastLaunch;
    public Template? projectile;
    public AudioClip? throwSound;
    public AudioSource? myAudioSource;
    public GameObject? player;
    public weaponselector? inventory;
    public Animation? myanimation;

    protected override void Awake() => myanimation = GetComponent<Animation>();

    public void throwstuff()
    {
        if (!Ready()) return;
        if (inventory!.grenade <= 0) return;
        // Spent at the call, ejectdelay seconds before the projectile appears.
        inventory.grenade -= 1;
        Throw(throwprojectile(ejectdelay));
    }

    public void throwSmokeStuff()
    {
        if (!Ready()) return;
        if (inventory!.smokeGrenade <= 0) return;
        inventory.smokeGrenade -= 1;
        Throw(throwprojectileSmoke(ejectdelay));
    }

    private bool Ready()
    {
        // Found on first use and kept; while either lookup yields null, the next call tries again.
        player ??= GameObject.Find(PlayerPickup.PlayerName);
        inventory ??= player?.GetComponent<weaponselector>();
        // A hand without an Animation counts as ready; one with a clip playing refuses, so no
        // grenade is spent.
        return inventory != null && !(myanimation != null && myanimation.IsPlaying);
    }

    private void Throw(IEnumerator launch)
    {
        StartCoroutine(launch);
        if (myAudioSource != null && throwSound != null)
        {
            myAudioSource.Pitch = 0.9f + 0.1f * Rng.Value;
            myAudioSource.PlayOneShot(throwSound);
        }
        myanimation?.Play(ThrowClip);
    }

    public IEnumerator throwprojectile(float waitTime) => Launch(waitTime);
    public IEnumerator throwprojectileSmoke(float waitTime) => Launch(waitTime);

    private IEnumerator Launch(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (projectile == null) yield break;
        var copy = Instantiate(projectile, transform.Position, transform.Rotation);
        yield return null;
        // The copy has lived through a frame since it was spawned and may be gone by now.
        if (copy.IsDestroyed) yield break;
        // The push follows the projectile's own axes: a throwforce of 200 gives 50 along Y and 200
        // along Z.
        copy.GetComponent<Rigidbody>()?.AddRelativeForce(new Vector3(0f, throwforce * 0.25f, throwforce));
    }
}
