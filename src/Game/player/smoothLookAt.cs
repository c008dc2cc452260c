/*
 * Turns the object toward its target in LateUpdate, after the frame's Update steps, closing a
 * DeltaTime * damping share of the remaining angle each time.
 */
using Engine.Core;
using Engine.Maths;

namespace Game.Player;

/// <summary>Keeps an object turned toward a target, smoothly.</summary>
public class smoothLookAt : Component
{
    public Transform? target;
    public float damping = 6f;

    protected override void LateUpdate()
    {
        if (target == null || target.gameObject.IsDestroyed) return;
        var goal = Rot.LookRotation(target.Position - transform.Position, Vec.Up);
        transform.Rotation = Rot.Slerp(transform.Rotation, goal, Time.DeltaTime * damping);
    }
}
