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
        if (flash == null) return;
        Effects.Flash(flash);
        var t = flash.Transform;
        EffectFeed.Push(gameObject.World, new EffectEvent(EffectKind.Shot, t.Position, t.Forward, SurfaceKind.Plain, ShotWeight));
    }

    /// <summary>How hard a shot kicks the drawn view: 1 for a rifle round, more for heavy guns and full spreads.</summary>
    private float ShotWeight => Math.Clamp(damage * Math.Max(1, projectilecount) / 30f, 0.4f, 3f);
}
