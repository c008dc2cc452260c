using System.Numerics;

namespace Engine.Audio;

public sealed partial class Mixer
{
    /// <summary>How far to the side a fully spatial source can pan; the far ear keeps a little of it.</summary>
    private const float SpatialPanWidth = 0.8f;

    /// <summary>A voice's low-pass at or above this is left out: nothing audible to take away.</summary>
    private const float OpenCutoff = 16000f;

    /// <summary>Air takes the highs away beyond this distance, more the farther.</summary>
    private const float AirStart = 12f;

    /// <summary>Behind a wall a voice keeps this share of its cutoff and loses this share of its level.</summary>
    private const float WallCutoffShare = 0.08f;
    private const float WallLoss = 0.45f;

    /// <summary>How much of the way to a new wall reading a voice goes per block (about 40 ms to settle).</summary>
    private const float OcclusionFollow = 0.12f;

    /// <summary>The echo send opens from this distance and is full this much farther.</summary>
    private const float EchoStart = 10f;
    private const float EchoSpan = 60f;
    private const float MaxSend = 0.5f;

    private void TargetGains(Voice v, Quaternion inverseListener, out float left, out float right, out float cutoff, out float send)
    {
        var s = v.Owner;
        var setting = s.SettingsInVolume ? 1f : buses[(int)s.Bus].SettingGain;
        var level = s.Mute ? 0f : s.Volume * v.VolumeScale * setting;
        var pan = s.PanStereo * (1f - s.SpatialBlend);
        cutoff = 20000f;
        send = 0f;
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
            v.Occlusion += ((v.Blocked ? 1f : 0f) - v.Occlusion) * OcclusionFollow;
            var air = distance <= AirStart ? 20000f : 20000f * MathF.Pow(AirStart / distance, 1.3f);
            var heard = air * (1f - v.Occlusion * (1f - WallCutoffShare));
            cutoff = 20000f + (heard - 20000f) * s.SpatialBlend;
            level *= 1f - v.Occlusion * WallLoss * s.SpatialBlend;
            if (s.Bus == AudioBus.Effects) send = s.SpatialBlend * Math.Clamp((distance - EchoStart) / EchoSpan, 0f, MaxSend);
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
