using Engine.Core;

namespace Game.Dressing;

/// <summary>A lamp that is swapped for its broken version once it has taken enough damage.</summary>
public class breakablelight : Component
{
    public float hitpoints = 50f;
    public Template? brokenobject;

    /// <summary>Reached through the "Damage" message.</summary>
    public void Damage(float damage) => hitpoints -= damage;

    // Its broken version is built as the level wakes, so breaking builds nothing.
    protected override void Awake() => TemplateStock.Of(gameObject.World).Add(brokenobject, 1);

    protected override void Update()
    {
        if (hitpoints > 0f) return;
        if (brokenobject != null) TemplateStock.Of(gameObject.World).Take(brokenobject, transform.Position, transform.Rotation);
        Destroy(gameObject);
    }
}
