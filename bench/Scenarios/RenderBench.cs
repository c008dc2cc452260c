/*
 * Measures how fast the renderer draws the scene that RenderScene.Build makes. Run reads the
 * options, applies them to Device, builds the scene in a current world and hands both to
 * DesktopRunner. The AfterFrame callback fills Run's locals, and the counter seen decides whether
 * a frame is warm-up, timed or the last one. Only after the window has closed are the totals
 * worked out and printed.
 */
using System.Globalization;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Rendering;
using Engine.Platform;

namespace Bench.Scenarios;

/// <summary>
/// 600 frames of the test scene in a window (1280×720 unless told), at a graphics preset, as fast as the renderer goes;
/// then one more that saves the screenshot, left out of the timing (encoding a PNG is no part of drawing a frame).
/// </summary>
public static class RenderBench
{
    public const string Usage = "[--width W] [--height H] [--quality low|medium|high|default] [--render-scale 50..100]";

    /// <summary>
    /// Frames drawn before any sample is kept, so that start-up costs stay out of the mean and the
    /// p99.
    /// </summary>
    private const int Warmup = 30;
    private static readonly int Frames = int.Parse(Environment.GetEnvironmentVariable("RENDER_BENCH_FRAMES") ?? "600");

    /// <summary>
    /// Returns 0 after a full run, 1 when the window failed or ended early, and 2 for an argument
    /// it cannot use.
    /// </summary>
    public static int Run(string[] args)
    {
        int width = 1280, height = 720;
        var quality = GraphicsQuality.Auto;
        // Stays 0 when the option is not given, which passes a RenderScale of 0 to Device; given
        // values run from 50 to 100, so 75 becomes 0.75.
        var renderScale = 0;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : "";
            // A case matches only if its value parses and is in range, and then i++ steps over
            // that value. Anything else reaches default, so a zero left in width by a failed
            // TryParse is never used.
            switch (args[i])
            {
                case "--width" when int.TryParse(value, out width) && width >= 320: i++; break;
                case "--height" when int.TryParse(value, out height) && height >= 240: i++; break;
                case "--quality" when Quality(value) is { } q: quality = q; i++; break;
                case "--render-scale" when int.TryParse(value, out renderScale) && renderScale is >= 50 and <= 100: i++; break;
                default:
                    Console.Error.WriteLine($"render: cannot use '{args[i]} {value}'; usage: bench render {Usage}");
                    return 2;
            }
        }
        Device.Apply(Device.Settings with { Quality = quality, RenderScale = renderScale / 100f });
        var world = new World().MakeCurrent();
        RenderScene.Build(world);
        var samples = new double[Frames];
        long drawCalls = 0;
        DrawStats? last = null;
        long allocStart = 0, allocEnd = 0;
        var seen = 0;
        var shot = Path.Combine(Path.GetTempPath(), "render-bench.png");
        var options = new DesktopOptions
        {
            Title = "render bench",
            Width = width,
            Height = height,
            Frames = Warmup + Frames + 1,
            ScreenshotPath = Environment.GetEnvironmentVariable("RENDER_BENCH_SHOT") ?? shot,
            // As the game: multisampled, unless the renderer draws with the processor.
            AntiAliasing = Environment.GetEnvironmentVariable("RENDER_BENCH_MSAA") != "0",
            AfterFrame = s =>
            {
                // Both readings are taken after a frame has ended: with 600 frames, after indexes
                // 30 and 629. They enclose 599 frames, which is why alloc_per_frame divides by
                // Frames - 1.
                if (seen == Warmup) allocStart = GC.GetAllocatedBytesForCurrentThread();
                // Up to the last timed frame: the screenshot's encoding is no part of drawing.
                if (seen == Warmup + Frames - 1) allocEnd = GC.GetAllocatedBytesForCurrentThread();
                if (seen >= Warmup && seen < Warmup + Frames) { samples[seen - Warmup] = s.FrameMs; drawCalls += s.DrawCalls; }
                last = s;
                seen++;
            },
        };
        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        var code = DesktopRunner.Run(world, options);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu;
        // A short run would leave zeros in samples and perhaps no last stats, so nothing is
        // computed unless every frame was seen, 631 by default.
        if (code != 0 || seen < Warmup + Frames + 1)
        {
            Console.Error.WriteLine($"render: the window ran {seen} frames and returned {code}");
            return 1;
        }
        var sum = 0.0;
        foreach (var s in samples) sum += s;
        var mean = sum / Frames;
        Array.Sort(samples);
        // Nearest rank in the sorted samples: for 600 frames, Ceiling(594) - 1 gives index 593,
        // with six slower frames above it.
        var p99 = samples[(int)Math.Ceiling(0.99 * Frames) - 1];
        Console.WriteLine($"screenshot: {options.ScreenshotPath}");
        // Processor time over all threads (the software renderer's too): a load-independent measure of the work.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cpu time per frame, all threads: {cpu.TotalMilliseconds / (Warmup + Frames + 1):F2} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"managed bytes allocated per frame: {(double)allocated / Frames:F0} (the last frame saves the screenshot)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fps={1000.0 / mean:F1} frame_ms={mean:F3} p99_ms={p99:F3} draw_calls={(double)drawCalls / Frames:F0} preset={last!.Preset.ToString().ToLowerInvariant()} render_scale={last.RenderScale:F2} width={width} height={height} alloc_per_frame={(double)(allocEnd - allocStart) / (Frames - 1):F0}"));
        return 0;
    }

    /// <summary>
    /// Null marks an unknown name, which makes the pattern in Run's switch fail and the argument be
    /// refused.
    /// </summary>
    private static GraphicsQuality? Quality(string name) => name switch
    {
        "low" => GraphicsQuality.Low,
        "medium" => GraphicsQuality.Medium,
        "high" => GraphicsQuality.High,
        "default" => GraphicsQuality.Auto,
        _ => null,
    };
}
