/*
 * Runs the audio output without a sound device and checks the WAV files it leaves behind. A test
 * opens the output on a test world, adds a looping tone, then alternates a world step with a pump
 * so that the step's sound reaches the file. Closing comes before the file is read back, and
 * loudness is measured from its 16-bit samples. xUnit builds a new instance per test, so each has
 * its own world and file name.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Desktop.Audio;
using TestKit;

namespace Engine.Desktop.Tests.Audio;

public sealed class AudioOutputTests : IDisposable
{
    private readonly TestWorld tw = new();
    private readonly string path = Path.Combine(Path.GetTempPath(), $"dump-{Guid.NewGuid():N}.wav");

    [Fact]
    public void HeadlessDump_HoldsEachFramesDurationOfWhatWasHeard()
    {
        var output = AudioOutput.Open(tw.World, path, useDevice: false);
        tw.Create("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = Synth.Tone(Waveform.Sine, 440f, 1f, 0.5f).ToClip("a");
            s.Loop = true;
        });
        for (var i = 0; i < 30; i++)
        {
            tw.Step();
            output.Pump();
        }
        tw.Clock.PlatformPaused = true; // a paused game adds nothing to the recording
        tw.Step(10);
        output.Close();
        // A second close must do no harm: the checks below still find the file whole.
        output.Close();

        var bytes = File.ReadAllBytes(path);
        // A WAV header is 44 bytes with the data length at offset 40. Thirty steps of 800 samples,
        // two channels and two bytes each give 96,000 bytes, so the ten paused steps added none.
        Assert.Equal(30 * 800 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(44 + 30 * 800 * 4, bytes.Length);
        // A sine of amplitude 0.5 has an RMS of 0.5 / √2, about 0.354.
        Assert.Equal(0.354, Rms(bytes), 2);
        Assert.Null(tw.World.GetSystem<AudioSystem>().Output);
    }

    [Fact]
    public void BusRecordings_LieBesideTheDumpAndHoldEachBusAlone()
    {
        var output = AudioOutput.Open(tw.World, path, useDevice: false, perBus: true);
        var tone = Synth.Tone(Waveform.Sine, 440f, 1f, 0.5f).ToClip("a");
        tw.Create("band").AddComponent<AudioSource>(s => { s.Clip = tone; s.Loop = true; s.Bus = AudioBus.Music; });
        for (var i = 0; i < 30; i++)
        {
            tw.Step();
            output.Pump();
        }
        output.Close();

        var music = File.ReadAllBytes(AudioOutput.BusPath(path, AudioBus.Music));
        var effects = File.ReadAllBytes(AudioOutput.BusPath(path, AudioBus.Effects));
        Assert.Equal(File.ReadAllBytes(path).Length, music.Length);
        Assert.Equal(0.354, Rms(music), 2);
        // The effects file exists although nothing played on that bus; it holds silence.
        Assert.Equal(0.0, Rms(effects), 4);
        Assert.EndsWith(".music.wav", AudioOutput.BusPath(path, AudioBus.Music));
        Assert.Equal(Path.GetDirectoryName(path), Path.GetDirectoryName(AudioOutput.BusPath(path, AudioBus.Music)));
    }

    private static double Rms(byte[] wav)
    {
        double sum = 0;
        // Counts 16-bit samples of both channels together. A file with only a header gives zero,
        // and the Max below then avoids dividing by it.
        var n = (wav.Length - 44) / 2;
        for (var i = 0; i < n; i++)
        {
            var x = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)) / 32767.0;
            sum += x * x;
        }
        return Math.Sqrt(sum / Math.Max(1, n));
    }

    [Fact]
    public void WithoutADeviceOrADump_NothingIsRendered()
    {
        using var output = AudioOutput.Open(tw.World, null, useDevice: false);
        Assert.False(output.HasDevice);
        Assert.Null(tw.World.GetSystem<AudioSystem>().Output);
    }

    public void Dispose()
    {
        tw.Dispose();
        File.Delete(path);
        // Deleting a file that was not written is no error, so tests without bus recordings can
        // share this cleanup.
        foreach (var bus in Enum.GetValues<AudioBus>()) File.Delete(AudioOutput.BusPath(path, bus));
    }
}
