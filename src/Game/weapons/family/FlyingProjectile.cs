using Engine.Core;
using Engine.Physics;

namespace Game.Weapons.Family;

/// <summary>
/// A projectile of the rig acting on its first contact only. Fast bodies can pass a thin collider
/// between two physics steps, so besides the contact report each frame casts its next stretch of flight.
/// </summary>
public abstract class FlyingProjectile : Component, IPooled
{
    public int mask = Physics.DefaultRaycastLayers;

    protected Rigidbody? body;
    private bool struck;

    public bool Struck => struck;

    protected override void Awake() => body = GetComponent<Rigidbody>();

    /// <summary>A reused copy flies again.</summary>
    public void OnSpawned() => struck = false;

    protected override void Update()
    {
        if (struck || body == null || body.IsDestroyed) return;
        Fly(body);
        var travel = body.Velocity * Time.DeltaTime;
        var length = travel.Length();
        if (length > 1e-4f && Physics.Raycast(transform.Position, travel, out var hit, length, mask))
            Contact(hit.Collider, hit.Point);
    }

    /// <summary>Per-frame push of a self-driven projectile.</summary>
    protected virtual void Fly(Rigidbody rb)
    {
    }

    protected override void OnCollisionEnter(Collision collision) => Contact(collision.Collider, collision.ContactPoint);

    private void Contact(Collider other, System.Numerics.Vector3 point)
    {
        if (struck || gameObject.IsDestroyed) return;
        struck = true;
        Strike(other, point);
    }

    protected abstract void Strike(Collider other, System.Numerics.Vector3 point);
}
