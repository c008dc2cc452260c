using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Engine.Animation;

public sealed partial class Animation
{
    /// <summary>Moves every playing clip on by <paramref name="dt"/> seconds of game time and poses the targets.</summary>
    internal void Advance(float dt)
    {
        var total = 0f;
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled) continue;
            if (s.JustStarted) s.JustStarted = false;
            else s.Time += dt * s.Speed;
            Fade(s, dt);
            if (!s.Enabled) continue;
            var t = WrappedTime(s, out var finished);
            total += s.Weight;
            Pose(s, t, total);
            if (finished) StopState(s);
        }
    }

    private static void Fade(AnimationState s, float dt)
    {
        if (s.FadeSpeed <= 0f) return;
        s.Weight = Mathx.MoveTowards(s.Weight, s.FadeTarget, s.FadeSpeed * dt);
        if (s.Weight != s.FadeTarget) return;
        s.FadeSpeed = 0f;
        if (s.FadeTarget == 0f) StopState(s);
    }

    private static float WrappedTime(AnimationState s, out bool finished)
    {
        finished = false;
        var len = s.Length;
        switch (s.WrapMode)
        {
            case WrapMode.Loop: return Mathx.Repeat(s.Time, len);
            case WrapMode.PingPong: return Mathx.PingPong(s.Time, len);
            case WrapMode.ClampForever: return Math.Clamp(s.Time, 0f, len);
            default:
                if (s.Speed >= 0f ? s.Time >= len : s.Time <= 0f)
                {
                    finished = true;
                    return s.Speed >= 0f ? len : 0f;
                }
                return s.Time;
        }
    }

    /// <summary>
    /// Blends this clip's pose into the targets by its share of the weight so far: the first clip at
    /// full weight overwrites, a clip fading in moves the pose part of the way toward its own.
    /// </summary>
    private void Pose(AnimationState s, float t, float totalWeight)
    {
        if (s.Weight <= 0f) return;
        var targets = ResolveTargets(s);
        var share = totalWeight > 1f ? s.Weight / totalWeight : s.Weight;
        var tracks = s.Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var track = tracks[i];
            switch (track.Property)
            {
                case TrackProperty.LocalPosition:
                    target.LocalPosition = Blend(target.LocalPosition, track.SampleVector(t), share);
                    break;
                case TrackProperty.LocalRotation:
                    var r = track.SampleRotation(t);
                    target.LocalRotation = share >= 1f ? r : Quaternion.Slerp(target.LocalRotation, r, share);
                    break;
            }
        }
    }

    private static Vector3 Blend(Vector3 from, Vector3 to, float share) => share >= 1f ? to : Vector3.Lerp(from, to, share);

    /// <summary>
    /// Finds each track's transform on first use and again when it was destroyed; a path not found
    /// is looked for again at the next play (its object may be built later) and stays unposed meanwhile.
    /// </summary>
    private Transform?[] ResolveTargets(AnimationState s)
    {
        var tracks = s.Clip.Tracks;
        var targets = s.Targets;
        if (targets == null || targets.Length != tracks.Count)
        {
            targets = new Transform?[tracks.Count];
            s.Targets = targets;
            s.TargetsStale = true;
        }
        for (var i = 0; i < targets.Length; i++)
        {
            var t = targets[i];
            if (t != null ? !t.gameObject.IsDestroyed : !s.TargetsStale) continue;
            targets[i] = tracks[i].Path.Length == 0 ? transform : transform.Find(tracks[i].Path);
        }
        s.TargetsStale = false;
        return targets;
    }
}
