using Velkano.Base;
using Velkano.SO;

namespace Velkano;

/// <summary>
/// The room a screen leaves its adverts: the strip along the top or bottom edge, in screen pixels, that the banner
/// of an ad scene row can take. The whole edge is kept, whatever the network and position put the banner at, so a
/// layout that keeps out of it never meets the banner. Nothing is kept while no advert can come (no live
/// mediation, adverts hidden, no configuration).
/// </summary>
public static class AdSpace
{
    /// <summary>Pixels kept at the bottom and at the top edge for the banner of row <paramref name="sceneId"/>.</summary>
    public static (float Bottom, float Top) BannerStrip(int sceneId)
    {
        var config = AdSequence.Instance;
        var mediation = VelkanoAdsMediation.Instance;
        if (config == null || config.hideAds || mediation == null || !mediation.IsInitialized) return (0f, 0f);
        if (sceneId < 0 || sceneId >= config.sequence.Length) return (0f, 0f);
        const float strip = BannerClearance.BannerHeight + BannerClearance.Margin;
        return IsTop(config.sequence[sceneId].banner.bannerPosition) ? (0f, strip) : (strip, 0f);
    }

    private static bool IsTop(NetworkType.BannerPosition p) =>
        p is NetworkType.BannerPosition.Top_Center or NetworkType.BannerPosition.Top_Left or NetworkType.BannerPosition.Top_Right;
}
