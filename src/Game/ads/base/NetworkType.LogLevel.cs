/*
 * Logs.ShowLog writes warnings and messages only at Full; errors pass at None too.
 */
namespace Velkano.Base;

public static partial class NetworkType
{
    public enum LogLevel
    {
        None = 0,
        Full = 1,
    }
}
