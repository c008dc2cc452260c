/*
 * Runs the install script with sh in a temporary tree and reads back the desktop entry it writes.
 * Unpack lays out a game folder, Install runs the script with HOME and XDG_DATA_HOME pointing
 * inside the tree, and Entry is where the result must appear. ExecArguments and Unescape then undo
 * the format's quoting, so the tests compare the folder a launcher would see rather than the
 * escaped text.
 */
using System.Diagnostics;
using System.Text;

namespace Game.Tests.Robustness;

/// <summary>
/// The release's install-desktop-entry.sh, run from folders whose names a shell, sed or the desktop-entry format
/// would take apart: the entry it writes must name that folder exactly, and it must never write through a link or
/// leave an empty entry.
/// </summary>
public sealed class DesktopEntryScriptTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("desktop-entry-").FullName;

    public void Dispose() => Directory.Delete(root, true);

    private string Entry => Path.Combine(root, "xdg", "applications", "strike-force.desktop");

    private static string Release
    {
        get
        {
            // Climbs from the test binaries to the folder holding Shooter.slnx, so the scripts
            // tested are the repository's own, whatever the build's output depth.
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Shooter.slnx"))) return Path.Combine(d.FullName, "tools", "release");
            throw new DirectoryNotFoundException("the repository's tools/release");
        }
    }

    /// <summary>The game's folder, unpacked under <paramref name="name"/>.</summary>
    private string Unpack(string name)
    {
        var dir = Directory.CreateDirectory(Path.Combine(root, name)).FullName;
        // The script needs its template beside it, so both are copied; deleting the template later
        // provokes the failure case.
        foreach (var f in new[] { "install-desktop-entry.sh", "strike-force.desktop" }) File.Copy(Path.Combine(Release, f), Path.Combine(dir, f));
        return dir;
    }

    /// <summary>Runs the script as <paramref name="script"/> from <paramref name="workingFolder"/>, with CDPATH exported as a trap.</summary>
    private (int Code, string Error) Install(string script, string workingFolder)
    {
        var info = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = workingFolder };
        info.ArgumentList.Add(script);
        info.Environment["HOME"] = Path.Combine(root, "home");
        info.Environment["XDG_DATA_HOME"] = Path.Combine(root, "xdg");
        info.Environment["CDPATH"] = root;
        using var p = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read to its end;
        // reading them one after the other could hang once the script filled the other pipe.
        var error = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, error.Result);
    }

    [Theory]
    [InlineData("a&b")]
    [InlineData("a|b")]
    [InlineData("two\nlines")]
    [InlineData("say \"hi\"")]
    [InlineData(@"back\slash")]
    [InlineData("100% $HOME `x`")]
    [InlineData("with spaces")]
    [InlineData("all & | \" \\ % $ ` \t in one\n")]
    public void AnyFolderName_GivesAnEntryThatNamesItExactly(string name)
    {
        var dir = Unpack(name);

        // Started by a relative path, where an exported CDPATH makes cd print.
        var (code, error) = Install(Path.Combine(".", name, "install-desktop-entry.sh"), root);

        Assert.True(code == 0, error);
        var lines = File.ReadAllLines(Entry);
        // A newline in the folder name must be written as an escape; a raw one would add a line
        // and break this count.
        Assert.Equal(File.ReadAllLines(Path.Combine(Release, "strike-force.desktop")).Length, lines.Length);
        // The slice skips the five characters of "Exec=". Expecting a one-item list also catches a
        // path that falls apart at its spaces.
        Assert.Equal([dir + "/strike-force"], ExecArguments(lines.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))[5..]));
        // Icon is a plain string value, with no quoting or % codes, so unescaping is enough.
        Assert.Equal(dir + "/content/icon.png", Unescape(lines.Single(l => l.StartsWith("Icon=", StringComparison.Ordinal))[5..]));
    }

    [Fact]
    public void ALinkAtTheEntry_IsReplaced_NotWrittenThrough()
    {
        var dir = Unpack("game");
        var victim = Path.Combine(root, "victim.txt");
        File.WriteAllText(victim, "keep me");
        Directory.CreateDirectory(Path.GetDirectoryName(Entry)!);
        // The link stands where the entry belongs, so a plain redirect into that path would
        // overwrite victim.txt.
        File.CreateSymbolicLink(Entry, victim);

        var (code, error) = Install(Path.Combine(dir, "install-desktop-entry.sh"), root);

        Assert.True(code == 0, error);
        Assert.Equal("keep me", File.ReadAllText(victim));
        // LinkTarget is null only when the path is no longer a link.
        Assert.Null(new FileInfo(Entry).LinkTarget);
        Assert.Contains("Exec=\"" + dir + "/strike-force\"", File.ReadAllText(Entry));
    }

    [Fact]
    public void RunThroughALink_TheEntryNamesTheRealFolder_AndAFailureLeavesTheOldEntry()
    {
        var dir = Unpack("game");
        var linkFolder = Directory.CreateDirectory(Path.Combine(root, "elsewhere")).FullName;
        // The link has another name and another folder, so the script finds its template only by
        // following the link to the real file.
        File.CreateSymbolicLink(Path.Combine(linkFolder, "install.sh"), Path.Combine(dir, "install-desktop-entry.sh"));

        var (code, error) = Install(Path.Combine(linkFolder, "install.sh"), root);
        Assert.True(code == 0, error);
        var good = File.ReadAllText(Entry);
        Assert.Contains("Exec=\"" + dir + "/strike-force\"", good);

        // A link left where the template is gone: refused before anything is written.
        File.Delete(Path.Combine(dir, "strike-force.desktop"));
        (code, error) = Install(Path.Combine(linkFolder, "install.sh"), root);
        Assert.NotEqual(0, code);
        Assert.Contains("strike-force.desktop is missing", error);
        Assert.Equal(good, File.ReadAllText(Entry));
        // Entry must be the sole file there, so a failed run may not leave a temporary one behind.
        Assert.Equal([Entry], Directory.GetFiles(Path.GetDirectoryName(Entry)!));
    }

    /// <summary>A string value's escapes: \s \n \t \r \\.</summary>
    private static string Unescape(string value)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            // Ordinary characters pass through, and so does a backslash at the very end, which has
            // nothing to escape.
            if (value[i] != '\\' || i + 1 == value.Length) { sb.Append(value[i]); continue; }
            // The increment consumes the escaped character, so two backslashes followed by n give
            // one backslash and a literal n, not a newline.
            sb.Append(value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', '\\' => '\\', var c => throw new FormatException($"'\\{c}' is no escape") });
        }
        return sb.ToString();
    }

    /// <summary>The Exec key's arguments as a launcher reads them: the value unescaped, %% as %, then quoted words split.</summary>
    private static List<string> ExecArguments(string value)
    {
        // Two layers of escaping come off in turn, the string value's here and the quoted word's
        // in the loop. A single backslash in a folder name is therefore four in the file, two
        // after this line and one in the argument.
        var exec = Unescape(value);
        var args = new List<string>();
        var word = new StringBuilder();
        var inQuotes = false;
        for (var i = 0; i < exec.Length; i++)
        {
            var c = exec[i];
            if (c == '%')
            {
                // Percent signs are checked before quotes because they must be doubled inside
                // quoted words too: "100%%" reads as "100%".
                Assert.True(i + 1 < exec.Length && exec[i + 1] == '%', "a lone % is a field code");
                word.Append('%');
                i++;
            }
            else if (inQuotes && c == '\\')
            {
                var next = exec[++i];
                Assert.True(next is '"' or '`' or '$' or '\\', $"'\\{next}' is not a quoted escape");
                word.Append(next);
            }
            else if (c == '"') inQuotes = !inQuotes;
            else if (!inQuotes && c == ' ')
            {
                // Runs of spaces yield no empty arguments, since a word is added only if it has
                // characters.
                if (word.Length > 0) args.Add(word.ToString());
                word.Clear();
            }
            else
            {
                // The alternatives all belong to the one pattern, so the check applies only
                // outside quotes; a tab or newline inside them is accepted as part of the word.
                Assert.False(!inQuotes && c is '\\' or '"' or '`' or '$' or '\t' or '\n', $"'{c}' must be quoted");
                word.Append(c);
            }
        }
        Assert.False(inQuotes, "an unclosed quote");
        // The last word has no space after it to close it.
        if (word.Length > 0) args.Add(word.ToString());
        return args;
    }
}
