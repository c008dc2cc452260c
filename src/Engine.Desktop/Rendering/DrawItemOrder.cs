namespace Engine.Desktop.Rendering;

/// <summary>Groups draw items by key: opaque before transparent, then by mesh and material.</summary>
internal sealed class DrawItemOrder : IComparer<DrawItem>
{
    public static readonly DrawItemOrder Instance = new();

    public int Compare(DrawItem a, DrawItem b) => a.Key.CompareTo(b.Key);
}
