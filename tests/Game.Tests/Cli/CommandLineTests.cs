using Shooter.Cli;

namespace Game.Tests.Cli;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--scene", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--prefs")]
    public void BadOption_IsRejectedWithMessage(params string[] args)
    {
        var e = Assert.Throws<OptionError>(() => OptionParser.Parse(args));
        Assert.Contains(args[0], e.Message);
    }

    [Fact]
    public void Main_UnknownOption_ExitsWithUsageCode()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        try { Assert.Equal(2, Shooter.Program.Main(["--nope"])); }
        finally { Console.SetError(old); }
        Assert.Contains("Usage:", err.ToString());
    }

    [Fact]
    public void GoodOptions_AreParsed()
    {
        var o = OptionParser.Parse(["--headless", "--frames", "30", "--scene", "1", "--seed", "-4", "--prefs", "/tmp/p.json"]);
        Assert.True(o.Headless);
        Assert.Equal(30, o.Frames);
        Assert.Equal(1, o.Scene);
        Assert.Equal(-4, o.Seed);
        Assert.Equal("/tmp/p.json", o.PrefsPath);
    }
}
