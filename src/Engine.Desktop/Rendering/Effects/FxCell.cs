namespace Engine.Desktop.Rendering.Effects;

/// <summary>The pictures of the effects atlas, one cell each.</summary>
internal enum FxCell : byte
{
    Dot,
    Star,
    Star2,
    Hole,
    Scorch,
    Chip,
    Crack,
}
