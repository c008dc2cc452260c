using System.Globalization;
using Engine.Core;
using Engine.Desktop;

namespace Bench.Scenarios;

/// <summary>600 frames of the test scene in a 1280×720 window, as fast as the renderer goes.</summary>
public static class RenderBench
{
    private const int Warmup = 30;
    private static readonly int Frames = int.Parse(Environment.GetEnvironmentVariable("RENDER_BENCH_FRAMES") ?? "600");

    public static void Run()
    {
        var world = new World().MakeCurrent();
        RenderScene.Build(world);
        var samples = new double[Frames];
        long drawCalls = 0;
        long allocStart = 0;
        var seen = 0;
        var shot = Path.Combine(Path.GetTempPath(), "render-bench.png");
        var options = new DesktopOptions
        {
            Title = "render bench",
            Width = 1280,
            Height = 720,
            Frames = Warmup + Frames,
            ScreenshotPath = Environment.GetEnvironmentVariable("RENDER_BENCH_SHOT") ?? shot,
            // As the game: multisampled, unless the renderer draws with the processor.
            AntiAliasing = Environment.GetEnvironmentVariable("RENDER_BENCH_MSAA") != "0",
            AfterFrame = s =>
            {
                if (seen == Warmup) allocStart = GC.GetAllocatedBytesForCurrentThread();
                if (seen >= Warmup) { samples[seen - Warmup] = s.FrameMs; drawCalls += s.DrawCalls; }
                seen++;
            },
        };
        var cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        var code = DesktopRunner.Run(world, options);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        cpu = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpu;
        if (code != 0 || seen < Warmup + Frames)
        {
            Console.Error.WriteLine($"render: the window ran {seen} frames and returned {code}");
            Environment.Exit(1);
        }
        var sum = 0.0;
        foreach (var s in samples) sum += s;
        var mean = sum / Frames;
        Array.Sort(samples);
        var p99 = samples[(int)Math.Ceiling(0.99 * Frames) - 1];
        Console.WriteLine($"screenshot: {options.ScreenshotPath}");
        // Processor time over all threads (the software renderer's too): a load-independent measure of the work.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cpu time per frame, all threads: {cpu.TotalMilliseconds / (Warmup + Frames):F2} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"managed bytes allocated per frame: {(double)allocated / Frames:F0} (the last frame saves the screenshot)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fps={1000.0 / mean:F1} frame_ms={mean:F3} p99_ms={p99:F3} draw_calls={(double)drawCalls / Frames:F0}"));
    }
}
