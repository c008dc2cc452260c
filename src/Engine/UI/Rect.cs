using System.Numerics;

namespace Engine.UI;

/// <summary>An axis-aligned rectangle; X and Y are its bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Big enough to hold any screen; the clip of an unclipped graphic.</summary>
    public static readonly Rect Unbounded = new(-1e7f, -1e7f, 2e7f, 2e7f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect o)
    {
        var x0 = MathF.Max(X, o.X);
        var y0 = MathF.Max(Y, o.Y);
        var x1 = MathF.Min(XMax, o.XMax);
        var y1 = MathF.Min(YMax, o.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>Point inside the rectangle as 0..1 fractions of its size (outside gives values beyond that range).</summary>
    public Vector2 ToNormalized(Vector2 p) => new(Width > 0f ? (p.X - X) / Width : 0f, Height > 0f ? (p.Y - Y) / Height : 0f);
}
