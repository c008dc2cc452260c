using Engine.Core;
using Engine.Physics;

namespace Game.Weapons;

/// <summary>
/// A trigger volume the player walks into: it finds the player's weapon selector, applies its
/// gift, plays the switch sound and removes itself. Other colliders are ignored. A player already
/// standing in it when it starts is seen on the next physics step, as if just walked in.
/// </summary>
public abstract class PlayerPickup : Component
{
    public const string PlayerName = "playerController";

    public GameObject? player;
    public weaponselector? inventory;

    protected override void Start()
    {
        player ??= GameObject.Find(PlayerName);
        inventory = player?.GetComponent<weaponselector>();
    }

    // The first report of an overlap can come before this component has started and found the player.
    protected override void OnTriggerEnter(Collider other) => Collect(other);

    protected override void OnTriggerStay(Collider other) => Collect(other);

    private void Collect(Collider other)
    {
        if (other.gameObject.Tag != SurfaceTags.Player || inventory == null || gameObject.IsDestroyed) return;
        Give(inventory);
        inventory.playSwithSound();
        Destroy(gameObject);
    }

    protected abstract void Give(weaponselector selector);
}
