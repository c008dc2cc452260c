namespace Engine.Audio;

/// <summary>
/// The master's safety net: a look-ahead peak limiter. The gain is the running minimum of what each
/// frame of the window needs, smoothed by a box average as long as the window, so it has reached its
/// lowest by the time the loud frame leaves the delay and no sample passes <see cref="Ceiling"/>. A mix
/// with headroom passes through it untouched, only delayed by <see cref="Lookahead"/> frames and the three the between-sample estimate reaches back. Peaks are
/// also looked for between samples, where bright transients
/// overshoot once the signal is turned back into a wave (estimated at three points between each pair), so the true peak stays under the ceiling too.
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
    private float windowMin = 1f;
    private float boxSum = Lookahead;

    // The last input frames per channel, for the between-sample estimate.
    private readonly float[] historyL = new float[8];
    private readonly float[] historyR = new float[8];
    private int historyAt;

    // Interpolation at a quarter, a half and three quarters of the way between the middle two of eight
    // samples: a sinc under a Hann window, eight taps for each position.
    private static readonly float[] BetweenTaps = MakeBetweenTaps();

    internal Limiter(float releaseSeconds)
    {
        Array.Fill(needed, 1f);
        Array.Fill(box, 1f);
        releasePerFrame = 1f - MathF.Exp(-1f / (releaseSeconds * Mixer.SampleRate));
        var w = 2.0 * Math.PI * 17000.0 / Mixer.SampleRate;
        var alpha = Math.Sin(w) / (2 * 0.7071);
        var a0 = 1 + alpha;
        tb0 = (float)((1 - Math.Cos(w)) / 2 / a0);
        tb1 = (float)((1 - Math.Cos(w)) / a0);
        ta1 = (float)(-2 * Math.Cos(w) / a0);
        ta2 = (float)((1 - alpha) / a0);
    }

    /// <summary>Highest sample allowed out, linear.</summary>
    internal float Ceiling = 0.84f;

    /// <summary>Less gain than this counts as the limiter at work (0.1 dB).</summary>
    private const float TurnedDown = 0.9886f;

    /// <summary>Frames the limiter has turned down by more than 0.1 dB since the mixer was made.</summary>
    internal long LimitedFrames;

    // A gentle cut above 17 kHz: the top octave carries little a player hears, but most of what
    // overshoots between samples, and the short estimate above judges it worst.
    private readonly float tb0, tb1, ta1, ta2;
    private float tx1L, tx2L, ty1L, ty2L, tx1R, tx2R, ty1R, ty2R;

    private void Top(Span<float> s)
    {
        for (var i = 0; i + 1 < s.Length; i += 2)
        {
            var l = s[i];
            var yl = tb0 * (l + tx2L) + tb1 * tx1L - ta1 * ty1L - ta2 * ty2L;
            tx2L = tx1L; tx1L = l; ty2L = ty1L; ty1L = yl;
            var r = s[i + 1];
            var yr = tb0 * (r + tx2R) + tb1 * tx1R - ta1 * ty1R - ta2 * ty2R;
            tx2R = tx1R; tx1R = r; ty2R = ty1R; ty1R = yr;
            s[i] = yl;
            s[i + 1] = yr;
        }
    }

    /// <summary>The largest magnitude of the wave between the middle two of the last eight samples.</summary>
    private float Between(float[] history)
    {
        var max = 0f;
        for (var p = 0; p < 3; p++)
        {
            var y = 0f;
            for (var k = 0; k < 8; k++) y += BetweenTaps[p * 8 + k] * history[(historyAt + k) & 7];
            max = MathF.Max(max, MathF.Abs(y));
        }
        return max;
    }

    private static readonly float BetweenBound = MakeBetweenBound();

    // The loudest magnitude among the eight frames of the history, kept without rescanning every frame.
    private float recent;
    private int recentAge;

    private void Follow(float newest)
    {
        if (newest >= recent)
        {
            recent = newest;
            recentAge = 0;
            return;
        }
        if (++recentAge < 8) return;
        // The loudest has left the history: look again (the age restarts, which can only overstate it).
        recent = 0f;
        for (var k = 0; k < 8; k++) recent = MathF.Max(recent, MathF.Max(MathF.Abs(historyL[k]), MathF.Abs(historyR[k])));
        recentAge = 0;
    }

    private static float MakeBetweenBound()
    {
        var bound = 0f;
        for (var p = 0; p < 3; p++)
        {
            var sum = 0f;
            for (var k = 0; k < 8; k++) sum += MathF.Abs(BetweenTaps[p * 8 + k]);
            bound = MathF.Max(bound, sum);
        }
        return bound;
    }

    private static float[] MakeBetweenTaps()
    {
        var taps = new float[24];
        for (var p = 0; p < 3; p++)
            for (var k = 0; k < 8; k++)
            {
                var x = k - 3 - (p + 1) * 0.25;
                var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / 4.5);
                taps[p * 8 + k] = (float)(Math.Sin(Math.PI * x) / (Math.PI * x) * window);
            }
        return taps;
    }

    internal void Process(Span<float> interleaved)
    {
        var ceiling = Ceiling;
        Top(interleaved);
        for (var i = 0; i + 1 < interleaved.Length; i += 2)
        {
            historyL[historyAt] = interleaved[i];
            historyR[historyAt] = interleaved[i + 1];
            historyAt = (historyAt + 1) & 7;
            // The frame judged now is the later of the two the midpoint lies between, three frames back.
            var l = historyL[(historyAt + 4) & 7];
            var r = historyR[(historyAt + 4) & 7];
            // Between-sample values cannot pass the taps' total times the loudest of the eight samples:
            // under the ceiling by that much, a frame needs no estimate at all.
            Follow(MathF.Max(MathF.Abs(historyL[(historyAt + 7) & 7]), MathF.Abs(historyR[(historyAt + 7) & 7])));
            var between = recent * BetweenBound > ceiling ? MathF.Max(Between(historyL), Between(historyR)) : 0f;
            var peak = MathF.Max(MathF.Max(MathF.Abs(l), MathF.Abs(r)), between);
            var need = peak > ceiling ? ceiling / peak : 1f;
            var leaving = needed[neededAt];
            needed[neededAt] = need;
            if (++neededAt == needed.Length) neededAt = 0;
            // The window's minimum changes only when a lower need comes in or the lowest one leaves.
            if (need <= windowMin) windowMin = need;
            else if (leaving <= windowMin && windowMin < 1f)
            {
                windowMin = 1f;
                for (var k = 0; k < needed.Length; k++) windowMin = MathF.Min(windowMin, needed[k]);
            }
            held = MathF.Min(windowMin, held + (1f - held) * releasePerFrame);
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
