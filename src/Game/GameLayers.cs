using Engine.Physics;

namespace Game;

/// <summary>The game's own physics layers, above the engine's built-in ones.</summary>
public static class GameLayers
{
    public const int Player = 8;
    public const int Enemy = 9;
    /// <summary>Drawn by the weapon camera only.</summary>
    public const int Weapon = 10;
    public const int Ragdoll = 11;
    public const int Pickup = 12;
    public const int Debris = 13;

    /// <summary>Layers the bullets and the knife can hit: not the player, the rig, triggers' layer, pickups or casings.</summary>
    public static readonly int ShotMask = ~Layers.Mask(Player, Weapon, Layers.IgnoreRaycast, Layers.UI, Pickup, Debris);
}
