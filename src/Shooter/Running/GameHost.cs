using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Audio;
using Engine.Desktop.Display;
using Engine.Diagnostics;
using Engine.Files;
using Engine.Inputs;
using Engine.Persistence;
using Engine.Platform;
using Engine.Randomness;
using Game.Content;
using Game.Content.Catalog;
using Game.Controls;
using Game.Flow;
using Shooter.Cli;
using Shooter.Scripting;

namespace Shooter.Running;

/// <summary>Wires the engine, the store and the game's scenes, then runs headless or in a window.</summary>
public static class GameHost
{
    public static World CreateWorld(Options options)
    {
        Rng.Seed(options.Seed);
        Game.Content.Sound.SoundBank.Prepare();
        var world = new World().MakeCurrent();
        world.GetSystem<PrefsAutosave>();
        Game.Content.GameScenes.RegisterAll(world.Scenes);
        // Named before any scene asks: a run that starts past the loading scene reads the advert configuration too.
        Velkano.AdsContent.Register();
        world.Input.Labels = ControlSettings.Table;
        return world;
    }

    public const string Title = GameInfo.Name;

    /// <summary>The monkey run, saving to --prefs or else a fresh temporary file; fails when it saw an error or a broken save.</summary>
    private static int Soak(Options options, double minutes)
    {
        using var scratch = options.PrefsPath == null ? ScratchFolder.Create("shooter-soak-") : null;
        var path = options.PrefsPath ?? Path.Combine(scratch!.Path, "prefs.json");
        var problem = OutputPath.ProblemForSave(path);
        if (problem != null)
        {
            Console.Error.WriteLine($"error: --prefs: {problem}");
            return ExitCodes.BadCommandLine;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        using var saveLock = SaveLock.Take(folder, out var held, out var lockProblem);
        if (held)
        {
            Console.Error.WriteLine($"error: another copy of the game is playing on '{path}'");
            return ExitCodes.SaveInUse;
        }
        if (saveLock == null && SaveSession.Unlockable(folder, lockProblem))
        {
            Console.Error.WriteLine("error: " + SaveSession.UnlockableMessage(folder, lockProblem));
            return ExitCodes.SaveInUse;
        }
        var report = Running.Soak.SoakRunner.Run(new Running.Soak.SoakSettings(options.Seed, minutes, path));
        Console.WriteLine(report.Line);
        if (!report.MemoryJudged) Console.Error.WriteLine("note: the run was too short to judge memory; give it a few minutes more");
        foreach (var e in report.FirstErrors) Console.Error.WriteLine("error: " + e);
        if (report.FirstBadSave != null) Console.Error.WriteLine("error: the save file broke: " + report.FirstBadSave);
        return report.Errors == 0 && report.BadSaves == 0 ? 0 : 1;
    }

    public static DesktopOptions WindowOptions(Options options, AudioOutput audio, InputScript? script = null, Func<IInputBackend, IInputBackend>? record = null,
        FrameLog? frames = null)
    {
        ScriptedInput? scripted = null;
        ScriptedKeys? keys = null;
        var crash = options.CrashTest ? new CrashTest() : null;
        return new DesktopOptions
        {
            Title = Title,
            Controls = ControlSettings.Table,
            Width = options.Width,
            Height = options.Height,
            AntiAliasing = options.AntiAliasing,
            Frames = FrameCount(options, script),
            ScreenshotPath = options.ScreenshotPath,
            OverwriteAnyFile = options.Force,
            ScreenshotFolder = DataFolder.Path,
            AfterFrame = s =>
            {
                audio.Pump();
                crash?.AfterFrame();
                frames?.Add(s.FrameMs);
            },
            IconPath = Path.Combine(AppContext.BaseDirectory, "content", "icon.png"),
            OnRenderer = name => CrashReport.Renderer = name,
            OnFault = CrashReport.Write,
            WrapRawInput = script == null ? null : raw => keys = new ScriptedKeys(raw),
            BeforeFrame = () => scripted?.BeginFrame(),
            WrapInput = script == null && record == null ? null : inner =>
            {
                IInputBackend backend = script == null ? inner : scripted = new ScriptedInput(script, inner, keys!);
                return record == null ? backend : record(backend);
            },
            // A script or a recording counts frames, so each one is the same 1/60 s as a headless run's however slowly the window draws.
            FixedStep = script == null && record == null ? null : HeadlessRunner.FrameTime,
            ScreenshotRequest = () => scripted != null && scripted.TryTakeScreenshot(out var path) ? path : null,
        };
    }

    /// <summary>--frames, else a script runs to its last step.</summary>
    public static int? FrameCount(Options options, InputScript? script) => options.Frames ?? (script != null ? script.LastFrame + 1 : null);

    /// <summary>The window as saved in the settings; what the command line asks for wins for this run.</summary>
    public static void ChooseDisplay(Options options)
    {
        SettingsTable.ApplyDevice();
        var saved = Device.Settings;
        Device.Apply(saved with
        {
            Mode = options.Fullscreen ? WindowMode.Fullscreen : saved.Mode,
            VSync = options.VSync || saved.VSync,
            FpsCap = options.FpsCap > 0 ? options.FpsCap : saved.FpsCap,
            Quality = options.Quality ?? saved.Quality,
            RenderScale = options.RenderScale ?? saved.RenderScale,
        });
    }

    /// <summary>Built-in addresses, then the content folder's config file, then the command line.</summary>
    public static void ApplyWebLinks(Options options)
    {
        WebLinks.LoadDefaultFile();
        if (options.MoreGamesUrl != null) WebLinks.MoreGames = options.MoreGamesUrl;
        if (options.RateUsUrl != null) WebLinks.RateUs = options.RateUsUrl;
        if (options.PrivacyUrl != null) WebLinks.PrivacyPolicy = options.PrivacyUrl;
    }

    public static int Run(Options options)
    {
        if (options.SoakMinutes is { } minutes) return Soak(options, minutes);
        var problem = Validate(options, out var script, out var checkedDisplay);
        // Held from the check until the window has opened (see DisplayConnection).
        using var display = checkedDisplay;
        if (problem != null)
        {
            Console.Error.WriteLine("error: " + problem.Message);
            return problem.ExitCode;
        }
        using var save = SaveSession.Open(options, out var saveCode);
        if (save == null) return saveCode;
        using var recording = options.RecordPath == null ? null : InputRecorder.Start(options.RecordPath, options.StartLine());
        if (options.RecordPath != null && recording == null) return ExitCodes.BadCommandLine;
        Log.Info(GameInfo.NameAndVersion);
        // The one complaint that needs the content files; the save is left as it was.
        var adsProblem = Velkano.AdsBootstrap.ConfigureNetworks(options.AdsProfile, options.Seed);
        if (adsProblem != null)
        {
            Console.Error.WriteLine("error: " + adsProblem);
            return ExitCodes.BadCommandLine;
        }
        var world = Prepare(options);
        using var audio = OutputChecks.OpenAudio(world, options);
        if (audio == null) return ExitCodes.BadCommandLine;
        var code = Play(world, options, script, audio, recording, display);
        recording?.Finish();
        return code;
    }

    private sealed record StartProblem(string Message, int ExitCode);

    /// <summary>Everything the command line can get wrong, found before the log, the save or a world is touched.</summary>
    private static StartProblem? Validate(Options options, out InputScript? script, out DisplayConnection? display)
    {
        script = null;
        display = null;
        if (options.InputScriptPath != null)
        {
            try
            {
                script = InputScript.Load(options.InputScriptPath);
            }
            catch (ScriptError e)
            {
                return new StartProblem(e.Message, ExitCodes.BadCommandLine);
            }
        }
        // Said before sound and adverts start, so the reason is the first and only line.
        if (!options.Headless && (display = DisplayConnection.Open()) == null) return new StartProblem(DesktopRunner.NoDisplayMessage, ExitCodes.Failed);
        if (OutputChecks.Problem(options) is { } output) return new StartProblem(output, ExitCodes.BadCommandLine);
        if (options.AdsTest)
        {
            if (options.SceneGiven) return new StartProblem("options '--ads-test' and '--scene' choose different first scenes; give one of them", ExitCodes.BadCommandLine);
            options.Scene = Game.Content.Ads.AdsTestScene.BuildIndex;
        }
        if (!Game.Content.GameScenes.Exists(options.Scene)) return new StartProblem($"there is no scene with build index {options.Scene}", ExitCodes.BadCommandLine);
        if (options.Level is { } choice && LevelShortcut.Check(choice.Mode, choice.Level) is { } level)
            return new StartProblem($"--level: {level}", ExitCodes.BadCommandLine);
        return null;
    }

    /// <summary>The window settings, the links and the world.</summary>
    private static World Prepare(Options options)
    {
        ChooseDisplay(options);
        ApplyWebLinks(options);
        Game.Content.Sound.SoundBank.ThemesMayArriveLate = !options.Headless;
        Game.Flow.GameDifficulty.ForThisRun = options.Difficulty;
        var world = CreateWorld(options);
        if (options.Autoplay) Game.Content.Autoplay.AutoPlay.Attach(world);
        Engine.Rendering.Gizmos.Enabled = options.Gizmos;
        return world;
    }

    /// <summary>The first scene: headless at once, in a window behind its first frame.</summary>
    private static void EnterFirstScene(World world, Options options)
    {
        if (options.Level is { } choice) LevelShortcut.Enter(world, choice.Mode, choice.Level);
        // A level scene cannot start on its own: it needs the choice the selection screen makes.
        else if (LevelShortcut.ModeOfScene(options.Scene) is { } mode) LevelShortcut.Enter(world, mode, 1);
        else
        {
            // Past the loading scene the menu still wants its music.
            if (options.Scene is GameScenes.Menu or GameScenes.Selection) Game.Content.Sound.AudioCatalogue.EnsureMade(world);
            world.Scenes.LoadImmediate(options.Scene);
        }
    }

    /// <summary>Frames headless, printing the summary line, or in the window until it closes.</summary>
    private static int Play(World world, Options options, InputScript? script, AudioOutput audio, InputRecorder? recording, DisplayConnection? display)
    {
        if (!options.Headless)
        {
            var frames = options.FrameLogPath == null ? null : new FrameLog(options.FrameLogPath, world);
            var window = WindowOptions(options, audio, script, recording == null ? null : recording.Over, frames);
            window.EnterFirstScene = () => EnterFirstScene(world, options);
            window.Display = display;
            var code = DesktopRunner.Run(world, window);
            frames?.Write();
            return code;
        }
        EnterFirstScene(world, options);
        var scripted = script == null ? null : ScriptedInput.Headless(script, ControlSettings.Table);
        world.Input.Backend = recording == null ? scripted : recording.Over(scripted);
        var crash = options.CrashTest ? new CrashTest() : null;
        Console.WriteLine(HeadlessRunner.Run(world, FrameCount(options, script) ?? 600, [LevelSummary.Append, Velkano.AdsBootstrap.AppendSummary], () =>
        {
            audio.Pump();
            crash?.AfterFrame();
            // Nothing is drawn without a window.
            while (scripted != null && scripted.TryTakeScreenshot(out var path))
                Log.Warning($"Input script: screenshot {path} skipped, there is no window");
        }));
        return ExitCodes.Ok;
    }
}
