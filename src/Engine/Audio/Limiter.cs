namespace Engine.Audio;

/// <summary>
/// The master's safety net: a look-ahead peak limiter. The gain is the running minimum of what each
/// frame of the window needs, smoothed by a box average as long as the window, so it has reached its
/// lowest by the time the loud frame leaves the delay and no sample passes <see cref="Ceiling"/>. A mix
/// with headroom passes through it untouched, only delayed by <see cref="Lookahead"/> frames.
/// </summary>
internal sealed class Limiter
{
    internal const int Lookahead = 32;

    // The window of needed gains is one longer than the delay, so the box average at a frame's exit
    // covers only held gains whose windows contain that frame.
    private readonly float[] needed = new float[Lookahead + 1];
    private readonly float[] box = new float[Lookahead];
    private readonly float[] delay = new float[Lookahead * 2];
    private readonly float releasePerFrame;
    private int neededAt;
    private int at;
    private float held = 1f;
    private float boxSum = Lookahead;

    internal Limiter(float releaseSeconds)
    {
        Array.Fill(needed, 1f);
        Array.Fill(box, 1f);
        releasePerFrame = 1f - MathF.Exp(-1f / (releaseSeconds * Mixer.SampleRate));
    }

    /// <summary>Highest sample allowed out, linear.</summary>
    internal float Ceiling = 0.84f;

    /// <summary>Frames the limiter has turned down since the mixer was made.</summary>
    internal long LimitedFrames;

    internal void Process(Span<float> interleaved)
    {
        var ceiling = Ceiling;
        for (var i = 0; i + 1 < interleaved.Length; i += 2)
        {
            var l = interleaved[i];
            var r = interleaved[i + 1];
            var peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            needed[neededAt] = peak > ceiling ? ceiling / peak : 1f;
            if (++neededAt == needed.Length) neededAt = 0;
            var min = 1f;
            for (var k = 0; k < needed.Length; k++) min = MathF.Min(min, needed[k]);
            held = MathF.Min(min, held + (1f - held) * releasePerFrame);
            boxSum += held - box[at];
            box[at] = held;
            var gain = MathF.Min(1f, boxSum / Lookahead);
            if (gain < 1f) LimitedFrames++;
            interleaved[i] = delay[2 * at] * gain;
            interleaved[i + 1] = delay[2 * at + 1] * gain;
            delay[2 * at] = l;
            delay[2 * at + 1] = r;
            if (++at == Lookahead)
            {
                at = 0;
                // A running sum drifts over hours of play; settle it once per window.
                boxSum = 0f;
                for (var k = 0; k < box.Length; k++) boxSum += box[k];
            }
        }
    }
}
