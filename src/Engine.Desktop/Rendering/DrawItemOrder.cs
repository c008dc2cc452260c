namespace Engine.Desktop.Rendering;

/// <summary>Opaque before transparent; opaque by group then near to far; transparent far to near.</summary>
internal sealed class DrawItemOrder : IComparer<DrawItem>
{
    public static readonly DrawItemOrder Instance = new();

    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.Transparent != b.Transparent) return a.Transparent ? 1 : -1;
        if (a.Transparent)
        {
            var d = b.Depth.CompareTo(a.Depth);
            return d != 0 ? d : a.Group.CompareTo(b.Group);
        }
        var g = a.Group.CompareTo(b.Group);
        return g != 0 ? g : a.Depth.CompareTo(b.Depth);
    }
}
