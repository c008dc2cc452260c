using Engine.Animation;

namespace Game.Weapons.Family;

/// <summary>A pistol behind a riot shield: holding "Aim" raises the shield (no shots while guarding), letting go lowers it.</summary>
public class shield : FamilyWeapon
{
    public AnimationClip? guardAnim;
    public AnimationClip? unguardAnim;
    public bool doguard;
    public bool isguarding;

    protected override bool AimAllowed => false;
    protected override bool MayFire => !isguarding;

    protected override void Step(float dt)
    {
        doguard = ZoomWanted;
        if (doguard == isguarding || AnyClipPlaying) return;
        isguarding = doguard;
        PlayClip(isguarding ? guardAnim : unguardAnim);
    }

    public override void fire() => FireHitScan(0.9f, 1f, recoil);

    protected override void OnDisable()
    {
        doguard = isguarding = false;
        base.OnDisable();
    }
}
