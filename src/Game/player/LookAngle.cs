using Engine.Maths;

namespace Game.Player;

/// <summary>The two angle clamps the look components use.</summary>
public static class LookAngle
{
    /// <summary>Reduces by the remainder of division by 360 (sign kept), then clamps.</summary>
    public static float RemainderClamp(float angle, float min, float max) => Mathx.Clamp(angle % 360f, min, max);

    /// <summary>Adds or subtracts one turn when past ±360, then clamps.</summary>
    public static float WrapOnceClamp(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathx.Clamp(angle, min, max);
    }
}
