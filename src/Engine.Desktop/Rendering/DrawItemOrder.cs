namespace Engine.Desktop.Rendering;

/// <summary>Opaque before transparent; opaque by group and shading, then near to far; transparent far to near.</summary>
internal static class DrawItemOrder
{
    /// <summary>Held once: sorting through an IComparer would make a new delegate on every sort.</summary>
    public static readonly Comparison<DrawItem> Comparison = Compare;

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Transparent != b.Transparent) return a.Transparent ? 1 : -1;
        if (a.Transparent)
        {
            var d = b.Depth.CompareTo(a.Depth);
            return d != 0 ? d : Batch(a, b);
        }
        var g = Batch(a, b);
        return g != 0 ? g : a.Depth.CompareTo(b.Depth);
    }

    private static int Batch(in DrawItem a, in DrawItem b)
    {
        var g = a.Group.CompareTo(b.Group);
        return g != 0 ? g : a.Shading.CompareTo(b.Shading);
    }
}
