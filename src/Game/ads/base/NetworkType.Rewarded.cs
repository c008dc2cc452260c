/*
 * One scene row's rewarded networks, a sequence and one fail-over, filled by
 * AdSequenceFile.ParseRow.
 */
namespace Velkano.Base;

public static partial class NetworkType
{
    public struct Rewarded
    {
        public VelkanoAdsData.RewardedAdType[] sequence;
        public VelkanoAdsData.RewardedAdType failOver;
    }
}
