using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Desktop.Display;
using Engine.Desktop.Input;
using Engine.Desktop.Overlays;
using Engine.Desktop.Rendering;
using Engine.Diagnostics;
using Engine.Files;
using Engine.Physics;
using Engine.Platform;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Opens the window and runs the world in it until it is closed, quits, or has run its frames.</summary>
public static class DesktopRunner
{
    /// <summary>Frames drawn before a --screenshot is taken when no frame count is given.</summary>
    public const int DefaultScreenshotFrames = 3;

    public const string NoDisplayMessage = "There is no display to open a window on (DISPLAY is not set, or its X server cannot be reached). To play, run the game under a virtual display: put xvfb-run -a -s \"-screen 0 1280x720x24\" before the command. --headless is for tests, benchmarks and soak runs; it cannot be played.";

    /// <summary>Said when the window library could not make an OpenGL window; the reason follows it.</summary>
    public const string NoOpenGlMessage = "Cannot open the game's window: {0}. The game needs OpenGL 3.3, from the graphics driver or from Mesa's software renderer.";

    public static int Run(World world, DesktopOptions o)
    {
        // Held until the window library has its own connection (see DisplayConnection).
        using var display = o.Display ?? DisplayConnection.Open();
        // The window library does not survive opening a window without a display or without OpenGL.
        if (display == null)
        {
            Log.Error(NoDisplayMessage);
            return 1;
        }
        if (display.OpenGlProblem() is { } noGl)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, NoOpenGlMessage, noGl));
            return 1;
        }
        var device = new DesktopDevice(Device.Settings);
        Device.Services = device;
        var flags = ConfigFlags.ResizableWindow;
        var multisample = o.AntiAliasing && !SoftwareRenderer.Expected(display);
        if (o.AntiAliasing && !multisample) Log.Info("The display offers no GPU: drawing in software, without multisampled edges.");
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        if (device.Settings.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(o.Width, o.Height, o.Title);
        display.Dispose();
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Could not open a window (is there a display?); run with --headless to play without one.");
            return 1;
        }
        SetIcon(o.IconPath);
        var renderer = GlNative.Renderer();
        Log.Info($"Renderer: {renderer}");
        o.OnRenderer?.Invoke(renderer);
        var software = SoftwareRenderer.Is(renderer);
        if (multisample && software)
        {
            // Missed before opening: the samples stay, but drawing them one by one is what costs.
            multisample = false;
            Log.Info($"Drawing in software ({renderer}): multisampled edges are off.");
        }
        try
        {
            return Loop(world, o, device, new Graphics(software, multisample));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(World world, DesktopOptions o, DesktopDevice device, Graphics graphics)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        ApplyDisplay(o, device.Settings);
        // A click on a control presses it; only a click into the open view captures the mouse.
        using var window = o.RawInput == null ? new RaylibInput() : null;
        var devices = o.RawInput ?? window!;
        var raw = o.WrapRawInput?.Invoke(devices) ?? devices;
        var input = new DesktopInput(o.Controls, raw) { IsOverControl = p => world.FindSystem<UiSystem>()?.IsOverUi(p) == true };
        world.Input.Backend = o.WrapInput?.Invoke(input) ?? input;
        world.Input.Labels = o.Controls;
        using var textures = new GpuTextures();
        using var scene = new SceneRenderer(textures);
        graphics.Apply(scene, device.Settings);
        using var fonts = new Fonts();
        var text = new TextCache();
        var ui = new Ui.UiRenderer(textures, fonts, text, scene.Stats);
        var help = new HelpOverlay(o.Controls);
        var stats = new StatsOverlay();
        var saveWarning = new SaveWarningOverlay();
        using var collector = new PlayCollector(world.Scenes);

        if (o.EnterFirstScene != null)
        {
            StartingFrame.Draw(fonts, text, o.Title);
            LogFirstFrame();
            o.EnterFirstScene();
        }
        var focus = new FocusPause();
        var frameLimit = o.Frames ?? (o.ScreenshotPath != null ? DefaultScreenshotFrames : int.MaxValue);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var exit = 0;
        try
        {
            for (var frame = 0; frame < frameLimit && !world.QuitRequested && !Raylib.WindowShouldClose(); frame++)
            {
                var now = clock.Elapsed.TotalSeconds;
                var real = now - last;
                last = now;
                device.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
                device.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
                if (device.TakeChange())
                {
                    ApplyDisplay(o, device.Settings);
                    graphics.Apply(scene, device.Settings);
                }
                window?.BeginFrame();
                o.BeforeFrame?.Invoke();
                var helpWasUp = help.Visible;
                if (WindowKey.ShowHelp.Pressed(raw, input.Pad) || (help.Visible && WindowKey.CloseHelp.Pressed(raw, input.Pad))) help.Visible = !help.Visible;
                if (WindowKey.FrameStats.Pressed(raw, input.Pad)) stats.Visible = !stats.Visible;
                // The help holds the game as losing focus does: no pause panel, so no pause advert either.
                world.Clock.HelpPaused = help.Visible;
                // The key that closed it reaches nothing (Escape would pause the level as it goes).
                input.Held = help.Visible || helpWasUp;

                // The world clamps a long frame itself; the first frame back in focus is clamped to one frame.
                world.Step(o.FixedStep ?? focus.Frame(world, Raylib.IsWindowFocused(), (float)real));

                SnapshotRenderer.TakeNext(world, scene);
                Raylib.BeginDrawing();
                scene.Stats.Begin();
                scene.Draw(world, device.ScreenWidth, device.ScreenHeight);
                ui.Draw(world, device.ScreenHeight);
                stats.Update(scene.Stats, world.ObjectCount, world.FindSystem<PhysicsWorld>()?.Jitter.RigidBodies.Count ?? 0, real);
                help.Draw(fonts, text, device.ScreenWidth, device.ScreenHeight);
                // The help is opaque so nothing under it reads through; the stats line waits for the game too.
                if (!help.Visible) stats.Draw(fonts, text, world.FindSystem<UiSystem>(), device.ScreenWidth, device.ScreenHeight);
                saveWarning.Draw(fonts, text, device.ScreenWidth, device.ScreenHeight);
                var lastFrame = frame + 1 >= frameLimit;
                if (o.ScreenshotPath != null && lastFrame && !Save(o.ScreenshotPath, o.OverwriteAnyFile)) exit = 1;
                for (var asked = o.ScreenshotRequest?.Invoke(); asked != null; asked = o.ScreenshotRequest!.Invoke())
                    if (!Save(asked, o.OverwriteAnyFile)) exit = 1;
                if (WindowKey.SaveScreenshot.Pressed(raw, input.Pad)) Save(Path.Combine(o.ScreenshotFolder, ScreenshotName()), false);
                if (scene.AutoScaling)
                {
                    // A software renderer draws when asked to finish: the frame's work is known before the cap's wait.
                    Rlgl.DrawRenderBatchActive();
                    GlNative.Finish();
                }
                var workMs = (clock.Elapsed.TotalSeconds - now) * 1000.0;
                Raylib.EndDrawing();

                scene.Stats.FrameMs = (clock.Elapsed.TotalSeconds - now) * 1000.0;
                var cap = device.Settings.FpsCap > 0 ? device.Settings.FpsCap : 60;
                var budgetMs = 1000.0 / cap;
                // Past the budget nothing waited, and the whole frame (its copy to the screen too) is the work.
                scene.FrameWork(scene.Stats.FrameMs > budgetMs + 1.0 ? scene.Stats.FrameMs : workMs, budgetMs);
                device.RenderScale = scene.Stats.RenderScale;
                if (frame == 0 && o.EnterFirstScene == null) LogFirstFrame();
                o.AfterFrame?.Invoke(scene.Stats);
                // Nothing moves out of focus: draw a few times a second rather than at full speed.
                if (focus.Lost && !device.Settings.VSync) Thread.Sleep(50);
            }
        }
        catch (Exception fault) when (o.OnFault != null)
        {
            if (Raylib.IsCursorHidden()) Raylib.EnableCursor();
            FaultScreen.Show(fonts, text, o.OnFault(fault), wait: o.Frames == null);
            throw;
        }
        finally
        {
            world.Input.Backend = null;
            world.Clock.HelpPaused = false;
        }
        return exit;
    }

    /// <summary>
    /// A window that only says why the game will not start, for a player who started it from the desktop's menu and
    /// sees no error stream; with <paramref name="screenshotPath"/> the message is also saved as a PNG. Nothing without a display.
    /// </summary>
    public static void ShowRefusal(string title, string message, bool wait, string? screenshotPath = null, bool overwriteAnyFile = false)
    {
        // Held until the window library has its own connection (see DisplayConnection).
        using var display = DisplayConnection.Open();
        if (display == null || display.OpenGlProblem() != null) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, title);
        display.Dispose();
        try
        {
            if (!Raylib.IsWindowReady()) return;
            using var fonts = new Fonts();
            FaultScreen.Show(fonts, new TextCache(), message, wait, screenshotPath == null ? null : () => Save(screenshotPath, overwriteAnyFile));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void SetIcon(string? path)
    {
        // Raylib reads whatever it is given; a pipe would hang the start.
        if (path == null || FileProbe.KindOf(path) != FileKind.Regular) return;
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Brings the window to the device settings: at opening, and when the player changes them while playing.</summary>
    private static void ApplyDisplay(DesktopOptions o, DeviceSettings settings)
    {
        var want = settings.Mode;
        if (Raylib.IsWindowFullscreen() && want != WindowMode.Fullscreen)
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(o.Width, o.Height);
        }
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != (want == WindowMode.Borderless)) Raylib.ToggleBorderlessWindowed();
        if (want == WindowMode.Fullscreen && !Raylib.IsWindowFullscreen()) GoFullscreen();
        if (settings.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(settings.FpsCap);
    }

    private static void GoFullscreen()
    {
        var m = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        Raylib.ToggleFullscreen();
    }

    /// <summary>Saves what has been drawn so far this frame (the back buffer) as a PNG.</summary>
    private static bool Save(string path, bool overwriteAnyFile)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        try
        {
            if (OutputPath.ProblemForOutput(full, OutputPath.PngSignature, overwriteAnyFile) is { } problem) throw new IOException(problem);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save a screenshot to {full}: {ex.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Could not save a screenshot to {full}");
        return ok;
    }

    /// <summary>A screenshot the player takes is named by the player's own clock, so the files sort as they remember them.</summary>
    private static string ScreenshotName()
    {
#pragma warning disable RS0030 // allowed beside src/BannedSymbols.txt: a file name, never game state
        var now = DateTime.Now;
#pragma warning restore RS0030
        return $"screenshot-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}.png";
    }

    private static void LogFirstFrame()
    {
        var since = DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame drawn {since.TotalMilliseconds:F0} ms after start"));
    }
}
