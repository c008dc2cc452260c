namespace Engine.Core;

/// <summary>Hands out the small indices <see cref="SystemSlot{T}"/> keeps, so system lookups are an array access.</summary>
internal static class SystemSlot
{
    private static int next;
    internal static int Next() => Interlocked.Increment(ref next) - 1;
}
