using System.Text;

namespace Engine.Files;

/// <summary>
/// Every file the game reads or writes goes through here: only regular files are read, never past a size
/// limit, and a replaced file is written whole beside it and renamed over it. Tests put a layer with
/// injected faults in its place (<see cref="Use"/>), since running as root hides permission faults.
/// </summary>
public class FileLayer
{
    public static FileLayer Real { get; } = new();
    public static FileLayer Current { get; private set; } = Real;

    public static void Use(FileLayer layer) => Current = layer;

    /// <summary>Size limit of the game's content and configuration files; theirs are a few kilobytes.</summary>
    public const long ContentLimit = 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The bytes of a regular file of at most <paramref name="maxBytes"/>; an <see cref="IOException"/> saying why not otherwise.</summary>
    public virtual byte[] ReadRegular(string path, long maxBytes)
    {
        var kind = FileProbe.KindOf(path);
        if (kind != FileKind.Regular) throw new IOException(kind switch
        {
            FileKind.Missing => "it does not exist",
            FileKind.Directory => "it is a folder, not a file",
            _ => "it is a device or a pipe, not a file",
        });
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        // Read one byte past the limit rather than trusting the length, which a growing file can outrun.
        var buffer = new byte[(int)Math.Min(maxBytes + 1, Math.Max(stream.Length + 1, 4096))];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes) throw new FileTooLargeException(maxBytes);
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, (long)buffer.Length * 2));
            }
            var n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        if (total > maxBytes) throw new FileTooLargeException(maxBytes);
        return buffer.AsSpan(0, total).ToArray();
    }

    /// <summary>A regular file's text, which must be UTF-8 (a leading byte-order mark is dropped).</summary>
    public string ReadText(string path, long maxBytes)
    {
        var bytes = ReadRegular(path, maxBytes);
        var span = Utf8.StripBom(bytes);
        try
        {
            return StrictUtf8.GetString(span);
        }
        catch (DecoderFallbackException)
        {
            throw new IOException("it is not UTF-8 text");
        }
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="content"/> whole or not at all: a temporary file of
    /// its own name is created exclusively (so a link planted there is never followed), flushed to the disk and
    /// renamed over the old one.
    /// </summary>
    public virtual void Replace(string path, ReadOnlySpan<byte> content)
    {
        var dir = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(dir);
        var tmp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(content);
                fs.Flush(true);
            }
            File.Move(tmp, path, true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    /// <summary>Opens a file to add lines to, creating it (and its folder) when absent.</summary>
    public virtual Stream OpenAppend(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (FileProbe.KindOf(path) is FileKind.Directory or FileKind.Special) throw new IOException("it is not a regular file");
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file costs nothing; the old file is still whole.
        }
    }
}
