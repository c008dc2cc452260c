using Engine.Animation;
using Engine.Audio;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>A belt-fed gun: its eight visible belt rounds follow the count; a dry belt takes the longer second reload.</summary>
public class machinegun : FamilyWeapon
{
    public AnimationClip? reload2Anim;
    public AudioClip? reload2Sound;
    public GameObject? bullet1, bullet2, bullet3, bullet4, bullet5, bullet6, bullet7, bullet8;

    private GameObject?[] belt = [];

    protected override TouchReads Reads => TouchReads.Fire | TouchReads.Zoom | TouchReads.Smoke;

    protected override void Awake()
    {
        base.Awake();
        belt = [bullet1, bullet2, bullet3, bullet4, bullet5, bullet6, bullet7, bullet8];
    }

    public override void fire() => FireHitScan(0.9f, 1.1f);

    public override void reload()
    {
        if (currentammo <= 0 && reload2Anim != null) ReloadWith(reload2Anim, reload2Sound);
        else base.reload();
    }

    protected override void ShowRounds() => ShowFirst(belt, currentammo);
}
