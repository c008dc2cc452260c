using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Enemies.AI;

/// <summary>
/// Procedural animation of a primitive body: legs and arms swing with speed, the body ducks behind
/// cover, the whole body rocks back on a stagger. Switched off when the body goes limp.
/// </summary>
public sealed class AIBodyAnimator : Component
{
    public Transform? body;
    public Transform? legL, legR, armL;
    public float crouchDrop = 0.55f;
    public float strideRate = 1.9f;
    public float strideDegrees = 32f;

    public float speed;
    public bool crouch;

    private float phase;
    private float drop;
    private float staggerLeft;
    private float staggerLength = 0.5f;
    private Vector3 bodyRest;
    // The pose last set: a figure standing still leaves its transforms alone, so nothing hung on them
    // (hit boxes, gun, drawn parts) is worked out again for the pose it already has.
    private bool posed;
    private float posedSwing, posedDrop, posedTilt;

    protected override void Awake()
    {
        if (body != null) bodyRest = body.LocalPosition;
    }

    protected override void OnEnable() => posed = false;

    public void Stagger(float seconds)
    {
        staggerLength = MathF.Max(seconds, 0.05f);
        staggerLeft = staggerLength;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        phase += dt * strideRate * MathF.Min(speed, 5f) * MathF.PI;
        var swing = MathF.Sin(phase) * strideDegrees * Mathx.Clamp01(speed / 2f);
        drop = Mathx.MoveTowards(drop, crouch ? crouchDrop : 0f, dt * 2.5f);
        staggerLeft = MathF.Max(0f, staggerLeft - dt);
        var tilt = MathF.Sin(staggerLeft / staggerLength * MathF.PI) * -18f;
        if (posed && Same(swing, posedSwing) && Same(drop, posedDrop) && Same(tilt, posedTilt)) return;
        posed = true;
        posedSwing = swing;
        posedDrop = drop;
        posedTilt = tilt;
        if (legL != null) legL.LocalRotation = Rot.Euler(swing, 0f, 0f);
        if (legR != null) legR.LocalRotation = Rot.Euler(-swing, 0f, 0f);
        if (armL != null) armL.LocalRotation = Rot.Euler(-swing * 0.6f, 0f, 0f);
        if (body == null) return;
        body.LocalPosition = bodyRest - new Vector3(0f, drop, 0f);
        body.LocalRotation = Rot.Euler(tilt, 0f, 0f);
    }

    // To the bit, so a turn of -0 is set as the sum came out.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
