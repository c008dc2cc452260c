using Engine.Core;
using Engine.Maths;
using Engine.Physics;

namespace Game.Weapons;

/// <summary>A level prop that blows up once explosions and bullets have worn its hit points down.</summary>
public class explosive : Component
{
    public float hitpoints = 100f;
    public Template? spawnobject;
    public Template? explosion;
    public float radius = 3f;
    public float power = 100f;

    private static readonly List<Collider> Overlaps = new();

    // What it leaves is built as the level wakes, so blowing up builds none of it.
    protected override void Awake() => TemplateStock.Of(gameObject.World).Add(spawnobject, 1);

    protected override void Update()
    {
        if (hitpoints > 0f || gameObject.IsDestroyed) return;
        var t = transform;
        if (spawnobject != null) TemplateStock.Of(gameObject.World).Take(spawnobject, t.Position, t.Rotation);
        if (explosion != null) Instantiate(explosion, t.Position, Rot.Identity);
        Physics.OverlapSphere(t.Position, radius, Overlaps);
        foreach (var c in Overlaps) c.AttachedRigidbody?.AddExplosionForce(power, t.Position, radius, 3f, ForceMode.Force);
        Overlaps.Clear();
        Destroy(gameObject);
    }

    /// <summary>
    /// Only subtracts, so several hits before the next Update still cause one burst; 150 takes 100
    /// to -50.
    /// </summary>
    public void Damage(float damage) => hitpoints -= damage;
}
