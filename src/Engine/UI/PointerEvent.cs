using System.Numerics;

namespace Engine.UI;

/// <summary>One finger (or the mouse, as finger 0) as a control sees it; positions in screen pixels.</summary>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
