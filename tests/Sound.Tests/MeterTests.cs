/*
 * Checks the audio meter against signals whose correct readings can be worked out by hand. Sine
 * makes the tones, Then strings passages together, and Stereo or Both turns them into a WavFile
 * for the loudness, peak and spectrum figures. The last test writes a file with the engine's
 * writer and reads it back with the meter's reader.
 */
using AudioMeter;

namespace Sound.Tests;

public sealed class MeterTests
{
    private const int Rate = 48000;

    /// <summary>
    /// The level sets the crest, not the RMS: -20 dBFS gives an amplitude of 0.1.
    /// </summary>
    private static float[] Sine(double hz, double dbfs, double seconds, double phase = 0)
    {
        var a = Math.Pow(10, dbfs / 20);
        var s = new float[(int)(seconds * Rate)];
        for (var i = 0; i < s.Length; i++) s[i] = (float)(a * Math.Sin(2 * Math.PI * hz * i / Rate + phase));
        return s;
    }

    private static WavFile Stereo(float[] left, float[] right)
    {
        var x = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            x[2 * i] = left[i];
            x[2 * i + 1] = right[i];
        }
        return new WavFile(x, 2, Rate);
    }

    private static WavFile Both(float[] mono) => Stereo(mono, mono);

    private static float[] Then(params float[][] parts) => parts.SelectMany(p => p).ToArray();

    [Fact]
    public void Loudness_OfA1kHzToneAtMinus23DbfsOnBothChannelsIsMinus23Lufs()
    {
        // A sine's mean square lies 3 dB under its crest, and summing two equal channels adds
        // those 3 dB back, so the reading equals the tone's level.
        Assert.Equal(-23.0, Loudness.Integrated(Both(Sine(1000, -23, 20))), 0.1);
    }

    [Fact]
    public void Gates_LeaveOutSilenceAndPassagesFarUnderTheRest()
    {
        // Silence falls under the absolute gate, a -46 dBFS passage under the relative one.
        var signal = Then(Sine(1000, -23, 10), new float[10 * Rate], Sine(1000, -46, 10), Sine(1000, -23, 10));
        // Only half of the 40 seconds is loud; averaging in the rest would read about 3 dB lower,
        // near -26.
        Assert.Equal(-23.0, Loudness.Integrated(Both(signal)), 0.1);
        // With no block passing the gate the result is negative infinity, not NaN.
        Assert.True(double.IsNegativeInfinity(Loudness.Integrated(Both(new float[5 * Rate]))));
    }

    [Fact]
    public void KFilter_WeighsHighsUpAndDeepLowsDown()
    {
        var low = Loudness.Integrated(Both(Sine(30, -23, 5)));
        var high = Loudness.Integrated(Both(Sine(8000, -23, 5)));
        // The high-pass takes about 8 dB off at 30 Hz; the shelf adds about 4 dB at 8 kHz.
        Assert.InRange(low, -33.0, -31.0);
        Assert.InRange(high, -20.5, -19.0);
    }

    [Fact]
    public void TruePeak_FindsTheCrestBetweenSamples()
    {
        // A quarter of the sample rate, 45 degrees off: every sample sits at 0.707 of the wave's crest.
        var wav = Both(Sine(Rate / 4.0, 0, 1, Math.PI / 4));
        Assert.Equal(-3.01, 20 * Math.Log10(Figures.SamplePeak(wav)), 0.05);
        // Starting 0.1 s in keeps the tone's abrupt onset out of the measurement.
        Assert.Equal(0.0, 20 * Math.Log10(TruePeak.Linear(wav.Window(0.1, 0.5))), 0.2);
    }

    [Fact]
    public void CorrelationAndHighShare_TellTheFieldAndTheBrightness()
    {
        var tone = Sine(4000, -10, 1);
        var inverted = tone.Select(x => -x).ToArray();
        var other = Sine(2500, -10, 1);
        Assert.Equal(1.0, Figures.StereoCorrelation(Both(tone)), 0.001);
        Assert.Equal(-1.0, Figures.StereoCorrelation(Stereo(tone, inverted)), 0.001);
        // Both tones complete whole cycles in the one second, so their products cancel out to
        // zero.
        Assert.Equal(0.0, Figures.StereoCorrelation(Stereo(tone, other)), 0.02);
        Assert.InRange(Figures.EnergyAbove(Both(tone), 2000), 0.95, 1.0);
        Assert.InRange(Figures.EnergyAbove(Both(Sine(500, -10, 1)), 2000), 0.0, 0.01);
    }

    [Fact]
    public void MusicUnderEffects_IsWeighedWhereTheEffectsSound()
    {
        // Effects only in the second half; there the music is 12 dB under them.
        var effects = Both(Then(new float[5 * Rate], Sine(1000, -20, 5)));
        var music = Both(Sine(1000, -32, 10));
        // -20 minus -32 is 12. The music also plays through the silent first half, which must not
        // count.
        Assert.Equal(12.0, Figures.MusicUnderEffects(music, effects), 0.2);
    }

    [Fact]
    public void WrittenWav_ReadsBack_AndAWindowCutsIt()
    {
        var dir = Directory.CreateTempSubdirectory("meter");
        try
        {
            var path = Path.Combine(dir.FullName, "tone.wav");
            var tone = Both(Sine(1000, -6, 2));
            Engine.Audio.WavWriter.Write(path, tone.Samples, 2, Rate);
            var read = WavFile.Read(path);
            Assert.Equal((2, Rate, tone.Frames), (read.Channels, read.Rate, read.Frames));
            // Odd indices are the right channel, so this is frame 500: 150 degrees into a cycle,
            // about 0.25.
            Assert.Equal(tone.Samples[1001], read.Samples[1001], 1e-4f);
            // Only half a second remains after 1.5 s of the 2 s tone, so the window is cut at the
            // end.
            Assert.Equal(0.5, read.Window(1.5, 10).Seconds, 1e-6);
            File.WriteAllText(path, "not a wave");
            Assert.Throws<InvalidDataException>(() => WavFile.Read(path));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
