using System.Numerics;

namespace Engine.Desktop.Rendering.Effects;

/// <summary>
/// Marks on surfaces in a fixed ring: past <see cref="Capacity"/> the oldest goes first, and each fades
/// out at the end of its life.
/// </summary>
internal sealed class Decals
{
    public const int Capacity = 192;

    private readonly Decal[] items = new Decal[Capacity];
    private int next;

    public ReadOnlySpan<Decal> Items => items;

    /// <summary>Marks placed so far (for measuring); the ring holds the last <see cref="Capacity"/>.</summary>
    public int Placed { get; private set; }

    public void Add(Vector3 position, Vector3 normal, float size, float spin, FxCell cell, Vector3 tint, float strength, float life, float now)
    {
        var n = normal.LengthSquared() > 1e-8f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var helper = MathF.Abs(n.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitX;
        var right = Vector3.Normalize(Vector3.Cross(helper, n));
        var up = Vector3.Cross(n, right);
        var (sin, cos) = MathF.SinCos(spin);
        var half = size * 0.5f;
        items[next] = new Decal
        {
            // Lifted off the face so the depth test keeps it in front.
            Position = position + n * 0.006f,
            Normal = n,
            Right = (right * cos + up * sin) * half,
            Up = (up * cos - right * sin) * half,
            Born = now,
            Life = life,
            Strength = strength,
            Tint = tint,
            Cell = cell,
        };
        next = (next + 1) % Capacity;
        Placed++;
    }

    public int Showing(float now)
    {
        var n = 0;
        foreach (ref readonly var d in items.AsSpan())
            if (d.Life > 0f && d.Fade(now) > 0f) n++;
        return n;
    }

    public void Clear()
    {
        Array.Clear(items);
        next = 0;
    }
}
