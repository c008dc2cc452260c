namespace Engine.Audio;

/// <summary>
/// The distance echo: a ping-pong delay whose repeats lose their highs, fed by the sends of far-off
/// sources and returned into the effects bus, so a distant shot comes back off the surroundings.
/// </summary>
internal sealed class Echo
{
    private const float LeftSeconds = 0.19f;
    private const float RightSeconds = 0.27f;
    private const float Feedback = 0.32f;

    private readonly float[] left = new float[(int)(LeftSeconds * Mixer.SampleRate)];
    private readonly float[] right = new float[(int)(RightSeconds * Mixer.SampleRate)];
    private readonly float damp = 1f - MathF.Exp(-2f * MathF.PI * 2200f / Mixer.SampleRate);
    private int li;
    private int ri;
    private float lowL;
    private float lowR;
    private float returnGain = 1f;

    /// <summary>
    /// Adds the echo of <paramref name="send"/> (interleaved) into <paramref name="output"/>, its return ramped
    /// to <paramref name="gain"/> over the block: muting the effects silences what still rings.
    /// </summary>
    internal void Process(ReadOnlySpan<float> send, Span<float> output, float gain)
    {
        var g = returnGain;
        var dg = (gain - g) / Math.Max(1, send.Length / 2);
        returnGain = gain;
        for (var i = 0; i + 1 < send.Length; i += 2)
        {
            var outL = left[li];
            var outR = right[ri];
            lowL += damp * (outL - lowL);
            lowR += damp * (outR - lowR);
            // Each side feeds the other: the repeats bounce across the field.
            left[li] = send[i] + lowR * Feedback;
            right[ri] = send[i + 1] + lowL * Feedback;
            if (++li == left.Length) li = 0;
            if (++ri == right.Length) ri = 0;
            output[i] += lowL * g;
            output[i + 1] += lowR * g;
            g += dg;
        }
    }
}
