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
        output.Close();

        var bytes = File.ReadAllBytes(path);
        Assert.Equal(30 * 800 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(44 + 30 * 800 * 4, bytes.Length);
        double sum = 0;
        var n = (bytes.Length - 44) / 2;
        for (var i = 0; i < n; i++)
        {
            var x = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)) / 32767.0;
            sum += x * x;
        }
        Assert.Equal(0.354, Math.Sqrt(sum / n), 2);
        Assert.Null(tw.World.GetSystem<AudioSystem>().Output);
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
    }
}
