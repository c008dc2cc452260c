using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>One ray or sphere-cast hit.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
    public Collider Collider { get; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The body's transform when the collider belongs to a rigid body, else the collider's own.</summary>
    public Transform Transform => (Collider.AttachedRigidbody?.transform) ?? Collider.transform;

    /// <summary>The object carrying the collider that was hit.</summary>
    public GameObject GameObject => Collider.gameObject;
}
