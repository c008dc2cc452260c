using System.Numerics;
using Engine.Animation;

using static Game.Content.Kit.Keys;

namespace Game.Content.Weapons.Family;

/// <summary>Clips of the weapon family, posing named parts under the weapon so its own pose stays free.</summary>
public static class FamilyClips
{
    /// <summary>The model under its pivot, as every gun of the rig has it.</summary>
    public const string Model = GunClips.Target;

    /// <summary>A named part under the model.</summary>
    public static string Under(string part) => Model + "/" + part;

    /// <summary>Kick back and up at a quarter of the clip, then settle.</summary>
    public static AnimationClip Recoil(string name, float length, float kick, string path = Model) =>
        new AnimationClip(name, length)
            .AddPosition(path, K(0f, 0f, 0f, 0f), K(length * 0.25f, 0f, kick * 0.3f, -kick), K(length, 0f, 0f, 0f))
            .AddRotation(path, K(0f, 0f, 0f, 0f), K(length * 0.25f, -kick * 120f, 0f, 0f), K(length, 0f, 0f, 0f));

    /// <summary>A part slides back by <paramref name="travel"/> and home again while the weapon tilts a little.</summary>
    public static AnimationClip Slide(string name, float length, string part, Vector3 rest, float travel, float tilt) =>
        new AnimationClip(name, length)
            .AddPosition(Under(part), new Keyframe(0f, rest), new Keyframe(length * 0.4f, rest - new Vector3(0f, 0f, travel)), new Keyframe(length * 0.8f, rest))
            .AddRotation(Model, K(0f, 0f, 0f, 0f), K(length * 0.4f, -4f, 0f, tilt), K(length, 0f, 0f, 0f));

    /// <summary>Moves a part from rest to a pose and leaves it there (the pose holds once the clip ends).</summary>
    public static AnimationClip PoseToPose(string name, float length, string path, Vector3 fromPos, Vector3 fromEuler, Vector3 toPos, Vector3 toEuler) =>
        new AnimationClip(name, length)
            .AddPosition(path, new Keyframe(0f, fromPos), new Keyframe(length, toPos))
            .AddRotation(path, new Keyframe(0f, fromEuler), new Keyframe(length, toEuler));

    /// <summary>From a held pose out by a little and back to it (one step of a reload done in that pose).</summary>
    public static AnimationClip NudgeInPose(string name, float length, string path, Vector3 pos, Vector3 euler, Vector3 dPos, Vector3 dEuler) =>
        new AnimationClip(name, length)
            .AddPosition(path, new Keyframe(0f, pos), new Keyframe(length * 0.4f, pos + dPos), new Keyframe(length, pos))
            .AddRotation(path, new Keyframe(0f, euler), new Keyframe(length * 0.4f, euler + dEuler), new Keyframe(length, euler));

    /// <summary>Out to a pose at the middle of the clip and back.</summary>
    public static AnimationClip OutAndBack(string name, float length, string path, Vector3 pos, Vector3 euler) =>
        new AnimationClip(name, length)
            .AddPosition(path, K(0f, 0f, 0f, 0f), new Keyframe(length * 0.45f, pos), K(length, 0f, 0f, 0f))
            .AddRotation(path, K(0f, 0f, 0f, 0f), new Keyframe(length * 0.45f, euler), K(length, 0f, 0f, 0f));

    /// <summary>A strike: wind up, cut through, recover.</summary>
    public static AnimationClip Swing(string name, float length, Vector3 windPos, Vector3 windEuler, Vector3 hitPos, Vector3 hitEuler) =>
        new AnimationClip(name, length)
            .AddPosition(Model, K(0f, 0f, 0f, 0f), new Keyframe(length * 0.3f, windPos), new Keyframe(length * 0.55f, hitPos), K(length, 0f, 0f, 0f))
            .AddRotation(Model, K(0f, 0f, 0f, 0f), new Keyframe(length * 0.3f, windEuler), new Keyframe(length * 0.55f, hitEuler), K(length, 0f, 0f, 0f));

    /// <summary>A slow look-over of the weapon while nothing else plays.</summary>
    public static AnimationClip Idle(string name, float length, float sway) =>
        new AnimationClip(name, length)
            .AddRotation(Model, K(0f, 0f, 0f, 0f), K(length * 0.3f, -sway * 0.3f, sway, sway * 0.5f), K(length * 0.7f, sway * 0.2f, -sway * 0.6f, -sway * 0.3f), K(length, 0f, 0f, 0f));

    /// <summary>A looping judder (the chainsaw biting).</summary>
    public static AnimationClip Judder(string name, float amount) =>
        new AnimationClip(name, 0.12f, WrapMode.Loop)
            .AddPosition(Model, K(0f, 0f, 0f, 0f), K(0.03f, amount, -amount, amount * 2f), K(0.06f, -amount, amount * 0.5f, 0f), K(0.09f, amount * 0.5f, amount, -amount), K(0.12f, 0f, 0f, 0f));
}
