using System.Numerics;

namespace Engine.Physics;

/// <summary>A moving collider's world box as last read from Jitter2, packed for the query walk's scan.</summary>
internal readonly record struct MovingBounds(Vector3 Min, Vector3 Max);
