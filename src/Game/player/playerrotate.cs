using System.Numerics;
using Engine.Core;
using Engine.Inputs;
using Engine.Maths;

namespace Game.Player;

/// <summary>Yaw look of the player's body from the "Mouse X" axis; faces the ladder while climbing.</summary>
public class playerrotate : Component
{
    public float sensitivityX = 6f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float rotationX;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public bool climbing;
    public float smoothFactor = 2f;
    public Quaternion tRotation = Quaternion.Identity;
    public Vector3 ladderforward;
    public Quaternion originalRotation = Quaternion.Identity;
    public Quaternion ladderrotation = Quaternion.Identity;

    protected override void Start() => originalRotation = transform.LocalRotation;

    protected override void Update()
    {
        sensitivityX = Input.GetButton(InputNames.Aim) ? aimSens : normalSens;
        // Reading the look axis is what keeps a desktop mouse captured, so a finished level does not read it.
        var look = Flow.ULLManager.AtTheControls ? Input.GetAxis(InputNames.MouseX) : 0f;
        rotationX += Flow.DesktopSettings.LookX(look) * sensitivityX * PadAimSlowdown.Factor;
        rotationX = LookAngle.WrapOnceClamp(rotationX, minimumX, maximumX);
        if (!climbing)
        {
            tRotation = originalRotation * Rot.AngleAxis(rotationX, Vec.Up);
        }
        else
        {
            ladderrotation = Rot.LookRotation(ladderforward, Vec.Up);
            tRotation = ladderrotation;
            originalRotation = ladderrotation;
            rotationX = 0f;
        }
        transform.LocalRotation = Rot.Slerp(transform.LocalRotation, tRotation, Time.DeltaTime * 25f / smoothFactor);
    }
}
