namespace Engine.UI;

/// <summary>
/// Handlers in the order they were added, as an array replaced on every change: an invocation walks
/// the array it started with, so handlers added or removed meanwhile take effect next time, and
/// invoking allocates nothing.
/// </summary>
internal struct ListenerList<T> where T : Delegate
{
    private T[]? items;

    public readonly T[] Items => items ?? Array.Empty<T>();
    public readonly int Count => items?.Length ?? 0;

    public void Add(T handler)
    {
        var old = Items;
        var next = new T[old.Length + 1];
        Array.Copy(old, next, old.Length);
        next[old.Length] = handler;
        items = next;
    }

    /// <summary>Removes the last registration of <paramref name="handler"/>; returns whether there was one.</summary>
    public bool Remove(T handler)
    {
        var old = Items;
        for (var i = old.Length - 1; i >= 0; i--)
        {
            if (!old[i].Equals(handler)) continue;
            var next = new T[old.Length - 1];
            Array.Copy(old, next, i);
            Array.Copy(old, i + 1, next, i, old.Length - i - 1);
            items = next;
            return true;
        }
        return false;
    }

    public void Clear() => items = null;
}
