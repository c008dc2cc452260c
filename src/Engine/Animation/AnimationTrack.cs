/*
 * Turns one property's keys into a value at a requested time. The constructor sorts the keys into
 * parallel arrays, with quaternions filled only for rotation tracks. Both samplers call Locate for
 * a segment and fraction, then interpolate between that key and the next.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>Keys for one property of one transform, found by its path under the animated object ("" is the object itself).</summary>
public sealed class AnimationTrack
{
    private readonly float[] times;
    private readonly Vector3[] vectors;
    private readonly Quaternion[] rotations;

    internal AnimationTrack(string path, TrackProperty property, Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"A track for '{path}' needs at least one key.", nameof(keys));
        Path = path;
        Property = property;
        // Sorting a copy leaves the caller's array in its order; Locate depends on ascending
        // times.
        var sorted = (Keyframe[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        times = new float[sorted.Length];
        vectors = new Vector3[sorted.Length];
        rotations = property == TrackProperty.LocalRotation ? new Quaternion[sorted.Length] : Array.Empty<Quaternion>();
        for (var i = 0; i < sorted.Length; i++)
        {
            times[i] = sorted[i].Time;
            vectors[i] = sorted[i].Value;
            if (rotations.Length > 0) rotations[i] = Rot.Euler(sorted[i].Value);
        }
    }

    public string Path { get; }
    public TrackProperty Property { get; }

    /// <summary>The segment holding <paramref name="t"/> and the fraction along it; clamps before the first and after the last key.</summary>
    private int Locate(float t, out float f)
    {
        f = 0f;
        if (t <= times[0] || times.Length == 1) return 0;
        var last = times.Length - 1;
        // Returning the last index with f at 0 keeps the samplers from reading index i + 1 past
        // the end.
        if (t >= times[last]) return last;
        var i = 0;
        while (times[i + 1] < t) i++;
        var span = times[i + 1] - times[i];
        // With keys at 1 and 3, t = 1.5 gives i = 0 and f = 0.25.
        f = span > 0f ? (t - times[i]) / span : 0f;
        return i;
    }

    public Vector3 SampleVector(float t)
    {
        var i = Locate(t, out var f);
        return f == 0f ? vectors[i] : Vector3.Lerp(vectors[i], vectors[i + 1], f);
    }

    /// <summary>
    /// Needs a LocalRotation track, since rotations is empty for other properties and indexing it
    /// throws.
    /// </summary>
    public Quaternion SampleRotation(float t)
    {
        var i = Locate(t, out var f);
        return f == 0f ? rotations[i] : Quaternion.Slerp(rotations[i], rotations[i + 1], f);
    }
}
