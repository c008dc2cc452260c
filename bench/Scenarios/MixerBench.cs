using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Core;

namespace Bench.Scenarios;

/// <summary>
/// 64 looping voices (mono and stereo, mixed rates and pitches, half of them spatial) mixed through the
/// frame loop: the spatial ones spread from 2 to 60 m, so most run their distance filter and echo send,
/// a third of them behind walls; an eighth on the music bus, ducked under the rest.
/// </summary>
public static class MixerBench
{
    private const int Voices = 64;
    private const float Frame = 1f / 60f;
    private const int Frames = 3600; // one minute of audio

    public static void Run()
    {
        var world = new World().MakeCurrent();
        var audio = world.GetSystem<AudioSystem>();
        var ring = new AudioRing(8192);
        audio.Output = ring;
        new GameObject(world, "camera").AddComponent<AudioListener>();
        audio.Occlusion = new EveryThird();
        audio.Mixer.DuckDepthDb = 5f;

        var mono = Synth.Sweep(Waveform.Saw, 200f, 800f, 1.3f, 0.2f).ToClip("mono");
        var stereo = Stereo(Synth.Noise(NoiseColor.Pink, 0.9f, 0.2f), 44100);
        for (var i = 0; i < Voices; i++)
        {
            var o = new GameObject(world, $"voice{i}");
            var distance = 2f + i % 16 * 3.9f;
            o.Transform.Position = new Vector3(MathF.Cos(i) * distance, 0, MathF.Sin(i) * distance);
            var index = i;
            o.AddComponent<AudioSource>(s =>
            {
                s.Clip = index % 3 == 0 ? stereo : mono;
                s.Loop = true;
                s.Pitch = 0.75f + index % 8 * 0.09f;
                s.SpatialBlend = index % 2;
                s.Volume = 0.3f;
                s.Bus = index % 8 == 1 ? AudioBus.Music : AudioBus.Effects;
            });
        }

        var drain = new float[8192 * Mixer.Channels];
        for (var i = 0; i < 120; i++)
        {
            world.Step(Frame);
            ring.Read(drain);
        }

        // The sound system's own frame work: render one frame's duration into the output, then drain it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            audio.EndFrame(Frame);
            ring.Read(drain);
        }
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Whole engine frames for comparison (their allocations include the core's, not only sound's).
        var worldBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            world.Step(Frame);
            ring.Read(drain);
        }
        var worldAllocated = (GC.GetAllocatedBytesForCurrentThread() - worldBefore) / 600;

        var audioSeconds = Frames * Frame;
        var factor = audioSeconds / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"voices={audio.Mixer.VoiceCount} audio_s={audioSeconds:F0} wall_ms={clock.Elapsed.TotalMilliseconds:F1} " +
                          $"frame_us={clock.Elapsed.TotalMilliseconds * 1000 / Frames:F1} engine_frame_alloc={worldAllocated}");
        Console.WriteLine($"realtime_factor={factor:F1} alloc_per_frame={allocated / Frames}");
    }

    private sealed class EveryThird : IAudioOcclusion
    {
        public bool Blocked(Vector3 listener, Vector3 source) => ((int)source.LengthSquared() & 3) == 0;
    }

    private static AudioClip Stereo(Wave wave, int rate)
    {
        var s = wave.Samples;
        var interleaved = new float[s.Length * 2];
        for (var i = 0; i < s.Length; i++)
        {
            interleaved[2 * i] = s[i];
            interleaved[2 * i + 1] = -s[(i * 7) % s.Length];
        }
        return new AudioClip("stereo", interleaved, 2, rate);
    }
}
