using Velkano.Base;
using Velkano.SO;

namespace Velkano.Logger;

/// <summary>The mediation's log filter: errors always, warnings and messages only at log level Full.</summary>
public static class Logs
{
    public static void ShowLog(string message, LogType logType)
    {
        if (logType == LogType.Error)
        {
            Engine.Diagnostics.Log.Error(message);
            return;
        }
        if (AdSequence.Instance?.logType != NetworkType.LogLevel.Full) return;
        if (logType == LogType.Warning) Engine.Diagnostics.Log.Warning(message);
        else if (logType == LogType.Log) Engine.Diagnostics.Log.Info(message);
    }
}
