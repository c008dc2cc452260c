namespace Engine.Core;

/// <summary>The index of system type <typeparamref name="T"/>, taken once on first use.</summary>
internal static class SystemSlot<T>
{
    internal static readonly int Index = SystemSlot.Next();
}
