/*
 * Checks how DesktopActions turns named inputs into weaponBehaviour flags, weapon switches in the
 * rig's selector, clicks on HUD buttons and the end of a toggled aim. Tests build a RigFixture,
 * directly or through Keys, attach the component to its player and then tap or hold inputs. Weapon
 * keys are ignored while a switch runs, so 1.1 s is stepped before a tap that is meant to count.
 */
using Game.Combat.Tests.Weapons;
using Game.Content;
using Game.Player;
using TestKit;

namespace Game.Combat.Tests.Player;

public sealed class DesktopActionsTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose()
    {
        FreshLaunch.Reset();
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
        // The flag is looked up by name as a public field. Turned into a property, it would give
        // null here and the test would fail on the read.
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
        // The second tap falls inside the switch begun by the first, so the index ends at 1 and
        // not 2. After the wait a third tap moves it to 2.
        w.Tap("NextWeapon");
        w.Tap("NextWeapon");
        Assert.Equal(1, rig.Selector.currentweapon);
        w.StepSeconds(1.1f);
        w.Tap("NextWeapon");
        Assert.Equal(2, rig.Selector.currentweapon);
    }

    private RigFixture Keys(int guns, int firstKind = 2)
    {
        var rig = new RigFixture(w, guns).Ready();
        rig.Player.AddComponent<DesktopActions>(d => { d.selector = rig.Selector; d.firstKind = firstKind; });
        rig.Selector.nextBtn = w.Create("Next").AddComponent<Engine.UI.Button>();
        return rig;
    }

    /// <summary>
    /// Reads which weapon object is active, not the selector's own index; -1 means none is.
    /// </summary>
    private static int Shown(RigFixture rig) => Array.FindIndex(rig.Selector.Weapons, g => g.ActiveSelf);

    [Fact]
    public void NumberKeys_PickTheKindsInHandInListOrder_AndQGoesBackToTheLastWeaponHeld()
    {
        var rig = Keys(guns: 5);
        // With weapon 2 not in hand, WeaponKeys[2] lands on weapon 3 and WeaponKeys[3] on weapon
        // 4: the keys count the weapons held, not the slots.
        rig.Selector.HaveWeapons[2] = false;
        w.Tap(InputNames.WeaponKeys[2]);
        w.StepSeconds(1.1f);
        Assert.Equal(3, Shown(rig));
        Assert.Equal(0, rig.Selector.lastWeapon);
        w.Tap(InputNames.WeaponKeys[3]);
        w.StepSeconds(1.1f);
        Assert.Equal(4, Shown(rig));
        w.Tap(InputNames.LastWeapon);
        w.StepSeconds(1.1f);
        Assert.Equal(3, Shown(rig));
        // Going back also records the weapon just left, 4, while previousWeapon is a separate
        // value that is still 0 after the hand went 0, 3, 4, 3.
        Assert.Equal(4, rig.Selector.lastWeapon);
        Assert.Equal(0, rig.Selector.previousWeapon);
        // A key past the kinds in hand does nothing.
        w.Tap(InputNames.WeaponKeys[5]);
        // Read with no wait after the tap, since a switch would still be running at this point.
        Assert.False(rig.Selector.Switching);
    }

    [Fact]
    public void TheWheel_StepsBothWays_AndKeysWaitForARunningSwitch()
    {
        var rig = Keys(guns: 3);
        // Stepping back from weapon 0 wraps to 2, the last of three. The next two taps come during
        // that switch and are dropped; after the wait, stepping forward wraps from 2 to 0.
        w.Tap(InputNames.PreviousWeapon);
        Assert.Equal(2, rig.Selector.currentweapon);
        w.Tap(InputNames.WeaponKeys[2]);
        w.Tap(InputNames.NextWeapon);
        Assert.Equal(2, rig.Selector.currentweapon);
        w.StepSeconds(1.1f);
        w.Tap(InputNames.NextWeapon);
        Assert.Equal(0, rig.Selector.currentweapon);
    }

    [Fact]
    public void KeysOneAndTwo_PressTheHudsWeaponButtons()
    {
        var rig = Keys(guns: 3);
        // One list takes both buttons' clicks, so the check covers which key presses which button,
        // the order and that neither fires twice.
        var presses = new List<string>();
        var pistol = w.Create("Pistol").AddComponent<Engine.UI.Button>();
        var gun = w.Create("Gun").AddComponent<Engine.UI.Button>();
        pistol.OnClick.AddListener(() => presses.Add("pistol"));
        gun.OnClick.AddListener(() => presses.Add("gun"));
        var keys = rig.Player.GetComponent<DesktopActions>()!;
        keys.pistolButton = pistol;
        keys.gunButton = gun;
        w.Tap(InputNames.WeaponKeys[1]);
        w.Tap(InputNames.WeaponKeys[0]);
        Assert.Equal(["gun", "pistol"], presses);
    }

    [Fact]
    public void AToggledAim_EndsWhenASwitchEndsTheAim()
    {
        var rig = Keys(guns: 2);
        var aim = Game.Controls.GameControls.CreateDefault().Feeding(InputNames.Aim)!;
        aim.Toggles = true;
        // The aim begins toggled on, with its key held so that zoom is really set before the
        // switch. If the toggle outlived the switch, the action would still count as on after the
        // aim had ended.
        aim.ToggledOn = true;
        rig.Player.GetComponent<DesktopActions>()!.aimAction = aim;
        w.Hold(InputNames.Aim);
        w.Step(2);
        Assert.True(rig.Flags.zoom);
        rig.Selector.changeWeapon();
        w.Step(2);
        Assert.False(aim.ToggledOn);
    }
}
