/*
 * Checks refused option values at two depths. Values that are wrong on their face go straight to
 * OptionParser.Parse, and the Wrong table supplies both those cases and the list of covered
 * options that is held against the usage text. Values that are well formed but don't fit the
 * game's content are given to a real child process through ShooterProcess, whose exit code, error
 * stream and save file are then examined.
 */
using System.Text.RegularExpressions;
using Game.Tests.Crash;
using Shooter.Cli;

namespace Game.Tests.Cli;

/// <summary>Every option that takes a value, given a wrong one: a message naming the option and what it expects.</summary>
public sealed partial class WrongValueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder or the
    /// save in it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("cli-test-").FullName;

    /// <summary>
    /// Each row is an option, a wrong value and a fragment of the expected message. An option has
    /// two rows where it can fail in two ways: 0.75 for --render-scale is not a whole number, while
    /// 40 is one but lies below 50. The seed 99999999999 is all digits yet too large for a 32-bit
    /// integer.
    /// </summary>
    public static TheoryData<string, string, string> Wrong => new()
    {
        { "--frames", "-3", "at least 1" },
        { "--scene", "first", "whole number" },
        { "--seed", "99999999999", "whole number" },
        { "--prefs", " ", "file path" },
        { "--audio-dump", "", "file path" },
        { "--width", "99999", "from 320 to 7680" },
        { "--height", "0x200", "whole number" },
        { "--fps-cap", "1001", "from 1 to 1000" },
        { "--quality", "ultra", "low, medium or high" },
        { "--difficulty", "medium", "easy, normal or hard" },
        { "--render-scale", "0.75", "whole number" },
        { "--render-scale", "40", "from 50 to 100" },
        { "--screenshot", "menu.bmp", "ending in .png" },
        { "--frame-log", " ", "file path" },
        { "--level", "2-3", "MODE:LEVEL" },
        { "--level", "0:1", "at least 1" },
        { "--input-script", "", "file path" },
        { "--record", " ", "file path" },
        { "--more-games-url", "javascript:alert(1)", "http or https" },
        { "--rate-us-url", "ftp://example.com/x", "http or https" },
        { "--privacy-url", "file:///etc/passwd", "http or https" },
        { "--ads-profile", "NoFill", "lower-case letters" },
        { "--soak", "0", "minutes from 0.1 to 1440" },
        { "--soak", "ten", "minutes from 0.1 to 1440" },
    };

    [Theory]
    [MemberData(nameof(Wrong))]
    public void WrongValue_NamesTheOptionAndWhatItExpects(string option, string value, string expected)
    {
        // The value is an argument of its own, so "-3" and the empty string must be taken as the
        // option's value.
        var e = Assert.Throws<OptionError>(() => OptionParser.Parse(["--headless", option, value]));
        Assert.Contains($"'{option}'", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void EveryOptionThatTakesAValue_HasAWrongValueCase()
    {
        var covered = new HashSet<string>();
        foreach (var row in Wrong) covered.Add((string)row[0]);
        // The usage text drives the check, so an option added there with a value fails here until
        // Wrong has a row for it.
        foreach (Match m in ValueOption().Matches(OptionParser.Usage))
            Assert.Contains(m.Groups[1].Value, covered);
    }

    /// <summary>Values only the content can judge: refused at start-up with a message, exit code 2, nothing written.</summary>
    [Theory]
    [InlineData("--scene|42", "no scene with build index 42")]
    [InlineData("--level|4:1", "there is no mode 4")]
    [InlineData("--level|1:99", "mode 1 has levels 1 to")]
    [InlineData("--ads-profile|nosuch", "which ad-networks.json does not have")]
    [InlineData("--ads-test|--scene|1", "choose different first scenes")]
    [InlineData("--input-script|/nowhere/taps.txt", "cannot read the input script")]
    [InlineData("--record|{folder}/blocker/run.txt", "is a file, not a folder")]
    public void ValueTheContentRefuses_ExitsWithAMessage_AndLeavesTheSaveAlone(string args, string expected)
    {
        // A file where a folder would have to be.
        File.WriteAllText(Path.Combine(folder, "blocker"), "");
        // Attribute arguments must be constants, so the scratch path is filled in here.
        args = args.Replace("{folder}", folder, StringComparison.Ordinal);
        var save = Path.Combine(folder, "prefs.json");
        File.WriteAllText(save, """{"ints":{"totalCash":500},"floats":{}}""");
        var before = File.ReadAllText(save);

        // Splitting on | lets one string carry a varying number of arguments.
        var (code, error) = ShooterProcess.Run(folder, [.. args.Split('|'), "--headless", "--frames", "2", "--prefs", save]);

        Assert.Equal(2, code);
        Assert.Contains(expected, error);
        // The whole text is compared, so rewriting the same values in another layout would fail
        // too.
        Assert.Equal(before, File.ReadAllText(save));
    }

    /// <summary>
    /// Matches an indented option followed by one space and a capital letter, as in "  --frames N";
    /// an option with two spaces before its description is passed over.
    /// </summary>
    [GeneratedRegex(@"^\s+(--[a-z-]+) [A-Z]", RegexOptions.Multiline)]
    private static partial Regex ValueOption();

    public void Dispose() => Directory.Delete(folder, true);
}
