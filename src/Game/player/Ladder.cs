using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Player;

/// <summary>A ladder volume: while the player is inside, it tells the body where the ladder line runs and which way to face.</summary>
public class Ladder : Component
{
    public GameObject? ladderTop;
    public GameObject? ladderBottom;

    private Quaternion ladderRotation = Quaternion.Identity;
    private Vector3 climbDirection;

    protected override void Start()
    {
        ladderRotation = transform.Rotation;
        if (ladderTop != null && ladderBottom != null)
            climbDirection = Engine.Maths.Vec.Normalized(ladderTop.Transform.Position - ladderBottom.Transform.Position);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.Tag != "Player" || ladderTop == null || ladderBottom == null) return;
        var body = other.gameObject.GetComponent<playercontroller>();
        if (body == null) return;
        body.climbdirection = climbDirection;
        body.climbladder = true;
        body.ladderposition = LinePointAtHeight(ladderBottom.Transform.Position, ladderTop.Transform.Position, other.transform.Position.Y);
        body.ladderforward = -transform.Forward;
        body.ladderRotation = ladderRotation;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.Tag != "Player") return;
        var body = other.gameObject.GetComponent<playercontroller>();
        if (body != null) body.climbladder = false;
    }

    /// <summary>The point of the bottom-to-top line at height y; a vertical ladder keeps the bottom's x and z.</summary>
    public static Vector3 LinePointAtHeight(Vector3 bottom, Vector3 top, float y)
    {
        if (top.X == bottom.X && top.Z == bottom.Z || top.Y == bottom.Y) return new Vector3(bottom.X, y, bottom.Z);
        var t = (y - bottom.Y) / (top.Y - bottom.Y);
        return new Vector3(bottom.X + (top.X - bottom.X) * t, y, bottom.Z + (top.Z - bottom.Z) * t);
    }
}
