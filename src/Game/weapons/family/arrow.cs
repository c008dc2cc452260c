using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Messages;

namespace Game.Weapons.Family;

/// <summary>Flies under its own push; on its first contact it sticks in what it hit, shoves it and deals its damage once.</summary>
public class arrow : FlyingProjectile
{
    public float speed = 100f;
    public float damage = 50f;
    public float waitTime = 10f;

    protected override void Start() => Destroy(gameObject, waitTime);

    protected override void Fly(Rigidbody rb) => rb.AddForce(transform.Forward * speed);

    protected override void Strike(Collider other, Vector3 point)
    {
        var velocity = body?.Velocity ?? Vector3.Zero;
        var target = other.AttachedRigidbody != null ? other.AttachedRigidbody.gameObject : other.gameObject;
        other.AttachedRigidbody?.AddForceAtPosition(Vector3.Normalize(velocity + transform.Forward * 0.01f) * speed, point);
        Destroy(GetComponent<Collider>());
        Destroy(body);
        body = null;
        transform.Position = point;
        // Moving things carry the arrow along; the static world holds it where it is.
        if (other.AttachedRigidbody != null) transform.SetParent(other.transform, true);
        target.SendMessageUpwards(Msg.Damage, damage, SendMessageOptions.DontRequireReceiver);
    }
}
