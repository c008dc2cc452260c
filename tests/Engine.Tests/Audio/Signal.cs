/*
 * Turns rendered audio into numbers the tests can compare: the level of one channel, and sign
 * changes, which come twice per cycle and so reveal the pitch.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Measurements on rendered interleaved stereo.</summary>
internal static class Signal
{
    public static float Rms(ReadOnlySpan<float> interleaved, int channel)
    {
        double sum = 0;
        var n = 0;
        for (var i = channel; i < interleaved.Length; i += Mixer.Channels, n++) sum += interleaved[i] * interleaved[i];
        return n == 0 ? 0f : (float)Math.Sqrt(sum / n);
    }

    public static int ZeroCrossings(ReadOnlySpan<float> samples, int stride = 1)
    {
        var count = 0;
        // Zero counts as positive, so 1, 0, -1 is one crossing and 1, 0, 1 none.
        for (var i = stride; i < samples.Length; i += stride)
            if (samples[i - stride] < 0f != samples[i] < 0f) count++;
        return count;
    }

    /// <summary>Renders after letting level changes finish their short ramp.</summary>
    public static float[] Render(AudioSystem system, float seconds)
    {
        // Thrown away, yet it advances the voices and reaches bus taps, whose readers must drop
        // these 512 frames too.
        system.Render(new float[512 * Mixer.Channels]);
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        system.Render(buffer);
        return buffer;
    }
}
