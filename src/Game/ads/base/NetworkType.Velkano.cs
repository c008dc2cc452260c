using Engine.Core;

namespace Velkano.Base;

public static partial class NetworkType
{
    /// <summary>State of the package's own interstitial network, which this game does not ship.</summary>
    public struct Velkano
    {
        public GameObject? Interstitial;
        public bool isLoaded;
    }
}
