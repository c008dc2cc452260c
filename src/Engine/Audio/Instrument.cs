namespace Engine.Audio;

/// <summary>How a note of a sequence sounds: a waveform (optionally doubled, slightly detuned), an envelope, a tone filter.</summary>
public sealed record Instrument(Waveform Waveform, Adsr Envelope, float Amplitude = 0.25f, float LowPassHz = 0f, float DetuneCents = 0f)
{
    public static readonly Instrument Pluck = new(Waveform.Saw, new Adsr(0.003f, 0.25f, 0.15f, 0.15f), 0.22f, 2400f);
    public static readonly Instrument Pad = new(Waveform.Saw, new Adsr(0.35f, 0.4f, 0.7f, 0.8f), 0.12f, 1200f, 7f);
    public static readonly Instrument Bass = new(Waveform.Square, new Adsr(0.005f, 0.15f, 0.6f, 0.08f), 0.22f, 700f);
    public static readonly Instrument Lead = new(Waveform.Triangle, new Adsr(0.01f, 0.1f, 0.7f, 0.2f), 0.25f);
    public static readonly Instrument Bell = new(Waveform.Sine, new Adsr(0.002f, 0.9f, 0f, 0.4f), 0.3f);

    /// <summary>One note held for <paramref name="gateSeconds"/>; the result also carries the release.</summary>
    public Wave Play(float hz, float gateSeconds)
    {
        // Built in one buffer: a long piece plays hundreds of notes.
        var samples = new float[Synth.Frames(gateSeconds + Envelope.Release)];
        if (DetuneCents == 0f) Synth.AddSweep(samples, Waveform, hz, hz, Amplitude);
        else
        {
            // A second voice a few cents off gives the slow beating that makes pads sound wide.
            var detuned = hz * MathF.Pow(2f, DetuneCents / 1200f);
            Synth.AddSweep(samples, Waveform, hz, hz, Amplitude * 0.6f);
            Synth.AddSweep(samples, Waveform, detuned, detuned, Amplitude * 0.6f);
        }
        if (LowPassHz > 0f) Wave.Filter(samples, Synth.Rate, LowPassHz, 0.7071f, highPass: false);
        Wave.Shape(samples, Synth.Rate, Envelope, gateSeconds);
        return new Wave(samples);
    }
}
