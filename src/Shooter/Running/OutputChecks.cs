using Engine.Core;
using Engine.Desktop.Audio;
using Engine.Files;
using Shooter.Cli;

namespace Shooter.Running;

/// <summary>The files the command line asks the game to write, checked before the run so a bad path is an error, not a crash.</summary>
public static class OutputChecks
{
    public static string? Problem(Options options)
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
        return null;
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
