using Engine.Physics;

namespace Engine.Core;

// Physics reports. The physics system calls them with the world's error isolation.
public abstract partial class Component
{
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Once per physics step while the two volumes overlap.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnControllerColliderHit(ControllerColliderHit hit) { }
    protected internal virtual void OnParticleCollision(GameObject other) { }
}
