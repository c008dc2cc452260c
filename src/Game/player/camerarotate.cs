/*
 * Turns the camera's pitch each frame toward an angle gathered in rotationY. The mouse axis,
 * SmoothMouseLook's drags and dorecoil add to that field; Update clamps it, adds the sway and
 * eases the local rotation toward the result. Start has to run first, since it records the rest
 * rotation the angle is measured from.
 */
using System.Numerics;
using Engine.Core;
using Engine.Inputs;
using Engine.Maths;

namespace Game.Player;

/// <summary>Pitch look of the camera from the "Mouse Y" axis, with a slow idle sway and the weapons' recoil kick.</summary>
public class camerarotate : Component
{
    public float sensitivityY = 6f;
    public float minimumY = -70f;
    public float maximumY = 70f;
    public float rotationY;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public float smoothFactor = 2f;
    public Quaternion tRotation = Quaternion.Identity;
    public float idleSway = 0.01f;
    public Quaternion originalRotation = Quaternion.Identity;

    protected override void Start() => originalRotation = transform.LocalRotation;

    protected override void Update()
    {
        var aiming = Input.GetButton(InputNames.Aim);
        sensitivityY = aiming ? aimSens : normalSens;
        idleSway = aiming ? 0f : 0.01f;
        var look = Flow.ULLManager.AtTheControls ? Input.GetAxis(InputNames.MouseY) : 0f;
        rotationY += Flow.DesktopSettings.LookY(look) * sensitivityY * PadAimSlowdown.Factor;
        rotationY = LookAngle.WrapOnceClamp(rotationY, minimumY, maximumY);
        // Added after the clamp, so the sway may pass a bound by up to 0.01 until the next frame.
        rotationY += MathF.Sin(Time.GameTime) * idleSway;
        tRotation = originalRotation * Rot.AngleAxis(rotationY, Vec.Left);
        var blended = Rot.Slerp(transform.LocalRotation, tRotation, Time.DeltaTime * 25f / smoothFactor);
        var current = transform.LocalEulerAngles;
        // Only the pitch is written; yaw and roll stay as other turns of this object, such as
        // SmoothMouseLook's, left them.
        transform.LocalEulerAngles = new Vector3(Rot.ToEuler(blended).X, current.Y, current.Z);
    }

    /// <summary>Kicks the pitch up; the next frame step clamps it.</summary>
    public void dorecoil(float recoil) => rotationY += Time.DeltaTime * recoil * 20f;
}
