/*
 * Keeps the physics callbacks of one object in lists that tests read after stepping the world. The
 * lists only grow, so a test interested in later reports must clear them first.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Records every physics report its object receives, as "Enter:other" lines and raw values.</summary>
public sealed class PhysicsProbe : Component
{
    public readonly List<string> Events = new();
    public readonly List<Collision> Collisions = new();
    public readonly List<ControllerColliderHit> Hits = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("Enter:" + other.name);
    /// <summary>
    /// Kept apart from "Enter:" by its prefix, so a lasting overlap is not mistaken for a new one.
    /// </summary>
    protected internal override void OnTriggerStay(Collider other) => Events.Add("Stay:" + other.name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("Exit:" + other.name);
    protected internal override void OnCollisionEnter(Collision collision) => Collisions.Add(collision);
    protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
}
