using Engine.Core;
using Engine.Inputs;
using Engine.Physics;

namespace Game.Player;

/// <summary>
/// A light aim slow-down for the gamepad: while the pad is the device in use and the aim ray rests on an
/// enemy's hit box, the look turns slower by the player's chosen share, so a thumb can settle on a target.
/// </summary>
public sealed class PadAimSlowdown : Component
{
    /// <summary>What the look multiplies its turn by this frame (1 off target or without a pad).</summary>
    public static float Factor { get; private set; } = 1f;

    /// <summary>A new launch starts off target.</summary>
    public static void Forget() => Factor = 1f;

    public GameObject? rayCastPos;
    public float strength;
    public float range = 200f;

    protected override void Update()
    {
        Factor = 1f;
        if (rayCastPos == null || strength <= 0f || World.Current.Input.DeviceInUse != InputDevice.Gamepad) return;
        var t = rayCastPos.Transform;
        if (Physics.Raycast(t.Position, t.Forward, out var hit, range) && hit.Collider.gameObject.Tag == SurfaceTags.HitBox)
            Factor = 1f - strength;
    }

    protected override void OnDestroy() => Factor = 1f;
}
