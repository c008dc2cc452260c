using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a swept character capsule first touches something.</summary>
internal readonly record struct CapsuleSweepHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
