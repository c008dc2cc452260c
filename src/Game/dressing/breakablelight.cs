using Engine.Core;

namespace Game.Dressing;

/// <summary>A lamp that is swapped for its broken version once it has taken enough damage.</summary>
public class breakablelight : Component
{
    public float hitpoints = 50f;
    public Template? brokenobject;

    /// <summary>Reached through the "Damage" message.</summary>
    public void Damage(float damage) => hitpoints -= damage;

    protected override void Update()
    {
        if (hitpoints > 0f) return;
        if (brokenobject != null) Instantiate(brokenobject, transform.Position, transform.Rotation);
        Destroy(gameObject);
    }
}
