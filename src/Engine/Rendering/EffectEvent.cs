using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// One moment the renderer dresses up: where it happened, the surface's facing (or a shot's direction),
/// what was struck, how strong it was, whether an impact leaves a mark, and the figure a hit makes flinch
/// (the object its body parts hang from).
/// </summary>
public readonly record struct EffectEvent(EffectKind Kind, Vector3 Position, Vector3 Direction, SurfaceKind Surface, float Strength, bool Mark = false, Transform? Figure = null);
