namespace Velkano;

public static partial class VelkanoAdsData
{
    /// <summary>Identifiers of all networks; each record starts with its own defaults.</summary>
    public struct AdIds
    {
        public AdmobIDs admobIds;
        public AudienceNetworkIDs audienceNetworkIds;
        public UnityAdsIDs unityAdsIds;

        public AdIds()
        {
            admobIds = new AdmobIDs();
            audienceNetworkIds = new AudienceNetworkIDs();
            unityAdsIds = new UnityAdsIDs();
        }
    }
}
