using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Engine.Files;
using Game.Tests.Crash;
using TestKit;

namespace Game.Tests.Robustness;

/// <summary>
/// The built game started as an attacker would start it, on a script from a bug report or among planted files:
/// each case ends with its message and exit code, and no file but the run's own outputs is created, changed or
/// truncated (every file of the case's folder is hashed before and after).
/// </summary>
[Trait("Category", "Slow")]
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class HostileFileTests : IDisposable
{
    private const string Save = """{"ints":{"totalCash":98765,"PrivacyShown":1},"floats":{}}""";
    private const string EarlierRecording = "# Recorded with --record; play it again with --input-script (the #! line gives the start).\n#! --seed 1\n0 end\n";

    private readonly string root = Directory.CreateTempSubdirectory("hostile-").FullName;

    private string At(string name) => Path.Combine(root, name);

    /// <summary>The game's own folder under the case's data home.</summary>
    private string Game(string name) => Path.Combine(root, "data", "touch-shooter", name);

    public void Dispose()
    {
        // A mode-000 file must not stop the clean-up of a test run as an ordinary user.
        foreach (var f in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            if (new FileInfo(f).LinkTarget == null && FileProbe.KindOf(f) == FileKind.Regular) File.SetUnixFileMode(f, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.Delete(root, true);
    }

    /// <param name="Setup">What the case plants among the common files.</param>
    /// <param name="Args">The command line after "--headless --frames 2"; {r} is the case's folder, {g} the game's data folder.</param>
    /// <param name="Outputs">What the run may write (globs relative to the case's folder); by default only the game's log.</param>
    /// <param name="Code">The exit code.</param>
    /// <param name="Message">What the error stream must say.</param>
    /// <param name="RootCode">The exit code when run as root, for a case only permissions make (root opens anything).</param>
    private sealed record Case(Action<HostileFileTests>? Setup, string Args, int Code, string Message, string[]? Outputs = null, int? RootCode = null);

    /// <summary>What a run that plays may write: the log first, then the save and its lock.</summary>
    private static readonly string[] Played = ["data/touch-shooter/game.log", "data/touch-shooter/prefs.json", "data/touch-shooter/save.lock"];

    private void Script(string text) => File.WriteAllText(At("script.txt"), text);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        // A script's #! line is a replay's header, not a command line.
        ["header --record"] = new(t => t.Script("#! --seed 1 --record ../notes.txt\n0 end\n"), "--input-script {r}/script.txt", 2, "script.txt:1: the #! line gives '--record'"),
        ["header --audio-dump --force"] = new(t => t.Script("#! --audio-dump ../notes.txt --force\n"), "--input-script {r}/script.txt", 2, "may give only --seed"),
        ["header --prefs"] = new(t => t.Script("# a note\n#! --prefs {g}/prefs.json\n"), "--input-script {r}/script.txt", 2, "script.txt:2:"),
        ["header --frames"] = new(t => t.Script("#! --frames 2000000000\n"), "--input-script {r}/script.txt", 2, "'--frames'"),
        ["header hidden option"] = new(t => t.Script("#! --crash-test\n"), "--input-script {r}/script.txt", 2, "'--crash-test'"),
        ["header bad value"] = new(t => t.Script("#! --seed many\n"), "--input-script {r}/script.txt", 2, "expects a whole number"),
        // --record follows the output rules and never names the game's own files.
        ["record over notes"] = new(null, "--record {r}/notes.txt", 2, "give --force"),
        ["record over a picture"] = new(null, "--record {r}/shot.png", 2, "give --force"),
        ["record through a link"] = new(t => File.CreateSymbolicLink(t.At("link.txt"), t.At("notes.txt")), "--record {r}/link.txt", 2, "give --force"),
        ["record the log"] = new(null, "--record {g}/game.log --force", 2, "is the game's log"),
        ["record the save"] = new(null, "--record {g}/prefs.json", 2, "is the save"),
        ["record the --prefs save"] = new(null, "--prefs {r}/p.json --record {r}/p.json --force", 2, "is the save"),
        ["record the lock"] = new(t => File.WriteAllText(t.Game("save.lock"), ""), "--record {g}/save.lock --force", 2, "is the save's lock"),
        ["record a pipe"] = new(null, "--record {r}/pipe", 2, "device or a pipe"),
        ["record a folder"] = new(null, "--record {r}/folder --force", 2, "is a folder"),
        ["record a system file"] = new(null, "--record /etc/strike-force-record.txt --force", 2, "system folder /etc"),
        ["refused run keeps a recording"] = new(null, "--record {r}/old.txt --level 9:9", 2, "there is no mode 9"),
        ["crashed run keeps a recording"] = new(null, "--record {r}/old.txt --crash-test --frames 600", 70, "did not end normally",
            [.. Played, "data/touch-shooter/crash-*.txt", "old.txt.*.tmp"]),
        // --input-script is checked before it is read.
        ["script a device"] = new(null, "--input-script /dev/zero", 2, "device or a pipe"),
        ["script a pipe"] = new(null, "--input-script {r}/pipe", 2, "device or a pipe"),
        ["script a folder"] = new(null, "--input-script {r}/folder", 2, "it is a folder"),
        ["script 3 GB sparse"] = new(t => { using var f = File.Create(t.At("huge.txt")); f.SetLength(3L << 30); }, "--input-script {r}/huge.txt", 2, "larger than"),
        // A lock that cannot be taken is a refusal.
        ["lock a folder"] = new(t => Directory.CreateDirectory(t.Game("save.lock")), "", 3, "cannot be taken"),
        ["lock a pipe"] = new(t => Posix.MakeFifo(t.Game("save.lock")), "", 3, "cannot be taken"),
        ["lock a link"] = new(t => File.CreateSymbolicLink(t.Game("save.lock"), t.At("notes.txt")), "", 3, "is a link"),
        ["lock a dangling link"] = new(t => File.CreateSymbolicLink(t.Game("save.lock"), t.At("made-by-the-lock")), "", 3, "is a link"),
        ["lock mode 000"] = new(t => { File.WriteAllText(t.Game("save.lock"), ""); File.SetUnixFileMode(t.Game("save.lock"), UnixFileMode.None); }, "", 3, "cannot be taken",
            Played, RootCode: 0),
        ["lock refused keeps a recording"] = new(t => Directory.CreateDirectory(t.Game("save.lock")), "--record {r}/old.txt", 3, "--throwaway"),
        ["lock a folder, throw-away"] = new(t => Directory.CreateDirectory(t.Game("save.lock")), "--throwaway", 0, "nothing this run earns is kept", []),
        // The log never writes through a link.
        ["log a link"] = new(t =>
        {
            File.Delete(t.Game("game.log"));
            File.CreateSymbolicLink(t.Game("game.log"), t.At("notes.txt"));
        }, "", 0, "is a link", [.. Played[1..]]),
        ["rotated log a folder"] = new(t =>
        {
            File.WriteAllText(t.Game("game.log"), new string('x', (int)Engine.Diagnostics.Log.MaxFileBytes));
            Directory.CreateDirectory(t.Game("game.log.1"));
        }, "", 0, "cannot rotate", [.. Played[1..]]),
        // Nothing is drawn headless.
        ["headless screenshot"] = new(null, "--screenshot {r}/a.png", 2, "needs a window"),
        ["headless frame log"] = new(null, "--frame-log {r}/frames.txt", 2, "draws nothing"),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void AHostileCase_EndsWithItsMessageAndCode_AndTouchesNothingElse(string name)
    {
        var c = Cases[name];
        Prepare();
        c.Setup?.Invoke(this);
        var before = Snapshot();
        string[] args = ["--headless", "--frames", "2", .. Expand(c.Args).Split(' ', StringSplitOptions.RemoveEmptyEntries)];

        var (code, output, error) = ShooterProcess.RunWithOutput(At("data"), new Dictionary<string, string> { ["TMPDIR"] = At("tmp") }, args);

        var asRoot = Posix.IsRoot && c.RootCode != null;
        Assert.True(code == (asRoot ? c.RootCode : c.Code), $"exit {code}\n{output}\n{error}");
        if (!asRoot) Assert.Contains(c.Message, error);
        Assert.DoesNotContain("   at ", error);
        var own = (c.Outputs ?? ["data/touch-shooter/game.log"]).Select(Glob).ToList();
        var after = Snapshot();
        foreach (var file in before.Keys.Union(after.Keys))
        {
            if (own.Any(g => g.IsMatch(file))) continue;
            Assert.True(before.GetValueOrDefault(file) == after.GetValueOrDefault(file), $"{file} was {before.GetValueOrDefault(file) ?? "absent"}, is {after.GetValueOrDefault(file) ?? "absent"}");
        }
    }

    [Fact]
    public void AThrowAwayCopyKilledMidRun_IsRemovedAtTheNextStart()
    {
        Prepare();
        var env = new Dictionary<string, string> { ["TMPDIR"] = At("tmp") };
        using (var p = ShooterProcess.Start(At("data"), env, ["--headless", "--frames", "100000", "--throwaway"]))
        {
            _ = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            for (var i = 0; i < 80 && !Directory.EnumerateFiles(At("tmp"), "prefs.json", SearchOption.AllDirectories).Any(); i++) Thread.Sleep(100);
            p.Kill(true);
            p.WaitForExit();
        }
        Assert.Single(Directory.GetDirectories(At("tmp"), "shooter-throwaway-*"));
        // One left by a copy still running, as far as anyone can tell, stays; so does a folder a planted link points at.
        var live = Directory.CreateDirectory(At("tmp/shooter-throwaway-live")).FullName;
        using var held = new FileStream(Path.Combine(live, "owner.lock"), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        File.WriteAllText(Path.Combine(At("folder"), "owner.lock"), "");
        File.CreateSymbolicLink(At("tmp/shooter-throwaway-link"), At("folder"));

        var (code, _, error) = ShooterProcess.RunWithOutput(At("data"), env, ["--headless", "--frames", "2", "--throwaway"]);

        Assert.True(code == 0, error);
        Assert.Equal([At("tmp/shooter-throwaway-link"), live], Directory.GetDirectories(At("tmp"), "shooter-throwaway-*").Order());
        Assert.True(File.Exists(Path.Combine(At("folder"), "owner.lock")));
        Assert.Equal(Save, File.ReadAllText(Game("prefs.json")));
    }

    /// <summary>The files every case starts among: notes, a picture, an earlier recording, saves, the log, a pipe, a folder.</summary>
    private void Prepare()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Game("x"))!);
        Directory.CreateDirectory(At("tmp"));
        Directory.CreateDirectory(At("folder"));
        File.WriteAllText(At("notes.txt"), "my notes");
        File.WriteAllBytes(At("shot.png"), [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        File.WriteAllText(At("old.txt"), EarlierRecording);
        File.WriteAllText(At("p.json"), Save);
        File.WriteAllText(Game("prefs.json"), Save);
        File.WriteAllText(Game("game.log"), "an earlier run's log\n");
        Posix.MakeFifo(At("pipe"));
    }

    private string Expand(string s) => s.Replace("{r}", root, StringComparison.Ordinal).Replace("{g}", Path.GetDirectoryName(Game("x"))!, StringComparison.Ordinal);

    private static Regex Glob(string glob) => new("^" + Regex.Escape(glob).Replace(@"\*", "[^/]*", StringComparison.Ordinal) + "$");

    /// <summary>Every entry under the case's folder: a link by where it points, a file by its hash (a huge one by its size and time).</summary>
    private Dictionary<string, string> Snapshot()
    {
        var all = new Dictionary<string, string>();
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 };
        foreach (var e in new DirectoryInfo(root).EnumerateFileSystemInfos("*", options))
        {
            var kind = e.LinkTarget != null ? FileKind.Missing : FileProbe.KindOf(e.FullName);
            all[Path.GetRelativePath(root, e.FullName)] = e.LinkTarget != null ? "link to " + e.LinkTarget : kind switch
            {
                FileKind.Directory => "folder",
                FileKind.Special => "pipe",
                _ => Content((FileInfo)e),
            };
        }
        return all;
    }

    private static string Content(FileInfo f)
    {
        if (f.Length > 64 << 20) return $"{f.Length} bytes at {f.LastWriteTimeUtc:O}";
        if (f.UnixFileMode == UnixFileMode.None && !Posix.IsRoot) return "mode 000";
        return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f.FullName)));
    }
}
