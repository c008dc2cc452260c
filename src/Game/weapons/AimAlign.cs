using Engine.Core;
using Engine.Maths;

namespace Game.Weapons;

/// <summary>
/// Turns a gun's model a little toward the middle of the view from the hip, and straight while
/// aiming, so the sights line up with the crosshair.
/// </summary>
public class AimAlign : Component
{
    public WeaponBase? weapon;
    public float hipYaw = -5f;
    public float speed = 10f;

    private float yaw;

    protected override void Start()
    {
        yaw = hipYaw;
        transform.LocalRotation = Rot.Euler(0f, yaw, 0f);
    }

    protected override void Update()
    {
        if (weapon == null) return;
        var target = weapon.weaponnextfield == weapon.weaponaimFOV ? 0f : hipYaw;
        if (yaw == target) return;
        yaw = Mathx.MoveTowards(yaw, target, speed * MathF.Abs(hipYaw) * Time.DeltaTime);
        transform.LocalRotation = Rot.Euler(0f, yaw, 0f);
    }
}
