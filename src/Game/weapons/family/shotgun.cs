/*
 * Supplies the clips, sounds and hooks that CyclingWeapon works with for a pump gun. The pump clip
 * and sound serve as the cycle, while reload starts the reloadbyround coroutine with the opening
 * and closing clips. The round hooks give each insertion its clip and sound and show or hide the
 * shell in the hand.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>A pump gun of several pellets, loaded one shell at a time; the shells already in it stay.</summary>
public class shotgun : CyclingWeapon
{
    public AnimationClip? pumpAnim;
    public AudioClip? pumpSound;
    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public GameObject? handshell;

    protected override TouchReads Reads => TouchReads.Fire | TouchReads.Zoom | TouchReads.Smoke;
    protected override AnimationClip? CycleClip => pumpAnim;
    protected override AudioClip? CycleSound => pumpSound;

    public override void reload()
    {
        // A full magazine or an empty reserve ends the call here, before a coroutine starts.
        if (AnyClipPlaying || !canreload || isreloading || currentammo >= clipSize || ammo <= 0) return;
        StartCoroutine(reloadbyround(toreloadAnim, reloadlastAnim, reloadlastSound));
    }

    protected override AnimationClip? InsertClip(int round) => reloadonceAnim;
    protected override AudioClip? InsertSound(int round) => reloadonceSound;
    protected override void RoundTaken() => ShowIf(handshell, true);
    protected override void RoundSeated() => ShowIf(handshell, false);
    protected override void Closed() => ejectshell(1.5f * shellejectdelay);

    protected override void OnDisable()
    {
        // The gun may be put away between RoundTaken and RoundSeated, which would leave the hand
        // shell showing.
        ShowIf(handshell, false);
        base.OnDisable();
    }
}
