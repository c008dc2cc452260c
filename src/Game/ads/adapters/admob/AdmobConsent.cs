using AdNetworks.GoogleMobileAds;
using Velkano.Base;

namespace Velkano.Adpater.Admob;

/// <summary>Builds AdMob requests: revoked consent asks for non-personalised adverts.</summary>
internal static class AdmobConsent
{
    public static AdRequest Request(NetworkType.Consent consent)
    {
        var builder = new AdRequest.Builder();
        if (consent == NetworkType.Consent.Revoked) builder.AddExtra("npa", "1");
        return builder.Build();
    }
}
