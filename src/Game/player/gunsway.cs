using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Player;

/// <summary>Lets the weapon holder lag behind fast turns of the view and settle back.</summary>
public class gunsway : Component
{
    public Transform? root;
    public float speed = 3f;
    public float x;
    public float y;
    public float oldX;
    public float oldY;

    protected override void Start()
    {
        if (root == null) return;
        var e = root.EulerAngles;
        oldX = e.X;
        oldY = e.Y;
    }

    protected override void Update()
    {
        if (root == null) return;
        var e = root.EulerAngles;
        x = Mathx.DeltaAngle(e.X, oldX) / -100f;
        y = Mathx.DeltaAngle(e.Y, oldY) / -150f;
        var local = transform.LocalRotation;
        // Taken as they are, without normalising: the tilt is a small offset on the current rotation.
        var target = new Quaternion(x, y, local.Z, local.W);
        transform.LocalRotation = Quaternion.Slerp(local, target, Mathx.Clamp01(Time.DeltaTime * speed));
        oldY = e.Y;
        oldX = e.X;
    }
}
