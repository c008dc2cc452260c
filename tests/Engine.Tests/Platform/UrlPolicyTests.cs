/*
 * Feeds UrlPolicy.IsAllowed addresses it must accept or refuse: absolute http and https pass,
 * while other schemes, a missing scheme, embedded user credentials, empty text and shell text do
 * not.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class UrlPolicyTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("https://user:pw@example.com", false)]
    [InlineData("", false)]
    [InlineData("; rm -rf /", false)]
    public void OnlyPlainHttpAndHttpsAreOpened(string url, bool allowed) =>
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url, out _));
}
