/*
 * Checks that OptionParser turns the advert switches into options, leaves the profile null when it
 * is not given, and rejects a bad profile with an error naming the switch.
 */
using Shooter.Cli;

namespace Game.Tests.Ads;

public class AdsOptionsTests
{
    [Fact]
    public void AdsOptions_AreParsed()
    {
        var o = OptionParser.Parse(["--ads-profile", "nofill", "--ads-test"]);
        Assert.Equal("nofill", o.AdsProfile);
        Assert.True(o.AdsTest);
        Assert.Null(OptionParser.Parse([]).AdsProfile);
    }

    /// <summary>
    /// The bar separates arguments: the first case ends after the switch, the second has a capital
    /// and a space, and the third shows that a following switch is not taken as the value.
    /// </summary>
    [Theory]
    [InlineData("--ads-profile", "needs a value")]
    [InlineData("--ads-profile|No Fill", "lower-case letters, digits and dashes")]
    [InlineData("--ads-profile|--ads-test", "needs a value")]
    public void BadAdsProfile_IsAClearError(string args, string complaint)
    {
        var e = Assert.Throws<OptionError>(() => OptionParser.Parse(args.Split('|')));
        Assert.Contains(complaint, e.Message, StringComparison.Ordinal);
        Assert.Contains("--ads-profile", e.Message, StringComparison.Ordinal);
    }
}
