using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Randomness;
using Engine.Rendering;

namespace Game.Weapons;

public abstract partial class WeaponBase
{
    private static readonly WaitForSeconds FlashTime = new(0.05f);

    public IEnumerator ejectshell(float waitTime) => ejectshellAt(shellPos, waitTime);

    /// <summary>A casing from a given port (two-gun and two-barrel kinds have one per side).</summary>
    public IEnumerator ejectshellAt(GameObject? port, float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        if (shell == null || port == null) yield break;
        var copy = Instantiate(shell, port.Transform.Position, port.Transform.Rotation);
        yield return null;
        if (copy.IsDestroyed) yield break;
        var body = copy.GetComponent<Rigidbody>();
        body?.AddRelativeForce(new Vector3(60f, 70f, 0f));
        body?.AddRelativeTorque(new Vector3(500f, 20f, 800f));
        copy.Transform.LocalRotation = transform.LocalRotation * Rot.Euler(0f, Rng.Range(-90f, 90f), 0f);
    }

    public IEnumerator flashthemuzzle() => flashmuzzle(muzzle, muzzlesmoke);

    /// <summary>A flash and a puff at a given muzzle.</summary>
    public IEnumerator flashmuzzle(GameObject? flash, GameObject? smoke)
    {
        smoke?.GetComponent<ParticleSystem>()?.Emit(1);
        if (flash == null) yield break;
        flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, Rng.Range(0f, 360f));
        flash.SetActive(true);
        yield return FlashTime;
        flash.SetActive(false);
    }
}
