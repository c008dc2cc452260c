using System.Numerics;

namespace Velkano.Base;

public static partial class NetworkType
{
    /// <summary>Whether the row shows the icon ad, and its size in UI units.</summary>
    public struct IconAd
    {
        public bool _enable;
        public Vector2 _size;
    }
}
