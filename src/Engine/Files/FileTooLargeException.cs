namespace Engine.Files;

/// <summary>A file larger than its reader's limit: its content is wrong, unlike a file that cannot be opened.</summary>
public sealed class FileTooLargeException(long limit) : IOException($"it is larger than {limit} bytes")
{
}
