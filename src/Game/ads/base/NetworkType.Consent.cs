/*
 * Consent states; UnityStartup.ApplyConsent sends nothing for Default, "true" for Granted and
 * "false" otherwise.
 */
namespace Velkano.Base;

public static partial class NetworkType
{
    public enum Consent
    {
        Granted = 0,
        Revoked = 1,
        Default = 2,
    }
}
