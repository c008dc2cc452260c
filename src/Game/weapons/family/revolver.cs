using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>
/// Six chambers, six visible rounds: each shot kicks the view hard; the reload swings the cylinder
/// out, seats one round per empty chamber with that chamber's clip, and swings it back.
/// </summary>
public class revolver : FamilyWeapon
{
    public const float Kick = 10f;

    public AnimationClip? toreloadAnim;
    public AnimationClip? reloadonceAnim;
    public AnimationClip? reloadlastAnim;
    public AnimationClip? reloadB1Anim, reloadB2Anim, reloadB3Anim, reloadB4Anim, reloadB5Anim, reloadB6Anim;
    public AudioClip? reloadonceSound;
    public AudioClip? reloadlastSound;
    public GameObject? bullet1, bullet2, bullet3, bullet4, bullet5, bullet6;

    private GameObject?[] chambers = [];
    private AnimationClip?[] seats = [];

    protected override void Awake()
    {
        base.Awake();
        chambers = [bullet1, bullet2, bullet3, bullet4, bullet5, bullet6];
        seats = [reloadB1Anim, reloadB2Anim, reloadB3Anim, reloadB4Anim, reloadB5Anim, reloadB6Anim];
    }

    public override void fire() => FireHitScan(0.9f, 1f, Kick);

    public override void reload()
    {
        if (AnyClipPlaying || !canreload || isreloading || currentammo >= clipSize || ammo <= 0) return;
        StartCoroutine(reloadbyround(toreloadAnim, reloadlastAnim, reloadlastSound));
    }

    protected override AnimationClip? InsertClip(int round) => round >= 1 && round <= seats.Length && seats[round - 1] != null ? seats[round - 1] : reloadonceAnim;
    protected override AudioClip? InsertSound(int round) => reloadonceSound;

    protected override void ShowRounds() => ShowFirst(chambers, currentammo);
}
