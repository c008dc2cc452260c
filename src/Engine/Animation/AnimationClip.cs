namespace Engine.Animation;

/// <summary>A named, timed set of keyframed transform tracks. Clips are shared; players keep their own time.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length.");
        Name = name;
        Length = length;
        WrapMode = wrapMode == WrapMode.Default ? WrapMode.Once : wrapMode;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public AnimationClip AddPosition(string path, params Keyframe[] keys) => Add(path, TrackProperty.LocalPosition, keys);

    /// <summary>Rotation keys in Euler degrees; between keys the rotation turns the short way.</summary>
    public AnimationClip AddRotation(string path, params Keyframe[] eulerKeys) => Add(path, TrackProperty.LocalRotation, eulerKeys);

    private AnimationClip Add(string path, TrackProperty property, Keyframe[] keys)
    {
        tracks.Add(new AnimationTrack(path, property, keys));
        return this;
    }
}
