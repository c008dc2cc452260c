using System.Numerics;
using Engine.Core;

namespace Engine.Desktop.Rendering.Effects;

/// <summary>
/// A struck figure's drawn upper body rocking away from the hit and back: its parts above the hips turn
/// about the hip line for <see cref="Seconds"/>. Drawing only; the figure's transforms and hit boxes never move.
/// </summary>
internal struct Flinch
{
    public const float Seconds = 0.28f;
    public const float MostDegrees = 13f;

    /// <summary>Height of the hips above the figure's body object.</summary>
    public const float Hips = 0.92f;

    public Transform? Figure;
    public float Born;

    /// <summary>The axis the upper body turns about: across the hit's direction, so it bends away from the shot.</summary>
    public Vector3 Axis;

    public readonly bool Active(float now) => Figure != null && !Figure.gameObject.IsDestroyed && now - Born < Seconds;

    /// <summary>Out fast and back slower: a sine over the first third, easing home after.</summary>
    public readonly float Angle(float now)
    {
        var t = Math.Clamp((now - Born) / Seconds, 0f, 1f);
        var shape = t < 0.3f ? MathF.Sin(t / 0.3f * MathF.PI * 0.5f) : 0.5f + 0.5f * MathF.Cos((t - 0.3f) / 0.7f * MathF.PI);
        return MostDegrees * shape * (MathF.PI / 180f);
    }
}
