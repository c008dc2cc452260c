/*
 * Holds the values that AdSequenceFile.Parse accepts for the configuration's platform field.
 */
namespace Velkano.Base;

public static partial class NetworkType
{
    public enum Platforms
    {
        Google = 0,
        Apple = 1,
    }
}
