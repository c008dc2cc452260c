using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Persistence;
using Game.Content.Catalog;

namespace Shooter.Running;

/// <summary>
/// What an unhandled fault leaves behind: a readable report in the data folder and one line telling the
/// player where it is. Writing it never throws; a fault seen twice (the window shows it, then the host) is written once.
/// </summary>
public static class CrashReport
{
    public const int ExitCode = 70;
    private const int LogTailLines = 60;

    private static Exception? reported;
    private static string reportedLine = "";

    /// <summary>The command line the report names.</summary>
    public static IReadOnlyList<string> Arguments { get; set; } = [];

    /// <summary>The renderer and GPU, once a window has said what they are.</summary>
    public static string Renderer { get; set; } = "none (no window)";

    /// <summary>Writes the report for this fault (once) and returns the line that tells the player where it is.</summary>
    public static string Write(Exception fault)
    {
        if (ReferenceEquals(fault, reported)) return reportedLine;
        reported = fault;
        var path = TryWrite(fault, DataFolder.Path) ?? TryWrite(fault, Path.GetTempPath());
        reportedLine = path != null
            ? $"{GameInfo.Name} hit a fault and had to close. Your progress is saved. A report for the developers is in {path}"
            : $"{GameInfo.Name} hit a fault and had to close. Your progress is saved. No report could be written: {fault.GetType().Name}: {fault.Message}";
        return reportedLine;
    }

    /// <summary>The report's text.</summary>
    public static string Compose(Exception fault)
    {
        var sb = new StringBuilder();
        sb.AppendLine(CultureInfo.InvariantCulture, $"{GameInfo.NameAndVersion} crash report, {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC");
        sb.AppendLine(CultureInfo.InvariantCulture, $"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})");
        sb.AppendLine(CultureInfo.InvariantCulture, $".NET: {RuntimeInformation.FrameworkDescription}");
        sb.AppendLine(CultureInfo.InvariantCulture, $"Renderer: {Renderer}");
        sb.AppendLine(CultureInfo.InvariantCulture, $"Options: {string.Join(' ', Arguments)}");
        sb.AppendLine();
        sb.AppendLine("Fault:");
        sb.AppendLine(fault.ToString());
        sb.AppendLine();
        sb.AppendLine(CultureInfo.InvariantCulture, $"Last lines of the log ({Path.Combine(DataFolder.Path, "game.log")}):");
        foreach (var line in LogTail(Path.Combine(DataFolder.Path, "game.log"))) sb.AppendLine(line);
        return sb.ToString();
    }

    private static string? TryWrite(Exception fault, string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.txt");
            // A new file only: a report never replaces anything already there.
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            using var writer = new StreamWriter(stream);
            writer.Write(Compose(fault));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static List<string> LogTail(string path)
    {
        var tail = new Queue<string>(LogTailLines);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // Only the end of a long log is worth reading.
            if (stream.Length > 256 * 1024) stream.Seek(-256 * 1024, SeekOrigin.End);
            using var reader = new StreamReader(stream);
            for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
            {
                if (tail.Count == LogTailLines) tail.Dequeue();
                tail.Enqueue(line);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            tail.Enqueue($"(the log could not be read: {e.Message})");
        }
        return [.. tail];
    }
}
