using System.Numerics;

namespace Engine.Inputs;

/// <summary>One finger this frame. Positions are pixels from the bottom-left corner of the screen.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase)
{
    public int fingerId => FingerId;
    public Vector2 position => Position;
    public TouchPhase phase => Phase;
}
