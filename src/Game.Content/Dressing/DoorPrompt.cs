using Engine.Core;
using Engine.Physics;

namespace Game.Content.Dressing;

/// <summary>Beside a door's volume: tells the HUD when the player stands where "Action" works the door.</summary>
public sealed class DoorPrompt : Component
{
    /// <summary>The door volume the player is in, or null.</summary>
    public static DoorPrompt? Near { get; private set; }

    /// <summary>A new launch stands at no door.</summary>
    public static void Forget() => Near = null;

    /// <summary>Whether the player of this world stands at a door; a prompt left by a world dropped without unloading does not count.</summary>
    public static bool IsNear(World world)
    {
        var near = Near;
        return near.IsAlive() && near!.isActiveAndEnabled && near.gameObject.World == world;
    }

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
