/*
 * Checks layer by layer what a shot can strike: bodies and the world are in GameLayers.ShotMask,
 * while the shooter, pickups and debris are not.
 */
using Engine.Physics;

namespace Game.Combat.Tests.Weapons;

public class ShotMaskTests
{
    [Theory]
    [InlineData(Layers.Default, true)]
    [InlineData(Layers.TransparentFX, true)]
    [InlineData(Layers.Water, true)]
    [InlineData(GameLayers.Enemy, true)]
    [InlineData(GameLayers.Ragdoll, true)]
    // The shooter's own body and rig stand where every shot starts.
    [InlineData(GameLayers.Player, false)]
    [InlineData(GameLayers.Weapon, false)]
    [InlineData(Layers.IgnoreRaycast, false)]
    [InlineData(Layers.UI, false)]
    [InlineData(GameLayers.Pickup, false)]
    [InlineData(GameLayers.Debris, false)]
    public void ShotMask_HitsBodiesAndTheWorld_NeverTheShooterPickupsOrCasings(int layer, bool hit)
    {
        // Layers.Mask turns the layer number into its bit, so a non-zero AND means that shots hit
        // that layer.
        Assert.True(((GameLayers.ShotMask & Layers.Mask(layer)) != 0) == hit, $"layer {layer}: shots should {(hit ? "" : "not ")}hit it");
    }
}
