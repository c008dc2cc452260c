using System.Numerics;
using Engine.Core;

namespace Game.Enemies.AI;

/// <summary>A place behind low cover, laid in the level; its forward points from the hiding spot over the cover.</summary>
public sealed class AICoverPoint : Component
{
    /// <summary>The enemy holding this point, so two do not crowd one crate.</summary>
    public AIBaseScript? occupant;

    public Vector3 Position => transform.Position;
    public Vector3 Facing => transform.Forward;

    /// <summary>Whether the cover stands between this point and a threat at <paramref name="threat"/>.</summary>
    public bool Shields(Vector3 threat)
    {
        var to = threat - Position;
        to.Y = 0f;
        var len = to.Length();
        return len > 0.01f && Vector3.Dot(to / len, Facing) > 0.5f;
    }

    protected override void OnEnable() => AIRegistry.Of(gameObject.World).Add(this);

    protected override void OnDisable()
    {
        occupant = null;
        AIRegistry.Of(gameObject.World).Remove(this);
    }
}
