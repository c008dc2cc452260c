using Engine.Files;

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
            if (WriteToConsole && level >= ConsoleLevel) WriteToStandardError(line);
            if (file != null) WriteToFile(line);
        }
        LineWritten?.Invoke(line);
    }

    /// <summary>
    /// Also writes every line to this file (appending), flushed line by line. A file that cannot be opened or
    /// written is said once on standard error and the game goes on without it. Past <see cref="MaxFileBytes"/>
    /// the file is rotated: game.log becomes game.log.1 and so on, keeping <see cref="KeptFiles"/> old ones.
    /// </summary>
    public static void OpenFile(string path, FileLayer? files = null)
    {
        lock (gate)
        {
            CloseFileLocked();
            filePath = Path.GetFullPath(path);
            fileLayer = files ?? FileLayer.Current;
            fileFailed = false;
            OpenLocked();
        }
    }

    public const long MaxFileBytes = 1024 * 1024;
    public const int KeptFiles = 3;

    private static string? filePath;
    private static FileLayer fileLayer = FileLayer.Real;
    private static long fileBytes;
    private static bool fileFailed;

    private static void OpenLocked()
    {
        try
        {
            if (NotAFile(filePath!) is { } why)
            {
                LeftAlone(filePath!, why);
                return;
            }
            if (new FileInfo(filePath!).Exists && new FileInfo(filePath!).Length >= MaxFileBytes)
            {
                for (var n = 1; n <= KeptFiles; n++)
                    if (NotAFile($"{filePath}.{n}") is { } old)
                    {
                        LeftAlone($"{filePath}.{n}", old + ", so the log cannot rotate");
                        return;
                    }
                Rotate(filePath!);
            }
            var stream = fileLayer.OpenAppend(filePath!);
            fileBytes = stream.Length;
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            FileFailed(e);
        }
    }

    private static void WriteToStandardError(LogLine line)
    {
        try
        {
            // Two writes under the lock rather than a joined string per line.
            Console.Error.Write(line.Prefix);
            Console.Error.WriteLine(line.Text);
        }
        catch (IOException)
        {
            // A closed or full standard error must not stop the game.
        }
    }

    private static void WriteToFile(LogLine line)
    {
        try
        {
            file!.Write(DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ ", System.Globalization.CultureInfo.InvariantCulture));
            file.Write(line.Prefix);
            file.WriteLine(line.Text);
            fileBytes += 25 + line.Prefix.Length + line.Text.Length;
            if (fileBytes < MaxFileBytes) return;
            CloseFileLocked();
            OpenLocked();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            FileFailed(e);
        }
    }

    private static void Rotate(string path)
    {
        try
        {
            for (var n = KeptFiles - 1; n >= 1; n--)
                if (File.Exists($"{path}.{n}")) File.Move($"{path}.{n}", $"{path}.{n + 1}", true);
            File.Move(path, path + ".1", true);
        }
        catch (IOException)
        {
            // Another copy of the game rotated it first; appending to what is there is fine.
        }
    }

    /// <summary>Why <paramref name="path"/> is there but is not a plain file the log may write or move (a link is never followed), or null.</summary>
    private static string? NotAFile(string path)
    {
        if (new FileInfo(path).LinkTarget != null) return "is a link";
        return FileProbe.KindOf(path) switch
        {
            FileKind.Directory => "is a folder",
            FileKind.Special => "is a device or a pipe",
            _ => null,
        };
    }

    /// <summary>A log name taken by something that is not the log's: left as it is, and said once.</summary>
    private static void LeftAlone(string path, string why)
    {
        CloseFileLocked();
        if (fileFailed) return;
        fileFailed = true;
        try
        {
            Console.Error.WriteLine($"[warning] '{path}' {why}; it is left alone and the log goes to standard error only (remove it to keep a log file again).");
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }

    /// <summary>Said once, on standard error only: the log cannot report its own trouble.</summary>
    private static void FileFailed(Exception e)
    {
        CloseFileLocked();
        if (fileFailed) return;
        fileFailed = true;
        try
        {
            Console.Error.WriteLine($"[warning] The log file '{filePath}' cannot be written ({e.Message}); the log goes to standard error only.");
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }

    /// <summary>True when lines reach the log file.</summary>
    public static bool FileOpen
    {
        get { lock (gate) return file != null; }
    }

    public static void CloseFile()
    {
        lock (gate) CloseFileLocked();
    }

    private static void CloseFileLocked()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Its last lines are lost; the game goes on.
        }
        file = null;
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
