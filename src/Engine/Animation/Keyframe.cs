using System.Numerics;

namespace Engine.Animation;

/// <summary>A value at a time; rotation keys hold Euler degrees.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);
