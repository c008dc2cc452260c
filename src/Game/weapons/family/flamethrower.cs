using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Game.Player;

namespace Game.Weapons.Family;

/// <summary>
/// Burns fuel, not rounds: <see cref="ammo"/> and <see cref="currentammo"/> are fractional and drain at
/// <see cref="burnrate"/> per second of firing, while the <see cref="flames"/> emit. The flames'
/// own damage component hurts what they touch; there is no bullet ray. A refill tops the tank up.
/// </summary>
public class flamethrower : FamilyWeapon
{
    public new float ammo = 200f;
    public new float currentammo = 40f;
    public ParticleSystem[] flames = [];
    public float flamerate = 30f;
    public float burnrate = 4f;

    private bool burning;

    protected override TouchReads Reads => TouchReads.Fire | TouchReads.Zoom;

    protected override void Start()
    {
        SyncCounts();
        base.Start();
    }

    public override void onstart()
    {
        SyncCounts();
        base.onstart();
    }

    protected override void Update()
    {
        SyncCounts();
        base.Update();
        SyncCounts();
    }

    public override void fire()
    {
        if (currentammo <= 0f) return;
        burning = true;
        FightNoise.Make(this, transform.Position);
        currentammo = MathF.Max(0f, currentammo - burnrate * Time.DeltaTime);
        if (currentammo <= 0f)
        {
            SyncCounts();
            reload();
        }
    }

    protected override void LateUpdate()
    {
        foreach (var f in flames)
        {
            f.EmissionRate = burning ? flamerate : 0f;
            if (burning && !f.IsPlaying) f.Play();
        }
        if (fireAudioSource != null)
        {
            if (burning && !fireAudioSource.IsPlaying)
            {
                fireAudioSource.Clip = fireSound;
                fireAudioSource.Loop = true;
                fireAudioSource.Pitch = 1f;
                fireAudioSource.Play();
            }
            else if (!burning && fireAudioSource.IsPlaying) fireAudioSource.Stop();
        }
        burning = false;
    }

    public override void reload()
    {
        if (AnyClipPlaying || !canreload || isreloading || ammo <= 0f || currentammo >= clipSize) return;
        var length = reloadAnim?.Length ?? 0f;
        StartCoroutine(refuel(length));
        PlayOn(myAudioSource, reloadSound);
        PlayClip(reloadAnim);
    }

    /// <summary>Half-way through the clip the tank is topped up from the reserve.</summary>
    public IEnumerator refuel(float waitTime)
    {
        BeginReload();
        yield return new WaitForSeconds(waitTime * 0.5f);
        var n = MathF.Min(clipSize - currentammo, ammo);
        currentammo += n;
        ammo -= n;
        SyncCounts();
        inventory?.UpdateCurrentWeaponAmmo(base.ammo);
        yield return new WaitForSeconds(waitTime * 0.5f);
        EndReload();
    }

    public override void pickAmmo(int inventoryAmmo)
    {
        ammo = inventoryAmmo;
        SyncCounts();
    }

    /// <summary>The whole-number counts the shared pieces and the selector read: a part-filled tank still counts.</summary>
    private void SyncCounts()
    {
        base.ammo = (int)MathF.Ceiling(ammo);
        base.currentammo = (int)MathF.Ceiling(currentammo);
    }

    protected override void OnDisable()
    {
        burning = false;
        foreach (var f in flames) f.EmissionRate = 0f;
        fireAudioSource?.Stop();
        base.OnDisable();
    }
}
