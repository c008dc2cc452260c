namespace Velkano.Adpater.AudienceNetwork;

public sealed partial class AudienceNetworkBanner
{
    /// <summary>The kit's position (custom 0, top 1, bottom 2), a width and a horizontal offset.</summary>
    public struct AdValue
    {
        public const int Custom = 0;
        public const int Top = 1;
        public const int Bottom = 2;

        public int pos;
        public double width;
        public double xposition;
    }
}
