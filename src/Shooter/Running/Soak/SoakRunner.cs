/*
 * Runs a soak from start to finish and returns its report. Run points the process-wide
 * preferences, device services and log at this run, builds a seeded world, then loops over a fixed
 * number of frames: change scene if due, feed random input, step the world, check the save file.
 * Log and scene events fill the instance's fields during the loop, and the report gathers them
 * with the counters of the monkey, tour, device and memory trend. The device services and log
 * settings are put back even if the run throws.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Platform;
using Engine.Randomness;
using Game.Content;

namespace Shooter.Running.Soak;

/// <summary>
/// Plays the whole game headless with seeded random input, changing scene on a timetable so it never
/// stays stuck, and watches for logged errors, a save file that stops parsing and managed memory that grows.
/// </summary>
public sealed class SoakRunner
{
    private const float FrameTime = 1f / 60f;
    private const int ErrorsKept = 5;

    private readonly SoakSettings settings;
    private readonly List<string> firstErrors = new();
    private readonly HashSet<string> scenesSeen = new(StringComparer.Ordinal);
    private string? firstBadSave;
    private int badSaves;
    private int saveWrites;
    private DateTime lastWrite;

    private SoakRunner(SoakSettings settings) => this.settings = settings;

    public static SoakReport Run(SoakSettings settings) => new SoakRunner(settings).Run();

    private SoakReport Run()
    {
        FreshLaunch.Reset();
        var savePath = Path.GetFullPath(settings.SavePath);
        Prefs.Use(new FilePrefsStore(savePath));
        var device = new SoakDevice();
        var previousDevice = Device.Services;
        Device.Services = device;
        var previousConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        // The log's counters may already be above zero, so the report subtracts these starting
        // values.
        var errors0 = Log.ErrorCount;
        var warnings0 = Log.WarningCount;
        Log.LineWritten += KeepError;
        try
        {
            // Seeded before the world is built, so random draws made while building it repeat too.
            Rng.Seed(settings.Seed);
            var world = new World().MakeCurrent();
            world.GetSystem<PrefsAutosave>();
            GameScenes.RegisterAll(world.Scenes);
            // Subscribed before the first load, so the loading scene is counted as well.
            world.Scenes.SceneLoaded += SceneSeen;
            var adsProblem = Velkano.AdsBootstrap.ConfigureNetworks(null, settings.Seed);
            // Logged after the starting counts were taken, so a setup problem shows up among the
            // run's errors.
            if (adsProblem != null) Log.Error(adsProblem);
            // Monkey and tour each own a generator, so a change in how much input is drawn does
            // not alter the order of scenes.
            var monkey = new Monkey(settings.Seed);
            var tour = new SceneTour(settings.Seed);
            var memory = new MemoryTrend();
            var sw = Stopwatch.StartNew();
            world.Scenes.LoadImmediate(GameScenes.Loading);
            var frames = settings.Frames;
            for (var frame = 0; frame < frames; frame++)
            {
                // Frame 0 is skipped because the loading scene has only just been entered; with
                // the default 900 frames per scene, jumps fall on 900, 1800 and so on.
                if (frame > 0 && frame % settings.FramesPerScene == 0)
                {
                    monkey.LetGo(world);
                    tour.Next(world);
                    // Sampled straight after the jump, so samples of one scene are taken at the
                    // same point. A 20 minute run has 72000 frames and a warm-up of 36000, which
                    // gives 40 samples, from frame 36000 to 71100.
                    if (frame >= settings.WarmUpFrames) memory.Sample(world.Scenes.ActiveSceneName, frame / 3600.0);
                }
                monkey.Drive(world, device.ScreenWidth, device.ScreenHeight);
                world.Step(FrameTime);
                CheckSave(savePath);
                // Clears a quit request so it does not carry into the next frame; the loop plays
                // its full count regardless.
                world.QuitRequested = false;
            }
            sw.Stop();
            Prefs.Save();
            // Checks the final save too, which is why SaveChecks is one more than the frame count.
            CheckSave(savePath);
            // Lowest starts at long.MaxValue, so it is reported as 0 when nothing was sampled.
            return new SoakReport
            {
                Frames = frames,
                WallSeconds = sw.Elapsed.TotalSeconds,
                Errors = Log.ErrorCount - errors0,
                Warnings = Log.WarningCount - warnings0,
                FirstErrors = firstErrors.ToArray(),
                SaveChecks = frames + 1,
                BadSaves = badSaves,
                SaveWrites = saveWrites,
                FirstBadSave = firstBadSave,
                MemorySlopeKbPerMinute = memory.SlopeKbPerMinute,
                MemorySamples = memory.Samples,
                MemoryLowest = memory.Samples > 0 ? memory.Lowest : 0,
                MemoryHighest = memory.Highest,
                SceneJumps = tour.Jumps,
                ScenesSeen = scenesSeen.Count,
                Touches = monkey.Touches,
                Quits = device.Quits,
                UrlsOpened = device.OpenedUrls,
                UrlsRefused = device.RefusedUrls,
                StateHash = StateHash.Of(world),
                SaveHash = HashOf(savePath),
            };
        }
        finally
        {
            // The log event outlives this run; a handler left on it would keep the runner alive
            // and go on collecting.
            Log.LineWritten -= KeepError;
            Log.WriteToConsole = previousConsole;
            Device.Services = previousDevice;
        }
    }

    private void SceneSeen(int index, string name) => scenesSeen.Add(name);

    private void KeepError(LogLine line)
    {
        if (line.Level == LogLevel.Error && firstErrors.Count < ErrorsKept) firstErrors.Add(line.Text);
    }

    private void CheckSave(string path)
    {
        var written = File.GetLastWriteTimeUtc(path);
        // A changed timestamp counts as one write, however many happened since the last check.
        if (written != lastWrite) { saveWrites++; lastWrite = written; }
        var problem = FilePrefsStore.Check(path);
        if (problem == null) return;
        badSaves++;
        // Keeps the earliest problem; later ones only raise the count.
        firstBadSave ??= problem;
    }

    /// <summary>
    /// 64-bit FNV-1a over the file's bytes, relying on ulong multiplication wrapping around. A
    /// missing file gives the starting value.
    /// </summary>
    private static ulong HashOf(string path)
    {
        var h = 14695981039346656037UL;
        if (!File.Exists(path)) return h;
        foreach (var b in File.ReadAllBytes(path)) { h ^= b; h *= 1099511628211UL; }
        return h;
    }
}
