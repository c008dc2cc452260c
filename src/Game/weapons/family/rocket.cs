using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Game.Weapons.Family;

/// <summary>Flies under its own push for <see cref="waitTime"/> at most; its first contact sets off its explosion where it is.</summary>
public class rocket : FlyingProjectile
{
    public float speed = 100f;
    public float waitTime = 5f;
    public Template? explosion;

    protected override void Start() => Pool.Release(gameObject, waitTime);

    protected override void Fly(Rigidbody rb) => rb.AddForce(transform.Forward * speed);

    protected override void Strike(Collider other, Vector3 point)
    {
        if (explosion != null) Pool.Spawn(explosion, transform.Position, Rot.Identity);
        Pool.Release(gameObject);
    }
}
