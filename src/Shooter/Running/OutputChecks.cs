using Engine.Core;
using Engine.Desktop.Audio;
using Engine.Files;
using Engine.Persistence;
using Shooter.Cli;
using Shooter.Scripting;

namespace Shooter.Running;

/// <summary>
/// The files the command line asks the game to write, checked before the run so a bad path is an error, not a
/// crash, and no option can write over the save, its lock or the log.
/// </summary>
public static class OutputChecks
{
    public static string? Problem(Options options)
    {
        // First, so that no message suggests --force for the save.
        foreach (var (option, path) in Outputs(options))
            foreach (var (what, kept) in GameFiles(options))
                if (OutputPath.SameFile(path, kept)) return $"{option}: '{Path.GetFullPath(path)}' is {what}; it is never written over";
        if (PathProblem(options) is { } problem) return problem;
        if (options.Headless && options.ScreenshotPath != null) return "--screenshot needs a window, and --headless draws nothing; leave one of them out";
        if (options.Headless && options.FrameLogPath != null) return "--frame-log times drawn frames, and --headless draws nothing; leave one of them out";
        return null;
    }

    private static string? PathProblem(Options options)
    {
        if (options.AudioDumpPath != null && OutputPath.ProblemForOutput(options.AudioDumpPath, OutputPath.WavSignature, options.Force) is { } dump)
            return "--audio-dump: " + dump;
        if (options.AudioBuses && options.AudioDumpPath != null)
            foreach (var bus in Enum.GetValues<Engine.Audio.AudioBus>())
                if (OutputPath.ProblemForOutput(AudioOutput.BusPath(Path.GetFullPath(options.AudioDumpPath), bus), OutputPath.WavSignature, options.Force) is { } busDump)
                    return "--audio-buses: " + busDump;
        if (options.ScreenshotPath != null && OutputPath.ProblemForOutput(options.ScreenshotPath, OutputPath.PngSignature, options.Force) is { } shot)
            return "--screenshot: " + shot;
        if (options.FrameLogPath != null && OutputPath.ProblemForOutput(options.FrameLogPath, FrameLog.Header, options.Force) is { } log)
            return "--frame-log: " + log;
        if (options.RecordPath != null && OutputPath.ProblemForOutput(options.RecordPath, ScriptFile.LooksLikeScript, options.Force) is { } record)
            return "--record: " + record;
        return null;
    }

    /// <summary>Every file the run is asked to write, by the option that names it.</summary>
    private static IEnumerable<(string Option, string Path)> Outputs(Options options)
    {
        if (options.AudioDumpPath != null)
        {
            yield return ("--audio-dump", options.AudioDumpPath);
            if (options.AudioBuses)
                foreach (var bus in Enum.GetValues<Engine.Audio.AudioBus>())
                    yield return ("--audio-buses", AudioOutput.BusPath(Path.GetFullPath(options.AudioDumpPath), bus));
        }
        if (options.ScreenshotPath != null) yield return ("--screenshot", options.ScreenshotPath);
        if (options.FrameLogPath != null) yield return ("--frame-log", options.FrameLogPath);
        if (options.RecordPath != null) yield return ("--record", options.RecordPath);
    }

    /// <summary>The files the game keeps for itself, which no output option may name (--force or not).</summary>
    private static IEnumerable<(string What, string Path)> GameFiles(Options options)
    {
        var save = Path.GetFullPath(options.PrefsPath ?? FilePrefsStore.DefaultPath);
        yield return ("the save", save);
        yield return ("the save's lock", Path.Combine(Path.GetDirectoryName(save)!, SaveLock.FileName));
        yield return ("the game's log", SaveSession.LogPath);
    }

    /// <summary>The sound output with its recording, or null (said on standard error) when the recording cannot be created.</summary>
    public static AudioOutput? OpenAudio(World world, Options options)
    {
        try
        {
            return AudioOutput.Open(world, options.AudioDumpPath, useDevice: !options.Headless, perBus: options.AudioBuses);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"error: --audio-dump: cannot write '{options.AudioDumpPath}': {e.Message}");
            return null;
        }
    }
}
