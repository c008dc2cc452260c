namespace Engine.Files;

/// <summary>
/// Checks a path given on the command line before anything is written there, so that no option can damage a
/// file that is not the game's own: a device, a folder, a system file, or a file of another kind.
/// </summary>
public static class OutputPath
{
    public static ReadOnlySpan<byte> WavSignature => "RIFF"u8;
    public static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G'];

    /// <summary>The system's own folders; /var/tmp is a scratch folder like /tmp.</summary>
    private static readonly string[] SystemFolders =
        ["/bin", "/boot", "/dev", "/etc", "/lib", "/lib32", "/lib64", "/libx32", "/proc", "/run", "/sbin", "/sys", "/usr", "/var"];

    /// <summary>How much of an existing file is read to tell whether an option may overwrite it.</summary>
    public const int PeekBytes = 4096;

    /// <summary>Why a recording or a picture may not be written at <paramref name="path"/>, or null.</summary>
    public static string? ProblemForOutput(string path, ReadOnlySpan<byte> signature, bool force)
    {
        var own = signature.ToArray();
        return ProblemForOutput(path, head => head.AsSpan().StartsWith(own), force);
    }

    /// <summary>As above, with <paramref name="isOwn"/> telling from a file's first <see cref="PeekBytes"/> whether the option wrote it.</summary>
    public static string? ProblemForOutput(string path, Predicate<byte[]> isOwn, bool force)
    {
        var problem = CommonProblem(path, out var full);
        if (problem != null || force || FileProbe.KindOf(full) != FileKind.Regular) return problem;
        var head = Peek(full);
        return head != null && (head.Length == 0 || isOwn(head))
            ? null
            : $"'{full}' exists and is not a file this option writes; give --force to overwrite it";
    }

    /// <summary>Whether two paths name one file once links are followed (neither need exist).</summary>
    public static bool SameFile(string a, string b)
    {
        try
        {
            return RealPath(Path.GetFullPath(a)) == RealPath(Path.GetFullPath(b));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Why <paramref name="path"/> may not be used as the save, or null: an existing file must begin like one.</summary>
    public static string? ProblemForSave(string path)
    {
        var problem = CommonProblem(path, out var full);
        if (problem != null || FileProbe.KindOf(full) != FileKind.Regular) return problem;
        // One the store cannot read either is left to it: it never writes over a save it could not read.
        foreach (var b in Utf8.StripBom(Peek(full) ?? []))
        {
            if (b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') continue;
            return b == (byte)'{' ? null : $"'{full}' exists and is not a save file (a save begins with '{{'); it is left untouched";
        }
        return null;
    }

    private static string? CommonProblem(string path, out string full)
    {
        full = path;
        try
        {
            full = Path.GetFullPath(path);
            if (Path.GetFileName(full).Length == 0 || Path.GetFileName(full).Length > 255) return $"'{Shorten(full)}' is not a usable file name";
            var real = RealPath(full);
            foreach (var system in SystemFolders)
            {
                if (IsUnder(real, "/var/tmp")) break;
                if (IsUnder(real, system)) return $"'{full}' is inside the system folder {system}";
            }
            return FileProbe.KindOf(full) switch
            {
                FileKind.Directory => $"'{full}' is a folder, not a file",
                FileKind.Special => $"'{full}' is a device or a pipe, not a file",
                _ => FolderProblem(full),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"'{Shorten(full)}' cannot be used: {e.Message}";
        }
    }

    /// <summary>Why the file's folder cannot be made, when the nearest part of it that exists is not a folder.</summary>
    private static string? FolderProblem(string full)
    {
        for (var dir = Path.GetDirectoryName(full); dir != null; dir = Path.GetDirectoryName(dir))
        {
            var kind = FileProbe.KindOf(dir);
            if (kind == FileKind.Directory) return null;
            if (kind != FileKind.Missing) return $"'{dir}' is a file, not a folder, so '{Path.GetFileName(full)}' cannot be written in it";
        }
        return null;
    }

    /// <summary>The path with a link at its end followed, and the links of its folder resolved as far as they exist.</summary>
    private static string RealPath(string full)
    {
        var target = full;
        var link = new FileInfo(full).LinkTarget;
        if (link != null)
        {
            try
            {
                target = File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
            }
            catch (IOException)
            {
                // A link to nothing yet: where it points is where the file would be written.
                target = Path.GetFullPath(link, Path.GetDirectoryName(full)!);
            }
        }
        var dir = Path.GetDirectoryName(target);
        if (dir == null) return target;
        var resolvedDir = Directory.Exists(dir) ? Directory.ResolveLinkTarget(dir, true)?.FullName ?? dir : dir;
        return Path.Combine(resolvedDir, Path.GetFileName(target));
    }

    private static bool IsUnder(string path, string folder) =>
        path.Equals(folder, StringComparison.Ordinal) || path.StartsWith(folder + "/", StringComparison.Ordinal);

    /// <summary>The first bytes of a regular file, or null when it cannot be read.</summary>
    private static byte[]? Peek(string full)
    {
        try
        {
            using var s = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[PeekBytes];
            var n = s.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            return buffer.AsSpan(0, n).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string Shorten(string path) => path.Length <= 80 ? path : path[..40] + "..." + path[^30..];
}
