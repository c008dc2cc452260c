namespace Engine.Core;

public enum SendMessageOptions
{
    /// <summary>Logs an error when no component answers.</summary>
    RequireReceiver,
    DontRequireReceiver,
}
