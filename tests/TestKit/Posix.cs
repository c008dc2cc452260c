using System.Diagnostics;

namespace TestKit;

/// <summary>Special files and root checks for tests of file handling.</summary>
public static class Posix
{
    /// <summary>Permission bits mean nothing to root, so cases only they can cause are skipped.</summary>
    public static bool IsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    public static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new IOException($"mkfifo {path} failed");
    }
}
