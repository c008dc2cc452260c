using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Weapons.Family;

/// <summary>A thrown bottle: its first contact leaves the fire and the broken glass where it burst.</summary>
public class molotovcocktail : FlyingProjectile
{
    public Template? explosion;
    public Template? brokenobject;

    protected override void Strike(Collider other, Vector3 point)
    {
        var t = transform;
        if (explosion != null) Instantiate(explosion, t.Position, t.Rotation);
        if (brokenobject != null) Instantiate(brokenobject, t.Position, t.Rotation);
        Destroy(gameObject);
    }
}
