using System.Numerics;
using Engine.Audio;
using Engine.Physics;

namespace Game.Audio;

/// <summary>A sound is behind a wall when a ray from the listener meets level geometry before reaching it.</summary>
public sealed class WallOcclusion : IAudioOcclusion
{
    /// <summary>The last stretch before the source is not tested: that is the body or the gun that makes the sound.</summary>
    private const float SourceClearance = 0.8f;

    private static readonly int Walls = Layers.Mask(Layers.Default);

    public bool Blocked(Vector3 listener, Vector3 source)
    {
        var offset = source - listener;
        var distance = offset.Length();
        if (distance <= SourceClearance * 2f) return false;
        var end = listener + offset * ((distance - SourceClearance) / distance);
        return Physics.Linecast(listener, end, Walls);
    }
}
