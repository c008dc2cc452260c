/*
 * Checks how command-line arguments become an options object and how bad ones are refused. Most
 * tests call OptionParser.Parse directly, which throws OptionError on bad input; one goes through
 * Program.Main to see the refusal turned into exit code 2 and usage text.
 */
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
    [InlineData("--width", "100")]
    [InlineData("--height", "tall")]
    [InlineData("--fps-cap", "0")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--screenshot")]
    [InlineData("--audio-buses")]
    public void BadOption_IsRejectedWithMessage(params string[] args)
    {
        var e = Assert.Throws<OptionError>(() => OptionParser.Parse(args));
        // args[0] is the option, so the message must name it even when the fault lies in its
        // value.
        Assert.Contains(args[0], e.Message);
    }

    [Fact]
    public void Main_UnknownOption_ExitsWithUsageCode()
    {
        var err = new StringWriter();
        var old = Console.Error;
        // Console.Error is shared by the whole process, so finally puts the old writer back even
        // if the assertion fails.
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

    [Fact]
    public void WindowOptions_AreParsed()
    {
        var o = OptionParser.Parse(["--width", "800", "--height", "600", "--fullscreen", "--vsync", "--fps-cap", "30", "--no-aa", "--screenshot", "out/a.png"]);
        Assert.Equal((800, 600, true, true, 30, false, "out/a.png"), (o.Width, o.Height, o.Fullscreen, o.VSync, o.FpsCap, o.AntiAliasing, o.ScreenshotPath));
        // Options that were not given stay null, which keeps "not asked for" apart from a real
        // value.
        Assert.Equal(((Engine.Platform.GraphicsQuality?)null, (float?)null), (o.Quality, o.RenderScale));
    }

    [Fact]
    public void GraphicsOptions_AreParsed()
    {
        // The scale is a whole percentage on the command line and a factor in the options: 75
        // becomes 0.75.
        var o = OptionParser.Parse(["--quality", "medium", "--render-scale", "75"]);
        Assert.Equal((Engine.Platform.GraphicsQuality.Medium, 0.75f), (o.Quality, o.RenderScale));
    }
}
