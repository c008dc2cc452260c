using AdNetworks.UnityAds;
using Velkano.Base;

namespace Velkano.Adpater.UnityAds;

/// <summary>
/// The Unity Ads start-up the three adapters share: the adapter that finds the kit not yet
/// initialised initialises it and hands it the consent; the others leave both alone.
/// </summary>
internal static class UnityStartup
{
    public static void EnsureInitialized(string appId, NetworkType.Consent consent, Action<NetworkType.Consent> setConsent)
    {
        if (Advertisement.isInitialized) return;
        Advertisement.Initialize(appId);
        setConsent(consent);
    }

    public static void ApplyConsent(NetworkType.Consent consent)
    {
        if (consent == NetworkType.Consent.Default) return;
        var gdpr = new MetaData("gdpr");
        gdpr.Set("consent", consent == NetworkType.Consent.Granted ? "true" : "false");
        Advertisement.SetMetaData(gdpr);
    }
}
