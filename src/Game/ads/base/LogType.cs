namespace Velkano.Logger;

/// <summary>Severity of a mediation log line.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
