using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Audio;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Randomness;
using Shooter.Cli;

namespace Shooter.Running;

/// <summary>Wires the engine, the store and the game's scenes, then runs headless or in a window.</summary>
public static class GameHost
{
    public static World CreateWorld(Options options)
    {
        Rng.Seed(options.Seed);
        var world = new World().MakeCurrent();
        Game.Content.GameScenes.RegisterAll(world.Scenes);
        return world;
    }

    public const string Title = "Touch Shooter";

    public static DesktopOptions WindowOptions(Options options, AudioOutput audio) => new()
    {
        Title = Title,
        Width = options.Width,
        Height = options.Height,
        Fullscreen = options.Fullscreen,
        VSync = options.VSync,
        FpsCap = options.FpsCap,
        AntiAliasing = options.AntiAliasing,
        Frames = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
        ScreenshotFolder = DataFolder.Path,
        AfterFrame = _ => audio.Pump(),
    };

    public static int Run(Options options)
    {
        Log.OpenFile(Path.Combine(DataFolder.Path, "game.log"));
        var prefsPath = options.PrefsPath ?? FilePrefsStore.DefaultPath;
        Prefs.Use(new FilePrefsStore(prefsPath));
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
        world.Scenes.LoadImmediate(options.Scene);
        using var audio = AudioOutput.Open(world, options.AudioDumpPath, useDevice: !options.Headless);
        try
        {
            if (options.Headless)
            {
                var summary = HeadlessRunner.Run(world, options.Frames ?? 600, audio.Pump);
                Console.WriteLine(summary);
            }
            else
            {
                var code = DesktopRunner.Run(world, WindowOptions(options, audio));
                if (code != 0) return code;
            }
        }
        finally
        {
            Prefs.Save();
            Log.CloseFile();
        }
        return 0;
    }
}
