using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Opens the sound device without the sound libraries' own chatter: with no device, ALSA alone writes some forty
/// lines to standard error before the game can say so in one. Set SOUND_LOG=1 to see them.
/// </summary>
internal static partial class QuietNative
{
    public const string AskVariable = "SOUND_LOG";
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static T Run<T>(Func<T> open)
    {
        if (Environment.GetEnvironmentVariable(AskVariable) == "1") return open();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var saved = -1;
        try
        {
            if (!OperatingSystem.IsWindows()) saved = Hide();
            return open();
        }
        finally
        {
            if (saved >= 0) Restore(saved);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>Points standard error at /dev/null; returns a copy of the real one, −1 when that could not be done.</summary>
    private static int Hide()
    {
        Console.Error.Flush();
        var saved = Dup(StandardError);
        if (saved < 0) return -1;
        var sink = Open("/dev/null", WriteOnly);
        if (sink < 0 || Dup2(sink, StandardError) < 0)
        {
            if (sink >= 0) Close(sink);
            Close(saved);
            return -1;
        }
        Close(sink);
        return saved;
    }

    private static void Restore(int saved)
    {
        Dup2(saved, StandardError);
        Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
