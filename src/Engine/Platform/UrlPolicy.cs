/*
 * Decides which addresses may be opened. The out value is non-null only when the result is true,
 * because it is assigned after the last check.
 */
namespace Engine.Platform;

public static class UrlPolicy
{
    /// <summary>True for an absolute http or https address without embedded credentials.</summary>
    public static bool IsAllowed(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (!string.IsNullOrEmpty(parsed.UserInfo)) return false;
        uri = parsed;
        return true;
    }
}
