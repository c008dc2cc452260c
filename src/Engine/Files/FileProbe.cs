using System.Runtime.InteropServices;

namespace Engine.Files;

/// <summary>
/// Tells regular files from devices and FIFOs without opening them: opening a FIFO blocks until a writer
/// comes, and .NET's own file information does not say what kind of file a path is.
/// </summary>
public static partial class FileProbe
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const ushort TypeMask = 0xF000;
    private const ushort TypeRegular = 0x8000;
    private const ushort TypeDirectory = 0x4000;

    /// <summary>statx's buffer: a fixed layout on every Linux architecture, the mode at byte 28.</summary>
    private const int StatxSize = 256;
    private const int ModeOffset = 28;

    /// <summary>0: glibc's libc.so.6, 1: whatever "libc" names (musl), 2: no statx here.</summary>
    private static int library = OperatingSystem.IsLinux() ? 0 : 2;

    public static FileKind KindOf(string path)
    {
        while (library < 2)
        {
            try
            {
                return KindByStatx(path);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                library++;
            }
        }
        return KindByAttributes(path);
    }

    private static FileKind KindByStatx(string path)
    {
        Span<byte> buffer = stackalloc byte[StatxSize];
        ref var start = ref MemoryMarshal.GetReference(buffer);
        var failed = library == 0 ? StatxGlibc(AtFdCwd, path, 0, StatxType, ref start) : StatxLibc(AtFdCwd, path, 0, StatxType, ref start);
        // A refusal (no such file, or a sandbox that forbids the call) is answered the portable way, so an
        // existing save is never taken for a missing one.
        if (failed != 0) return KindByAttributes(path);
        var mode = (ushort)(buffer[ModeOffset] | buffer[ModeOffset + 1] << 8);
        return (mode & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            _ => FileKind.Special,
        };
    }

    private static FileKind KindByAttributes(string path)
    {
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!File.Exists(path)) return FileKind.Missing;
        return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? FileKind.Special : FileKind.Regular;
    }

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatxGlibc(int dirfd, string path, int flags, uint mask, ref byte buffer);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatxLibc(int dirfd, string path, int flags, uint mask, ref byte buffer);
}
