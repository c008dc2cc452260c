/*
 * Checks that only http and https addresses get through, both when WebLinks loads a links file and
 * when the device is asked to open one. Each refusal is read back from the log that TestWorld
 * captures, so the world must exist before the call under test.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Game.Flow;
using TestKit;

namespace Game.Tests.Robustness;

public sealed class WebAddressTests : IDisposable
{
    private readonly string file = Path.Combine(Path.GetTempPath(), $"links-{Guid.NewGuid():N}.json");

    [Fact]
    public void LinksFile_AddressThatIsNotHttp_IsRefusedNamingTheFile_TheOthersAreTaken()
    {
        using var t = new TestWorld();
        File.WriteAllText(file, """{"moreGames": "javascript:alert(1)", "rateUs": "https://example.com/rate", "privacyPolicy": "file:///etc/passwd"}""");
        try
        {
            WebLinks.LoadFile(file);

            // A refused address leaves the default in place and does not stop the load: rateUs,
            // which stands between two refused entries, is still taken.
            Assert.Equal(WebLinks.DefaultMoreGames, WebLinks.MoreGames);
            Assert.Equal("https://example.com/rate", WebLinks.RateUs);
            Assert.Equal(WebLinks.DefaultPrivacy, WebLinks.PrivacyPolicy);
            Assert.True(t.Logged(LogLevel.Warning, $"'moreGames' in '{file}' is 'javascript:alert(1)', not an http or https address"), TestWorld.CapturedLog);
            Assert.True(t.Logged(LogLevel.Warning, "'privacyPolicy'"), TestWorld.CapturedLog);
        }
        finally
        {
            // WebLinks keeps its addresses in static state, so the one this load replaces is put
            // back for later tests.
            WebLinks.RateUs = WebLinks.DefaultRateUs;
        }
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("C:\\Windows\\system32\\calc.exe")]
    public void DeviceAskedToOpenANonWebAddress_RefusesWithAWarning(string url)
    {
        using var t = new TestWorld();
        new SystemDeviceServices().OpenUrl(url);
        Assert.True(t.Logged(LogLevel.Warning, $"Refused to open '{url}'"), TestWorld.CapturedLog);
    }

    public void Dispose() => File.Delete(file);
}
