using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>A collider a character capsule ran into during a move.</summary>
public readonly struct ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController Controller { get; }
    public Collider Collider { get; }
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public GameObject GameObject => Collider.gameObject;
    public Transform Transform => Collider.transform;
    public Vector3 Point { get; }

    /// <summary>Surface normal at the touch, facing the capsule.</summary>
    public Vector3 Normal { get; }

    /// <summary>Unit direction of the sweep that touched.</summary>
    public Vector3 MoveDirection { get; }

    /// <summary>How far that sweep travelled before touching.</summary>
    public float MoveLength { get; }
}
