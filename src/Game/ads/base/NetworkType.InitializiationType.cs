/*
 * Holds the values that AdSequenceFile.Parse accepts for the configuration's Init field.
 */
namespace Velkano.Base;

public static partial class NetworkType
{
    public enum InitializiationType
    {
        Auto = 0,
        OnDemad = 1,
    }
}
