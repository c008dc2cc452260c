namespace Engine.Audio;

/// <summary>
/// The master's safety net: a look-ahead peak limiter. The gain is the running minimum of what each
/// frame of the window needs, smoothed by a box average as long as the window, so it has reached its
/// lowest by the time the loud frame leaves the delay and no sample passes <see cref="Ceiling"/>. A mix
/// with headroom passes through it untouched, only delayed by <see cref="Lookahead"/> frames. Peaks are
/// also looked for between samples (a four-point estimate of the midpoint), where bright transients
/// overshoot once the signal is turned back into a wave, so the true peak stays under the ceiling too.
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

    // The last input frames per channel, for the between-sample estimate.
    private readonly float[] historyL = new float[8];
    private readonly float[] historyR = new float[8];
    private int historyAt;

    // Half-sample interpolation: a sinc at ±0.5, ±1.5, ±2.5, ±3.5 samples under a Hann window.
    private static readonly float[] HalfTaps = MakeHalfTaps();

    internal Limiter(float releaseSeconds)
    {
        Array.Fill(needed, 1f);
        Array.Fill(box, 1f);
        releasePerFrame = 1f - MathF.Exp(-1f / (releaseSeconds * Mixer.SampleRate));
    }

    /// <summary>Highest sample allowed out, linear.</summary>
    internal float Ceiling = 0.84f;

    /// <summary>Less gain than this counts as the limiter at work (0.1 dB).</summary>
    private const float TurnedDown = 0.9886f;

    /// <summary>Frames the limiter has turned down by more than 0.1 dB since the mixer was made.</summary>
    internal long LimitedFrames;

    /// <summary>The wave halfway between the middle two of the last eight samples.</summary>
    private float Midpoint(float[] history)
    {
        var y = 0f;
        for (var k = 0; k < 8; k++) y += HalfTaps[k] * history[(historyAt + k) & 7];
        return y;
    }

    private static float[] MakeHalfTaps()
    {
        var taps = new float[8];
        for (var k = 0; k < 8; k++)
        {
            var x = k - 3.5;
            var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / 4.5);
            taps[k] = (float)(Math.Sin(Math.PI * x) / (Math.PI * x) * window);
        }
        return taps;
    }

    internal void Process(Span<float> interleaved)
    {
        var ceiling = Ceiling;
        for (var i = 0; i + 1 < interleaved.Length; i += 2)
        {
            var l = interleaved[i];
            var r = interleaved[i + 1];
            historyL[historyAt] = l;
            historyR[historyAt] = r;
            historyAt = (historyAt + 1) & 7;
            var between = MathF.Max(MathF.Abs(Midpoint(historyL)), MathF.Abs(Midpoint(historyR)));
            var peak = MathF.Max(MathF.Max(MathF.Abs(l), MathF.Abs(r)), between);
            needed[neededAt] = peak > ceiling ? ceiling / peak : 1f;
            if (++neededAt == needed.Length) neededAt = 0;
            var min = 1f;
            for (var k = 0; k < needed.Length; k++) min = MathF.Min(min, needed[k]);
            held = MathF.Min(min, held + (1f - held) * releasePerFrame);
            // The release only nears 1; close enough is all the way back.
            if (held > 0.9999f) held = 1f;
            boxSum += held - box[at];
            box[at] = held;
            var gain = MathF.Min(1f, boxSum / Lookahead);
            if (gain < TurnedDown) LimitedFrames++;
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
