namespace Engine.Audio;

/// <summary>Waves placed in time and summed once at the end, so a long piece costs one pass instead of a copy per note.</summary>
internal sealed class Timeline
{
    private readonly List<(Wave Wave, int Offset, float Gain)> parts = new();

    /// <summary>End of the latest part, in frames.</summary>
    internal int Frames { get; private set; }

    internal void Add(Wave wave, float atSeconds, float gain = 1f) =>
        AddAt(wave, (int)MathF.Round(MathF.Max(0f, atSeconds) * Synth.Rate), gain);

    internal void AddAt(Wave wave, int offset, float gain = 1f)
    {
        if (wave.Rate != Synth.Rate) throw new ArgumentException($"Waves of {wave.Rate} Hz cannot join a piece at {Synth.Rate} Hz.", nameof(wave));
        parts.Add((wave, offset, gain));
        Frames = Math.Max(Frames, offset + wave.Samples.Length);
    }

    /// <summary>
    /// Sums the parts into a wave <paramref name="seconds"/> long. Looping, what rings past the end is
    /// added to the start; otherwise the wave grows to hold every part.
    /// </summary>
    internal Wave Render(float seconds, bool loop)
    {
        var length = (int)MathF.Round(seconds * Synth.Rate);
        if (!loop || length == 0) length = Math.Max(length, Frames);
        var result = new float[length];
        foreach (var (wave, offset, gain) in parts)
        {
            var s = wave.Samples;
            var at = offset % length;
            for (var i = 0; i < s.Length; i++)
            {
                result[at] += s[i] * gain;
                if (++at == length) at = 0;
            }
        }
        return new Wave(result);
    }
}
