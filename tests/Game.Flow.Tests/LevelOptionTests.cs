/*
 * Covers choosing a level on the command line and reporting on it afterwards. The parser turns
 * "mode:level" into a pair and refuses malformed text, the shortcut check compares a pair with the
 * level catalogue, and the summary appends the running level's state to a string builder. Only the
 * summary tests need a scene loaded.
 */
using System.Text;
using Game.Content;
using Game.Content.LevelScenes;
using Shooter.Cli;
using Shooter.Running;

namespace Game.Flow.Tests;

public sealed class LevelOptionTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Theory]
    [InlineData("2:3", 2, 3)]
    [InlineData("1:1", 1, 1)]
    public void Parse_ReadsModeAndLevel(string value, int mode, int level) =>
        Assert.Equal((mode, level), OptionParser.Parse(["--level", value]).Level);

    [Theory]
    [InlineData("3")]
    [InlineData("0:1")]
    [InlineData("1:")]
    [InlineData("a:b")]
    public void Parse_RefusesMalformedChoices(string value) =>
        Assert.Throws<OptionError>(() => OptionParser.Parse(["--level", value]));

    [Fact]
    public void Check_RefusesLevelsTheContentDoesNotHave()
    {
        // Null means the choice is accepted. The last level passes and one past it does not, which
        // pins the upper bound.
        Assert.NotNull(LevelShortcut.Check(4, 1));
        Assert.NotNull(LevelShortcut.Check(1, LevelCatalog.LevelCount(1) + 1));
        Assert.Null(LevelShortcut.Check(1, LevelCatalog.LevelCount(1)));
    }

    [Fact]
    public void InALevel_TheSummaryNamesLevelKillsResultsAndCash()
    {
        g.Enter(3, 2);
        g.Level.killedEnemies = 2;
        g.Level.IslevelFailed = true;
        var sb = new StringBuilder();
        LevelSummary.Append(sb);
        // No frame has run since the flag was set, so the loss is reported before it is paid: the
        // payout of 4 + 8 = 12 is not in the cash yet.
        Assert.Equal(" level=3:2 kills=2 completed=0 failed=1 cash=100", sb.ToString());
    }

    [Fact]
    public void OutsideALevel_TheSummaryAddsNothing()
    {
        g.Load(1);
        var sb = new StringBuilder();
        LevelSummary.Append(sb);
        Assert.Equal("", sb.ToString());
    }

    [Fact]
    public void WebAddresses_RefuseAnythingButHttp() =>
        Assert.Throws<OptionError>(() => OptionParser.Parse(["--rate-us-url", "file:///etc/passwd"]));
}
