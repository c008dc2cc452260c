namespace Engine.Audio;

/// <summary>
/// A stereo sound being put together: a left and a right wave. Mono parts are placed in the field with
/// a constant-power pan; like <see cref="Wave"/>, every operation returns a new one.
/// </summary>
public sealed class StereoWave
{
    public StereoWave(Wave left, Wave right)
    {
        ArgumentNullException.ThrowIfNull(left);
        ArgumentNullException.ThrowIfNull(right);
        var length = Math.Max(left.Samples.Length, right.Samples.Length);
        Left = Pad(left, length);
        Right = Pad(right, length);
    }

    public Wave Left { get; }
    public Wave Right { get; }
    public float Seconds => Left.Seconds;

    public static StereoWave Silence(float seconds) => new(Synth.Silence(seconds), Synth.Silence(seconds));

    /// <summary>Adds a mono part at <paramref name="pan"/> (−1 left .. 1 right), starting at <paramref name="atSeconds"/>.</summary>
    public StereoWave Add(Wave part, float pan = 0f, float gain = 1f, float atSeconds = 0f)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        // Constant power, scaled so a centred part keeps its level on each side.
        var l = MathF.Cos(angle) * MathF.Sqrt(2f) * gain;
        var r = MathF.Sin(angle) * MathF.Sqrt(2f) * gain;
        return new StereoWave(Left.Mix(part, atSeconds, l), Right.Mix(part, atSeconds, r));
    }

    /// <summary>Adds a part already in stereo.</summary>
    public StereoWave Add(StereoWave part, float gain = 1f, float atSeconds = 0f) =>
        new(Left.Mix(part.Left, atSeconds, gain), Right.Mix(part.Right, atSeconds, gain));

    public StereoWave Drive(float drive) => new(Left.Drive(drive), Right.Drive(drive));

    /// <summary>Scales both sides alike so the loudest sample of either reaches <paramref name="peak"/>.</summary>
    public StereoWave Normalize(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var x in Left.Samples) max = MathF.Max(max, MathF.Abs(x));
        foreach (var x in Right.Samples) max = MathF.Max(max, MathF.Abs(x));
        return max <= 0f ? this : new StereoWave(Left.Gain(peak / max), Right.Gain(peak / max));
    }

    /// <summary>Cut to a loop of <paramref name="seconds"/>, what rang on past the end laid over the start (see <see cref="Wave.Fold"/>).</summary>
    public StereoWave Fold(float seconds) => new(Left.Fold(seconds), Right.Fold(seconds));

    public AudioClip ToClip(string name)
    {
        var l = Left.Samples;
        var r = Right.Samples;
        var interleaved = new float[l.Length * 2];
        for (var i = 0; i < l.Length; i++)
        {
            interleaved[2 * i] = l[i];
            interleaved[2 * i + 1] = r[i];
        }
        return new AudioClip(name, interleaved, 2, Left.Rate);
    }

    private static Wave Pad(Wave w, int length) => w.Samples.Length == length ? w : w.Resize((float)length / w.Rate);
}
