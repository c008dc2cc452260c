/*
 * Checks that named input buttons drive the player's weapon actions through DesktopActions. Each
 * test builds a RigFixture in the shared test world, adds the component with the rig's selector,
 * and then holds or taps buttons while stepping time.
 */
using Game.Player;
using Game.Tests.Weapons;
using TestKit;

namespace Game.Tests.Player;

public sealed class DesktopActionsTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        // Static player state outlives the world, so it is reset here to keep one test from
        // affecting the next.
        PlayerStatics.Reset();
        w.Dispose();
    }

    [Theory]
    [InlineData("Fire1", nameof(weaponBehaviour.startFiring))]
    [InlineData("Aim", nameof(weaponBehaviour.zoom))]
    [InlineData("Grenade", nameof(weaponBehaviour.throwing))]
    [InlineData("SmokeGrenade", nameof(weaponBehaviour.SmokeThrowning))]
    [InlineData("Melee", nameof(weaponBehaviour.Melee))]
    public void AKey_HoldsTheSameFlagItsTouchButtonHolds(string button, string flag)
    {
        var rig = new RigFixture(w);
        rig.Player.AddComponent<DesktopActions>(d => d.selector = rig.Selector);
        // The flag is looked up by name, so one test body can cover each button and its field.
        var field = typeof(weaponBehaviour).GetField(flag)!;
        w.Hold(button);
        w.Step(2);
        Assert.True((bool)field.GetValue(rig.Flags)!);
        w.Release(button);
        w.Step();
        Assert.False((bool)field.GetValue(rig.Flags)!);
    }

    [Fact]
    public void TheNextWeaponKey_SwitchesOnce_AndNotAgainWhileTheSwitchRuns()
    {
        var rig = new RigFixture(w, guns: 3).Ready();
        rig.Player.AddComponent<DesktopActions>(d => d.selector = rig.Selector);
        rig.Selector.nextBtn = w.Create("Next").AddComponent<Engine.UI.Button>();
        w.Tap("NextWeapon");
        // This tap falls within the first switch and is ignored, leaving the index at 1. After 1.1
        // seconds the next tap is accepted and moves it to 2.
        w.Tap("NextWeapon");
        Assert.Equal(1, rig.Selector.currentweapon);
        w.StepSeconds(1.1f);
        w.Tap("NextWeapon");
        Assert.Equal(2, rig.Selector.currentweapon);
    }
}
