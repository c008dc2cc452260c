/*
 * Answers a melee call with a random attack clip and a delayed ray. Awake finds the Animation on
 * this object and the raycastfire on rayfirer. The melee method then plays sound and clip and
 * starts strike, which calls fireMelee after firedelay seconds.
 */
using System.Collections;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Randomness;

namespace Game.Weapons;

/// <summary>The melee object's answer to the hand-off: a random strike whose ray pushes and marks.</summary>
public class meleeWeapon : Component
{
    public AudioClip? attackSound;
    public AudioSource? myAudioSource;
    public AnimationClip[] attackAnims = [];
    public GameObject? rayfirer;
    public raycastfire? weaponfirer;
    public Animation? myanimation;
    public float firedelay = 0.2f;

    protected override void Awake()
    {
        myanimation = GetComponent<Animation>();
        weaponfirer = rayfirer?.GetComponent<raycastfire>();
    }

    public void melee()
    {
        // A swing still playing refuses a new one, and an empty clip list must return before the
        // random index below.
        if (myanimation == null || myanimation.IsPlaying || attackAnims.Length == 0) return;
        var clip = attackAnims[Rng.Range(0, attackAnims.Length)];
        if (myAudioSource != null && attackSound != null)
        {
            myAudioSource.Pitch = 0.9f + 0.1f * Rng.Value;
            myAudioSource.PlayOneShot(attackSound);
        }
        myanimation.Play(clip.Name);
        StartCoroutine(strike());
    }

    private IEnumerator strike()
    {
        yield return new WaitForSeconds(firedelay);
        // Without a rayfirer the swing still plays but strikes nothing.
        weaponfirer?.fireMelee();
    }
}
