using System.Numerics;

namespace Engine.Desktop.Rendering.Effects;

/// <summary>A mark on a surface: a square spanned by <see cref="Right"/> and <see cref="Up"/> facing along <see cref="Normal"/>, darkening what is under it.</summary>
internal struct Decal
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector3 Right;
    public Vector3 Up;
    public float Born;
    public float Life;
    public float Strength;
    public Vector3 Tint;
    public FxCell Cell;

    /// <summary>1 while fresh, fading to 0 over the last quarter of its life.</summary>
    public readonly float Fade(float now)
    {
        var left = (Born + Life - now) / (Life * 0.25f);
        return Math.Clamp(left, 0f, 1f);
    }
}
