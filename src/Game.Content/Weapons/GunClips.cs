/*
 * Makes the animation clips for a gun, keying the position and rotation of the model under its
 * pivot. Key times are fractions of the length, so a clip can be stretched without changing its
 * shape. Fire and Reload start and end at the zero pose, Ready ends there and Hide starts there,
 * so they can follow one another without a jump.
 */
using Engine.Animation;

using static Game.Content.Kit.Keys;

namespace Game.Content.Weapons;

/// <summary>The four clips of a gun, posing its model under the pivot so the gun's own pose stays free.</summary>
public static class GunClips
{
    public const string Pivot = "Pivot";
    public const string Target = Pivot + "/Model";

    /// <summary>
    /// The peak comes after a quarter of the length: a kick of 0.05 moves the gun back 0.05 and up
    /// 0.015, and pitches it by -6 degrees.
    /// </summary>
    public static AnimationClip Fire(string gun, float length, float kick) =>
        new AnimationClip(gun + " fire", length)
            .AddPosition(Target, K(0f, 0f, 0f, 0f), K(length * 0.25f, 0f, kick * 0.3f, -kick), K(length, 0f, 0f, 0f))
            .AddRotation(Target, K(0f, 0f, 0f, 0f), K(length * 0.25f, -kick * 120f, 0f, 0f), K(length, 0f, 0f, 0f));

    /// <summary>Tilts the gun over, drops it for the magazine change, brings it back.</summary>
    public static AnimationClip Reload(string gun, float length) =>
        new AnimationClip(gun + " reload", length)
            .AddPosition(Target, K(0f, 0f, 0f, 0f), K(length * 0.2f, -0.02f, -0.06f, 0f), K(length * 0.75f, -0.02f, -0.07f, 0.01f), K(length, 0f, 0f, 0f))
            .AddRotation(Target, K(0f, 0f, 0f, 0f), K(length * 0.2f, 18f, 0f, 28f), K(length * 0.5f, 24f, 0f, 32f), K(length * 0.75f, 16f, 0f, 26f), K(length, 0f, 0f, 0f));

    public static AnimationClip Ready(string gun, float length = 0.45f) =>
        new AnimationClip(gun + " ready", length)
            .AddPosition(Target, K(0f, 0f, -0.2f, -0.05f), K(length, 0f, 0f, 0f))
            .AddRotation(Target, K(0f, 35f, 0f, 0f), K(length, 0f, 0f, 0f));

    /// <summary>
    /// Ends in the lowered pose from which Ready starts, so change both together.
    /// </summary>
    public static AnimationClip Hide(string gun, float length = 0.15f) =>
        new AnimationClip(gun + " hide", length)
            .AddPosition(Target, K(0f, 0f, 0f, 0f), K(length, 0f, -0.2f, -0.05f))
            .AddRotation(Target, K(0f, 0f, 0f, 0f), K(length, 35f, 0f, 0f));

}
