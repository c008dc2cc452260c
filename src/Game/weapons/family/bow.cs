using Engine.Animation;
using Engine.Core;

namespace Game.Weapons.Family;

/// <summary>
/// Holding fire draws the bow (<see cref="aimAnim"/>); letting go after a full draw looses the
/// arrow, letting go early relaxes it (<see cref="unaimAnim"/>). One arrow is nocked per reload.
/// </summary>
public class bow : LauncherWeapon
{
    public int ammoToReload = 1;
    public GameObject? arrow;
    public AnimationClip? aimAnim;
    public AnimationClip? unaimAnim;
    public bool doaim;

    private float drawnAt;

    protected override float CameraKick => 0f;

    /// <summary>Fully drawn: the draw clip has run its length.</summary>
    public bool Drawn => doaim && Time.GameTime - drawnAt >= (aimAnim?.Length ?? 0f);

    public override void fire()
    {
        if (doaim || AnyClipPlaying || currentammo <= 0) return;
        doaim = true;
        drawnAt = Time.GameTime;
        PlayClip(aimAnim);
    }

    protected override void Step(float dt)
    {
        if (!doaim || FireWanted) return;
        var loose = Drawn;
        doaim = false;
        if (!loose)
        {
            PlayClip(unaimAnim);
            return;
        }
        myanimation?.Stop();
        base.fire();
    }

    public override void reload() => ReloadRounds(reloadAnim, reloadSound, ammoToReload);

    protected override void ShowRounds() => ShowIf(arrow, currentammo > 0 && !isreloading);

    protected override void OnDisable()
    {
        doaim = false;
        base.OnDisable();
    }
}
