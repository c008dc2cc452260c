using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Audio;
using Engine.Diagnostics;
using Engine.Files;
using Engine.Persistence;
using Engine.Platform;
using Engine.Randomness;
using Game.Content;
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
        var world = new World().MakeCurrent();
        world.GetSystem<PrefsAutosave>();
        Game.Content.GameScenes.RegisterAll(world.Scenes);
        LevelSummary.Register();
        return world;
    }

    public const string Title = GameInfo.Name;

    /// <summary>The monkey run, saving to --prefs or else a fresh temporary file; fails when it saw an error or a broken save.</summary>
    private static int Soak(Options options, double minutes)
    {
        var scratch = options.PrefsPath == null ? Directory.CreateTempSubdirectory("shooter-soak-").FullName : null;
        var path = options.PrefsPath ?? Path.Combine(scratch!, "prefs.json");
        var problem = OutputPath.ProblemForSave(path);
        if (problem != null)
        {
            Console.Error.WriteLine($"error: --prefs: {problem}");
            return ExitCodes.BadCommandLine;
        }
        using var saveLock = SaveLock.Take(Path.GetDirectoryName(Path.GetFullPath(path))!, out var held, out _);
        if (held)
        {
            Console.Error.WriteLine($"error: another copy of the game is playing on '{path}'");
            return ExitCodes.SaveInUse;
        }
        try
        {
            var report = Running.Soak.SoakRunner.Run(new Running.Soak.SoakSettings(options.Seed, minutes, path));
            Console.WriteLine(report.Line);
            foreach (var e in report.FirstErrors) Console.Error.WriteLine("error: " + e);
            if (report.FirstBadSave != null) Console.Error.WriteLine("error: the save file broke: " + report.FirstBadSave);
            return report.Errors == 0 && report.BadSaves == 0 ? 0 : 1;
        }
        finally
        {
            if (scratch != null) Directory.Delete(scratch, true);
        }
    }

    public static DesktopOptions WindowOptions(Options options, AudioOutput audio, InputScript? script = null)
    {
        ScriptedInput? scripted = null;
        var crash = options.CrashTest ? new CrashTest() : null;
        return new DesktopOptions
        {
            Title = Title,
            Width = options.Width,
            Height = options.Height,
            AntiAliasing = options.AntiAliasing,
            Frames = FrameCount(options, script),
            ScreenshotPath = options.ScreenshotPath,
            OverwriteAnyFile = options.Force,
            ScreenshotFolder = DataFolder.Path,
            AfterFrame = _ =>
            {
                audio.Pump();
                crash?.AfterFrame();
            },
            IconPath = Path.Combine(AppContext.BaseDirectory, "content", "icon.png"),
            OnRenderer = name => CrashReport.Renderer = name,
            OnFault = CrashReport.Write,
            WrapInput = script == null ? null : inner => scripted = new ScriptedInput(script, inner),
            // A script counts frames, so each one is the same 1/60 s as a headless run's however slowly the window draws.
            FixedStep = script == null ? null : HeadlessRunner.FrameTime,
            ScreenshotRequest = () => scripted != null && scripted.TryTakeScreenshot(out var path) ? path : null,
        };
    }

    /// <summary>--frames, else a script runs to its last step.</summary>
    public static int? FrameCount(Options options, InputScript? script) => options.Frames ?? (script != null ? script.LastFrame + 1 : null);

    /// <summary>The window as saved in the settings; what the command line asks for wins for this run.</summary>
    public static void ChooseDisplay(Options options)
    {
        DesktopSettings.ApplyDisplay();
        var saved = Device.Settings;
        Device.Apply(saved with
        {
            Mode = options.Fullscreen ? WindowMode.Fullscreen : saved.Mode,
            VSync = options.VSync || saved.VSync,
            FpsCap = options.FpsCap > 0 ? options.FpsCap : saved.FpsCap,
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
        InputScript? script = null;
        if (options.InputScriptPath != null)
        {
            try
            {
                script = InputScript.Load(options.InputScriptPath);
            }
            catch (ScriptError e)
            {
                Console.Error.WriteLine("error: " + e.Message);
                return 2;
            }
        }
        if (!options.Headless && !DesktopRunner.HasDisplay())
        {
            // Said before sound and adverts start, so the reason is the first and only line.
            Console.Error.WriteLine("error: " + DesktopRunner.NoDisplayMessage);
            return 1;
        }
        var outputProblem = OutputChecks.Problem(options);
        if (outputProblem != null)
        {
            Console.Error.WriteLine("error: " + outputProblem);
            return ExitCodes.BadCommandLine;
        }
        using var save = SaveSession.Open(options, out var saveCode);
        if (save == null) return saveCode;
        Log.Info(GameInfo.NameAndVersion);
        ChooseDisplay(options);
        ApplyWebLinks(options);
        var world = CreateWorld(options);
        var adsProblem = Velkano.AdsBootstrap.ConfigureNetworks(options.AdsProfile, options.Seed);
        if (adsProblem != null)
        {
            Console.Error.WriteLine("error: " + adsProblem);
            return 2;
        }
        HeadlessRunner.SummaryParts.Add(Velkano.AdsBootstrap.AppendSummary);
        if (options.AdsTest)
        {
            if (options.SceneGiven)
            {
                Console.Error.WriteLine("error: options '--ads-test' and '--scene' choose different first scenes; give one of them");
                return 2;
            }
            options.Scene = Game.Content.Ads.AdsTestScene.BuildIndex;
        }
        if (!world.Scenes.Has(options.Scene))
        {
            Console.Error.WriteLine($"error: there is no scene with build index {options.Scene}");
            return 2;
        }
        if (options.Autoplay) Game.Content.Autoplay.AutoPlay.Attach(world);
        Engine.Rendering.Gizmos.Enabled = options.Gizmos;
        if (options.Level is { } choice)
        {
            var problem = LevelShortcut.Check(choice.Mode, choice.Level);
            if (problem != null)
            {
                Console.Error.WriteLine($"error: --level: {problem}");
                return 2;
            }
            LevelShortcut.Enter(world, choice.Mode, choice.Level);
        }
        // A level scene cannot start on its own: it needs the choice the selection screen makes.
        else if (LevelShortcut.ModeOfScene(options.Scene) is { } mode) LevelShortcut.Enter(world, mode, 1);
        else world.Scenes.LoadImmediate(options.Scene);
        using var audio = OutputChecks.OpenAudio(world, options);
        if (audio == null) return ExitCodes.BadCommandLine;
        if (options.Headless)
        {
            var scripted = script == null ? null : new ScriptedInput(script, null);
            world.Input.Backend = scripted;
            var crash = options.CrashTest ? new CrashTest() : null;
            var summary = HeadlessRunner.Run(world, FrameCount(options, script) ?? 600, () =>
            {
                audio.Pump();
                crash?.AfterFrame();
                // Nothing is drawn without a window.
                while (scripted != null && scripted.TryTakeScreenshot(out var path))
                    Log.Warning($"Input script: screenshot {path} skipped, there is no window");
            });
            Console.WriteLine(summary);
        }
        else
        {
            var code = DesktopRunner.Run(world, WindowOptions(options, audio, script));
            if (code != 0) return code;
        }
        return 0;
    }
}
