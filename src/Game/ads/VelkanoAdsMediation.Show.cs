using Engine.Core;
using Engine.Diagnostics;
using Velkano.Base;
using Velkano.Logger;
using Velkano.SO;

namespace Velkano;

public sealed partial class VelkanoAdsMediation
{
    /// <summary>
    /// The check every show request makes: adverts on (silently off with hideAds or without a
    /// configuration), the mediation initialised, the id a row of the table.
    /// </summary>
    private bool Guard(int id, out NetworkType.SceneSequence row)
    {
        row = default;
        var config = AdSequence.Instance;
        if (config == null || config.hideAds) return false;
        if (!isInitialized)
        {
            Log.Error(NotInitialized);
            return false;
        }
        if (id < 0 || id > config.sequence.Length - 1)
        {
            Logs.ShowLog("Scene Id is out of range", LogType.Error);
            return false;
        }
        row = config.sequence[id];
        return true;
    }

    public void ShowInterstitialAd(int sceneId)
    {
        if (!Guard(sceneId, out var row)) return;
        this.sceneId = sceneId;
        // Paced out or capped is exactly "none ready": nothing shown, nobody waits; only the log says why.
        var now = (double)Time.UnscaledTime;
        var refusal = pacing.Refusal(AdSequence.Instance!, now);
        if (refusal != null)
        {
            Logs.ShowLog(refusal, LogType.Log);
            return;
        }
        if (ShowFirstReady<InterstitialBase, VelkanoAdsData.InterstitialAdType>(row.interstitial.sequence, row.interstitial.failOver))
            pacing.Record(now);
    }

    public void ShowRewardedAd(int sceneId)
    {
        if (!Guard(sceneId, out var row)) return;
        this.sceneId = sceneId;
        // Asked for by the player, so never paced.
        ShowFirstReady<RewardedBase, VelkanoAdsData.RewardedAdType>(row.rewarded.sequence, row.rewarded.failOver);
    }

    /// <summary>Shows the first network of the row with an advert ready; the fail-over only when none is. False when none was.</summary>
    private static bool ShowFirstReady<TAdapter, TNetwork>(TNetwork[]? sequence, TNetwork failOver)
        where TAdapter : class, IFullScreenAdapter where TNetwork : Enum
    {
        foreach (var v in sequence ?? [])
        {
            var adapter = NetworkInitialization.GetAdNetwork<TAdapter>(v);
            if (adapter == null || !adapter.isAdLoaded()) continue;
            adapter.ShowAd();
            return true;
        }
        var spare = NetworkInitialization.GetAdNetwork<TAdapter>(failOver);
        if (spare == null || !spare.isAdLoaded()) return false;
        spare.ShowAd();
        return true;
    }

    /// <summary>Loads the row's banner from its first network (or the fail-over); the adapter shows it once loaded.</summary>
    public void ShowBanner(int sceneId)
    {
        if (!Guard(sceneId, out var row)) return;
        this.sceneId = sceneId;
        var seq = row.banner.sequence;
        var network = seq is { Length: > 0 } ? seq[0] : row.banner.failOver;
        bannerAdNetwork = NetworkInitialization.GetAdNetwork<BannerBase>(network);
        bannerAdNetwork?.LoadAd(row.banner.BannerSize, row.banner.bannerPosition);
        isShowingBanner = true;
    }

    public void HideBanner()
    {
        var config = AdSequence.Instance;
        if (config == null || config.hideAds) return;
        bannerAdNetwork?.HideAd();
    }
}
