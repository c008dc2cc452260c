using Engine.Core;
using Engine.Physics;

namespace Game.Dressing;

/// <summary>A crate that breaks into its debris once it has taken enough damage, throwing the loose bodies around it outward and up.</summary>
public class crate : Component
{
    public const float UpwardsLift = 3f;

    public float hitpoints = 100f;
    public Template? spawnobject;
    public float radius = 3f;
    public float power = 100f;

    private readonly List<Collider> nearby = new();

    /// <summary>Reached through the "Damage" message.</summary>
    public void Damage(float damage) => hitpoints -= damage;

    // Its debris is built as the level wakes, so breaking builds nothing.
    protected override void Awake() => TemplateStock.Of(gameObject.World).Add(spawnobject, 1);

    protected override void Update()
    {
        if (hitpoints > 0f) return;
        var at = transform.Position;
        if (spawnobject != null) TemplateStock.Of(gameObject.World).Take(spawnobject, at, transform.Rotation);
        Physics.OverlapSphere(at, radius, nearby);
        for (var i = 0; i < nearby.Count; i++)
        {
            var body = nearby[i].AttachedRigidbody;
            if (body != null) body.AddExplosionForce(power, at, radius, UpwardsLift);
        }
        nearby.Clear();
        Destroy(gameObject);
    }
}
