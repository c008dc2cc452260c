namespace Engine.Core;

/// <summary>Gives each system type a small index so lookups are an array access.</summary>
internal static class SystemSlot
{
    private static int next;
    internal static int Next() => Interlocked.Increment(ref next) - 1;
}

internal static class SystemSlot<T>
{
    internal static readonly int Index = SystemSlot.Next();
}
