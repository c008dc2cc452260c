using System.Numerics;

namespace Engine.Audio;

public sealed partial class Mixer
{
    private const int BusCount = 3;
    private const int BusStride = BlockFrames * Channels;

    private readonly MixerBus[] buses = [new(), new(), new()];
    private readonly float[] busBlocks = new float[BusCount * BusStride];
    private readonly float[] voiceBlock = new float[BusStride];
    private readonly float[] sendBlock = new float[BusStride];
    private readonly Echo echo = new();
    private readonly Limiter limiter = new(releaseSeconds: 0.08f);
    private float duckEnvelope;
    private float ceilingDb = -1.8f;

    public MixerBus Bus(AudioBus bus) => buses[(int)bus];

    /// <summary>How far the music bus dips under loud effects, in dB; 0 leaves it alone.</summary>
    public float DuckDepthDb { get; set; }

    /// <summary>Effects peaks above this (dBFS) start the dip; it is full 12 dB higher.</summary>
    public float DuckThresholdDb { get; set; } = -30f;

    /// <summary>Seconds the music takes to come back once the effects fall quiet.</summary>
    public float DuckReleaseSeconds { get; set; } = 0.45f;

    /// <summary>The music bus's duck gain after the last block (1 = not ducked).</summary>
    public float MusicDuck { get; private set; } = 1f;

    /// <summary>The highest sample the master lets out, in dBFS; a little under −1 keeps the true peak there too.</summary>
    public float CeilingDb
    {
        get => ceilingDb;
        set
        {
            ceilingDb = Math.Clamp(value, -24f, 0f);
            limiter.Ceiling = MathF.Pow(10f, ceilingDb / 20f);
        }
    }

    /// <summary>Frames the master limiter has turned down (by more than 0.1 dB) so far: in a mix with headroom, a small share.</summary>
    public long LimitedFrames => limiter.LimitedFrames;

    private Span<float> BusBlock(int bus, int size) => busBlocks.AsSpan(bus * BusStride, size);

    private void RenderBlock(Span<float> output, int frames, Quaternion inverseListener)
    {
        var size = frames * Channels;
        busBlocks.AsSpan().Clear();
        var send = sendBlock.AsSpan(0, size);
        send.Clear();
        for (var i = 0; i < active.Count; i++)
        {
            var v = active[i];
            if (v.Paused || v.Ended) continue;
            TargetGains(v, inverseListener, out var left, out var right, out var cutoff, out var sendLevel);
            if (v.Stolen) left = right = sendLevel = 0f;
            if (!v.HasGain)
            {
                v.GainLeft = left;
                v.GainRight = right;
                v.Send = sendLevel;
                v.HasGain = true;
            }
            MixVoiceInto(v, BusBlock((int)v.Owner.Bus, size), send, frames, left, right, cutoff, sendLevel);
            if (v.Stolen) v.Ended = true;
        }
        var effects = BusBlock((int)AudioBus.Effects, size);
        echo.Process(send, effects, buses[(int)AudioBus.Effects].Mute ? 0f : 1f);
        var duck = DuckFor(effects, frames);
        output.Clear();
        for (var b = 0; b < BusCount; b++)
        {
            var bus = buses[b];
            var target = bus.Level * masterVolume * (b == (int)AudioBus.Music ? duck : 1f);
            var block = BusBlock(b, size);
            RampGain(block, float.IsNaN(bus.Applied) ? target : bus.Applied, target);
            bus.Applied = target;
            bus.Tap?.Write(block);
            for (var k = 0; k < size; k++) output[k] += block[k];
        }
    }

    /// <summary>
    /// Plays one voice's block into its bus. A near, open voice goes straight in; a far or walled-off one
    /// is mixed on its own first, then in one pass low-passed, added to its bus and, when far, to the echo.
    /// </summary>
    private void MixVoiceInto(Voice v, Span<float> bus, Span<float> send, int frames, float left, float right, float cutoff, float sendLevel)
    {
        var filtered = cutoff < OpenCutoff;
        if (!filtered && sendLevel == 0f && v.Send == 0f)
        {
            MixVoice(v, bus, frames, left, right);
            v.LowLeft = float.NaN;
            return;
        }
        var size = frames * Channels;
        var scratch = voiceBlock.AsSpan(0, size);
        scratch.Clear();
        MixVoice(v, scratch, frames, left, right);
        // One pole per channel, fully open when not filtered; a voice that was not filtered before
        // starts from its own first frame, so nothing jumps.
        var a = filtered ? 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate) : 1f;
        if (float.IsNaN(v.LowLeft))
        {
            v.LowLeft = scratch[0];
            v.LowRight = scratch[1];
        }
        float l = v.LowLeft, r = v.LowRight;
        var g = v.Send;
        var dg = (sendLevel - g) / frames;
        for (var k = 0; k < size; k += 2)
        {
            l += a * (scratch[k] - l);
            r += a * (scratch[k + 1] - r);
            bus[k] += l;
            bus[k + 1] += r;
            send[k] += l * g;
            send[k + 1] += r * g;
            g += dg;
        }
        v.LowLeft = filtered ? l : float.NaN;
        v.LowRight = r;
        v.Send = sendLevel;
    }

    /// <summary>Side-chain: follows the effects' peaks (instant attack, slow release) and turns them into the music's gain.</summary>
    private float DuckFor(Span<float> effects, int frames)
    {
        if (DuckDepthDb <= 0f)
        {
            MusicDuck = 1f;
            return 1f;
        }
        var peak = 0f;
        for (var k = 0; k < effects.Length; k++) peak = MathF.Max(peak, MathF.Abs(effects[k]));
        peak *= buses[(int)AudioBus.Effects].Level * masterVolume;
        var fall = MathF.Exp(-frames / (MathF.Max(DuckReleaseSeconds, 0.01f) * SampleRate));
        duckEnvelope = MathF.Max(peak, duckEnvelope * fall);
        var over = duckEnvelope > 1e-6f ? 20f * MathF.Log10(duckEnvelope) - DuckThresholdDb : -1f;
        var depth = DuckDepthDb * Math.Clamp(over / 12f, 0f, 1f);
        MusicDuck = MathF.Pow(10f, -depth / 20f);
        return MusicDuck;
    }

    private static void RampGain(Span<float> block, float from, float to)
    {
        if (from == to)
        {
            if (from == 1f) return;
            for (var k = 0; k < block.Length; k++) block[k] *= from;
            return;
        }
        var g = from;
        var dg = (to - from) / (block.Length / Channels);
        for (var k = 0; k < block.Length; k += 2)
        {
            block[k] *= g;
            block[k + 1] *= g;
            g += dg;
        }
    }
}
