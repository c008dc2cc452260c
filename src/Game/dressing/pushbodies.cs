using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Dressing;

/// <summary>On the player beside its character mover: walking into a loose body shoves it along the ground.</summary>
public class pushbodies : Component
{
    /// <summary>A move pointing further down than this presses onto the body rather than into it.</summary>
    public const float MaxDownward = -0.3f;

    public float pushPower = 2f;

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        var body = hit.Rigidbody;
        if (body == null || body.IsKinematic) return;
        var dir = hit.MoveDirection;
        if (dir.Y < MaxDownward) return;
        body.Velocity = new Vector3(dir.X, 0f, dir.Z) * pushPower;
    }
}
