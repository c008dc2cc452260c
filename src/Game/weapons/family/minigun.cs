using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;

namespace Game.Weapons.Family;

/// <summary>
/// A rotary gun: aiming spins the barrels up toward 600, letting go spins them down. While they turn
/// (spin 0.35 or more) the servo whines and the gun fires only at a spin of 500 or more.
/// </summary>
public class minigun : FamilyWeapon
{
    public const float FullSpin = 600f;
    public const float FiringSpin = 500f;
    public const float TurningSpin = 0.35f;

    public Transform? barrel;
    public AudioSource? servoSource;
    public AudioClip? servoSound;
    public float spin;

    protected override TouchReads Reads => TouchReads.Fire | TouchReads.Zoom | TouchReads.Smoke;

    protected override bool MayFire => spin < TurningSpin || spin >= FiringSpin;

    protected override void Step(float dt)
    {
        var k = 2f * dt;
        spin = Mathx.Lerp(spin, ZoomWanted ? FullSpin : 0f, k);
        if (servoSource == null) return;
        servoSource.Pitch = Mathx.Lerp(servoSource.Pitch, ZoomWanted ? 1f : 0.3f, k);
        if (spin >= TurningSpin)
        {
            if (servoSource.IsPlaying) return;
            servoSource.Clip = servoSound;
            servoSource.Loop = true;
            servoSource.Play();
        }
        else if (servoSource.IsPlaying) servoSource.Stop();
    }

    protected override void LateUpdate()
    {
        if (barrel != null && spin > 0f) barrel.LocalRotation *= Rot.AngleAxis(spin * Time.DeltaTime, Vector3.UnitZ);
    }

    public override void fire() => FireHitScan(0.9f, 1.1f);

    protected override void OnDisable()
    {
        spin = 0f;
        servoSource?.Stop();
        base.OnDisable();
    }
}
