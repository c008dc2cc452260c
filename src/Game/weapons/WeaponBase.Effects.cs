using Engine.Core;
using Engine.Rendering;

namespace Game.Weapons;

public abstract partial class WeaponBase
{
    private ShotEffects? shotEffects;

    // Timed by a companion step rather than a routine per shot: full fire would otherwise allocate every round.
    private ShotEffects Effects
    {
        get
        {
            shotEffects ??= GetComponent<ShotEffects>() ?? gameObject.AddComponent<ShotEffects>();
            shotEffects.shell = shell;
            return shotEffects;
        }
    }

    public void ejectshell(float waitTime) => ejectshellAt(shellPos, waitTime);

    /// <summary>A casing from a given port (two-gun and two-barrel kinds have one per side).</summary>
    public void ejectshellAt(GameObject? port, float waitTime)
    {
        if (port != null) Effects.Eject(port, waitTime);
    }

    public void flashthemuzzle() => flashmuzzle(muzzle, muzzlesmoke);

    /// <summary>A flash and a puff at a given muzzle.</summary>
    public void flashmuzzle(GameObject? flash, GameObject? smoke)
    {
        smoke?.GetComponent<ParticleSystem>()?.Emit(1);
        if (flash != null) Effects.Flash(flash);
    }
}
