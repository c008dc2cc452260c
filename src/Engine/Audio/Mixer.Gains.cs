using System.Numerics;

namespace Engine.Audio;

public sealed partial class Mixer
{
    /// <summary>How far to the side a fully spatial source can pan; the far ear keeps a little of it.</summary>
    private const float SpatialPanWidth = 0.8f;

    private void TargetGains(Voice v, Quaternion inverseListener, out float left, out float right)
    {
        var s = v.Owner;
        var level = s.Mute ? 0f : s.Volume * v.VolumeScale * masterVolume;
        var pan = s.PanStereo * (1f - s.SpatialBlend);
        if (s.SpatialBlend > 0f && level > 0f)
        {
            var offset = s.transform.Position - ListenerPosition;
            var distance = offset.Length();
            var fade = Attenuation(s, distance);
            level *= 1f + (fade - 1f) * s.SpatialBlend;
            if (distance > 1e-4f)
            {
                var side = Vector3.Transform(offset, inverseListener).X / distance;
                pan += side * SpatialPanWidth * s.SpatialBlend;
            }
        }
        pan = Math.Clamp(pan, -1f, 1f);
        // Balance law: the centre keeps full level on both sides, so a centred mono clip keeps its amplitude.
        left = level * (pan > 0f ? 1f - pan : 1f);
        right = level * (pan < 0f ? 1f + pan : 1f);
    }

    internal static float Attenuation(AudioSource s, float distance)
    {
        var min = MathF.Max(s.MinDistance, 1e-3f);
        var max = MathF.Max(s.MaxDistance, min);
        if (distance <= min) return 1f;
        if (s.RolloffMode == AudioRolloffMode.Linear) return distance >= max ? 0f : 1f - (distance - min) / (max - min);
        return min / MathF.Min(distance, max);
    }
}
