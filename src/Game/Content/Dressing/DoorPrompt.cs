using Engine.Core;
using Engine.Physics;
using Game.Weapons;

namespace Game.Content.Dressing;

/// <summary>Beside a door's volume: tells the HUD when the player stands where "Action" works the door.</summary>
public sealed class DoorPrompt : Component
{
    /// <summary>The door volume the player is in, or null.</summary>
    public static DoorPrompt? Near { get; private set; }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.gameObject.CompareTag(SurfaceTags.Player)) Near = this;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(SurfaceTags.Player)) Leave();
    }

    protected override void OnDisable() => Leave();

    private void Leave()
    {
        if (Near == this) Near = null;
    }
}
