namespace Engine.Files;

/// <summary>What a path names, after following links.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A device, a FIFO or a socket: never read or written as a file.</summary>
    Special,
}
