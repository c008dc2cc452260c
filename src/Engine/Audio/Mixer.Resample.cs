/*
 * Resamples a voice's clip into a stereo block by stepping a fixed-point read position and
 * blending neighbouring frames linearly. MixVoice splits the block into runs: MixRun handles
 * stretches whose next frame lies inside the clip, MixLastFrame the clip's final frame, and the
 * loop itself wraps or ends the voice. Position and both gains live on the voice between blocks,
 * so RenderBlock must seed the gains before a voice's first block. Output is added, not
 * overwritten, so the caller clears the block.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Audio;

public sealed partial class Mixer
{
    /// <summary>
    /// Two to the minus 32: turns a position's low 32 bits into a fraction of a frame, so
    /// 0x80000000 becomes 0.5.
    /// </summary>
    private const float FractionScale = 1f / 4294967296f;

    /// <summary>Adds one voice's next <paramref name="frames"/> frames to the block, ramping its gains to the targets.</summary>
    private static void MixVoice(Voice v, Span<float> block, int frames, float targetLeft, float targetRight)
    {
        var clip = v.Clip;
        var clipFrames = clip.FrameCount;
        // Positions carry the frame index in the high 32 bits and the fraction in the low 32.
        var end = (long)clipFrames << 32;
        // Positions below this have their next frame inside the clip, so the tight loop needs no wrap check.
        var safe = (long)(clipFrames - 1) << 32;
        var step = Step(v);
        var gl = v.GainLeft;
        var gr = v.GainRight;
        var dl = (targetLeft - gl) / frames;
        var dr = (targetRight - gr) / frames;
        var loops = v.Loops;
        var pos = v.Position;
        // These references skip bounds checks: the block must hold two floats per frame, and reads
        // rely on the limits above.
        ref var output = ref MemoryMarshal.GetReference(block);
        ref var samples = ref MemoryMarshal.GetArrayDataReference(clip.Samples);
        var stereo = clip.Channels == 2;
        var o = 0;
        while (o < frames)
        {
            if (pos >= end)
            {
                // The remainder keeps the overshoot, so looping stays in step: in a 4-frame clip,
                // 4.25 wraps to 0.25. An empty clip ends here instead of dividing by zero.
                if (loops && clipFrames > 0) { pos %= end; continue; }
                v.Ended = true;
                break;
            }
            int run;
            // Rounds up to count the reads starting below the limit: 4 frames, position 0.5 and
            // step 1 give 3 (0.5, 1.5, 2.5). A zero step would divide by zero, and never leaves
            // the frame anyway.
            if (pos < safe) run = step == 0 ? frames - o : (int)Math.Min(frames - o, (safe - pos + step - 1) / step);
            else run = 0;
            if (run > 0)
            {
                if (stereo) MixRun<StereoFrames>(ref samples, ref Unsafe.Add(ref output, o * 2), run, ref pos, step, ref gl, ref gr, dl, dr);
                else MixRun<MonoFrames>(ref samples, ref Unsafe.Add(ref output, o * 2), run, ref pos, step, ref gl, ref gr, dl, dr);
                o += run;
                continue;
            }
            // The last frame of the clip interpolates toward its first frame when looping, toward silence otherwise.
            MixLastFrame(clip, loops, pos, ref Unsafe.Add(ref output, o * 2), gl, gr);
            gl += dl;
            gr += dr;
            pos += step;
            o++;
        }
        // Storing the exact targets drops the ramp's rounding error, and covers a voice that ended
        // mid-block.
        v.Position = pos;
        v.GainLeft = targetLeft;
        v.GainRight = targetRight;
    }

    /// <summary>Reads one interpolated frame; a struct so the run loop is compiled once per channel layout.</summary>
    private interface IFrameReader
    {
        static abstract void Read(ref float samples, nint frame, float f, out float left, out float right);
    }

    private struct MonoFrames : IFrameReader
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Read(ref float samples, nint frame, float f, out float left, out float right)
        {
            var a = Unsafe.Add(ref samples, frame);
            left = right = a + (Unsafe.Add(ref samples, frame + 1) - a) * f;
        }
    }

    private struct StereoFrames : IFrameReader
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Read(ref float samples, nint frame, float f, out float left, out float right)
        {
            var i = frame * 2;
            var a = Unsafe.Add(ref samples, i);
            var b = Unsafe.Add(ref samples, i + 1);
            left = a + (Unsafe.Add(ref samples, i + 2) - a) * f;
            right = b + (Unsafe.Add(ref samples, i + 3) - b) * f;
        }
    }

    /// <summary>
    /// Needs every position in the run to be below the last frame, since the readers fetch the
    /// following frame unchecked.
    /// </summary>
    private static void MixRun<TFrames>(ref float samples, ref float output, int run, ref long pos, long step,
        ref float gl, ref float gr, float dl, float dr) where TFrames : struct, IFrameReader
    {
        var p = pos;
        float l = gl, r = gr;
        for (var k = 0; k < run; k++)
        {
            TFrames.Read(ref samples, (nint)(p >> 32), (uint)p * FractionScale, out var xl, out var xr);
            Unsafe.Add(ref output, 2 * k) += xl * l;
            Unsafe.Add(ref output, 2 * k + 1) += xr * r;
            l += dl;
            r += dr;
            p += step;
        }
        pos = p;
        gl = l;
        gr = r;
    }

    private static void MixLastFrame(AudioClip clip, bool loops, long pos, ref float output, float gl, float gr)
    {
        var s = clip.Samples;
        var ch = clip.Channels;
        var f = (uint)pos * FractionScale;
        var i = (int)(pos >> 32) * ch;
        var al = s[i];
        // In mono this is the same sample as the left.
        var ar = s[i + ch - 1];
        var bl = loops ? s[0] : 0f;
        var br = loops ? s[ch - 1] : 0f;
        output += (al + (bl - al) * f) * gl;
        Unsafe.Add(ref output, 1) += (ar + (br - ar) * f) * gr;
    }
}
