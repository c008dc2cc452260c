using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A contact that has just begun, seen from one of the two objects; describes the other one.</summary>
public readonly struct Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity, Vector3 contactPoint, Vector3 normal)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        ContactPoint = contactPoint;
        Normal = normal;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.gameObject;
    public Transform Transform => Collider.transform;

    /// <summary>Velocity of the receiving object relative to the other one when they met.</summary>
    public Vector3 RelativeVelocity { get; }
    public Vector3 ContactPoint { get; }

    /// <summary>Contact normal pointing from the other object towards the receiving one.</summary>
    public Vector3 Normal { get; }
}
