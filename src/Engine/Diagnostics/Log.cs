namespace Engine.Diagnostics;

/// <summary>The game's log: standard error, a log file, and a list tests can read.</summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<LogLine> captured = new();
    private static StreamWriter? file;

    /// <summary>Lowest level written to standard error.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Keeps lines in memory (tests turn it on); capped so a long run cannot grow without end.</summary>
    public static bool Capture { get; set; }
    public static int CaptureLimit { get; set; } = 10_000;

    public static int ErrorCount { get; private set; }
    public static int WarningCount { get; private set; }

    public static event Action<LogLine>? LineWritten;

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            else if (level == LogLevel.Warning) WarningCount++;
            if (Capture && captured.Count < CaptureLimit) captured.Add(line);
            if (WriteToConsole && level >= ConsoleLevel)
            {
                // Two writes under the lock rather than a joined string per line.
                Console.Error.Write(line.Prefix);
                Console.Error.WriteLine(text);
            }
            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line}");
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>Also writes every line to this file (appending), flushed line by line.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static IReadOnlyList<LogLine> Lines
    {
        get { lock (gate) return captured.ToArray(); }
    }

    public static bool Contains(LogLevel level, string fragment)
    {
        lock (gate)
        {
            foreach (var l in captured)
                if (l.Level == level && l.Text.Contains(fragment, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    public static void ClearCaptured()
    {
        lock (gate)
        {
            captured.Clear();
            ErrorCount = 0;
            WarningCount = 0;
        }
    }
}
