/*
 * Tells listeners how a show ended; only rewarded placements yield Skipped.
 */
namespace AdNetworks.UnityAds;

public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
