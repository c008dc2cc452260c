/*
 * Checks the shape of advert identifiers once a configuration has parsed, and logs a warning for
 * each mismatch. Load calls WarnAboutIds, which passes the AdMob, Audience Network and Unity app
 * ids to Check with the matching pattern, then compares the app ids inside the Audience Network
 * placements. The configuration is neither changed nor rejected here.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Velkano.SO;

public static partial class AdSequenceFile
{
    [GeneratedRegex(@"^ca-app-pub-\d{16}/\d{10}$")]
    private static partial Regex AdmobUnit();

    /// <summary>
    /// Group 1 captures the 16 digits before the underscore, which WarnAboutIds takes as the app
    /// id.
    /// </summary>
    [GeneratedRegex(@"^(\d{16})_\d{16}$")]
    private static partial Regex AudiencePlacement();

    [GeneratedRegex(@"^\d{7}$")]
    private static partial Regex UnityGameId();

    /// <summary>
    /// Identifiers of the wrong shape are only warned about: the network answers them with no fill,
    /// which is no reason to switch every other network off.
    /// </summary>
    private static void WarnAboutIds(AdSequence c, string file)
    {
        var a = c.adIds.admobIds;
        Check(AdmobUnit(), a.Interstitial, "adIds.admobIds.Interstitial", "an AdMob ad unit (ca-app-pub-<16 digits>/<10 digits>)", file);
        Check(AdmobUnit(), a.Banner, "adIds.admobIds.Banner", "an AdMob ad unit (ca-app-pub-<16 digits>/<10 digits>)", file);
        Check(AdmobUnit(), a.RewardedVideo, "adIds.admobIds.RewardedVideo", "an AdMob ad unit (ca-app-pub-<16 digits>/<10 digits>)", file);
        Check(AdmobUnit(), a.Native, "adIds.admobIds.Native", "an AdMob ad unit (ca-app-pub-<16 digits>/<10 digits>)", file);
        var n = c.adIds.audienceNetworkIds;
        const string placement = "an Audience Network placement (<16 digits>_<16 digits>)";
        Check(AudiencePlacement(), n.Interstitial, "adIds.audienceNetworkIds.Interstitial", placement, file);
        Check(AudiencePlacement(), n.Banner, "adIds.audienceNetworkIds.Banner", placement, file);
        Check(AudiencePlacement(), n.RewardedVideo, "adIds.audienceNetworkIds.RewardedVideo", placement, file);
        var apps = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in new[] { n.Interstitial, n.Banner, n.RewardedVideo })
        {
            // A placement of the wrong shape adds nothing to the set, as Check has already warned
            // about it. Two placements with the same first 16 digits and one malformed give a
            // single entry, so the warning below stays silent.
            var m = AudiencePlacement().Match(id);
            if (m.Success) apps.Add(m.Groups[1].Value);
        }
        if (apps.Count > 1) Log.Warning($"Advert configuration '{file}': field 'adIds.audienceNetworkIds' uses {apps.Count} different app ids; all three should share one.");
        Check(UnityGameId(), c.adIds.unityAdsIds.AppId, "adIds.unityAdsIds.AppId", "a seven-digit Unity Ads game id", file);
    }

    private static void Check(Regex shape, string value, string field, string expected, string file)
    {
        // All three patterns demand digits, so an empty id is warned about just like a malformed
        // one.
        if (!shape.IsMatch(value)) Log.Warning($"Advert configuration '{file}': field '{field}' is '{value}', not {expected}.");
    }
}
