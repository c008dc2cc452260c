/*
 * Switches weapons through scripted input and compares the HUD's weapon name with the model that
 * is active. Start stores the selected gun, then enters the level and lets it settle; InHand works
 * out the expected name from the selector's own weapons, independently of the HUD.
 */
using Engine.Persistence;
using Game.Content.Hud;
using Game.Controls;
using Game.Weapons;
using Shooter.Scripting;

namespace Game.Tests.Regression;

/// <summary>The desktop HUD names the weapon in hand after every way of switching, and a damaged saved selection plays as gun 0.</summary>
public sealed class WeaponInHandTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private static string InHand(weaponselector s)
    {
        // Also fails when no weapon, or more than one, is active.
        var shown = Assert.Single(s.Weapons, w => w.ActiveSelf);
        // Drops everything up to the first space; a name without one gives index -1, so the slice
        // starts at 0 and keeps it whole.
        return shown.Name[(shown.Name.IndexOf(' ') + 1)..].ToUpperInvariant();
    }

    private (weaponselector Selector, DesktopReadouts Hud) Start(int selectedGun)
    {
        Prefs.SetInt(PrefKeys.isSelectedGunNumber, selectedGun);
        g.Enter(1, 1);
        g.T.StepSeconds(1.5f);
        return (weaponselector.instance!, g.World.FindObjectOfType<DesktopReadouts>()!);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AfterEveryKindOfSwitch_TheHudNamesTheWeaponInHand(int selectedGun)
    {
        var (selector, hud) = Start(selectedGun);
        // The pistol and gun keys press the HUD's buttons; the wheel, Q and 3-9 switch the selector.
        string[] switches = ["key D2", "key D1", "hold NextWeapon\n2 release NextWeapon", "key Q", "key D3", "hold PreviousWeapon\n2 release PreviousWeapon", "key D2"];
        var names = new List<string>();
        foreach (var steps in switches)
        {
            // A new backend for each switch starts the frame count again, so the prefix puts the
            // first step on frame 1 while a release line carries its own 2.
            g.World.Input.Backend = ScriptedInput.Headless(InputScript.Parse("1 " + steps), ControlSettings.Table);
            g.T.StepSeconds(1.5f);
            Assert.Equal(InHand(selector), hud.weaponName.Value);
            names.Add(hud.weaponName.Value);
        }
        // Matching names alone would also pass if no switch ever happened, so at least three
        // different weapons must have been seen.
        Assert.True(names.Distinct().Count() >= 3, string.Join(", ", names));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-3)]
    public void ASavedGunOutsideTheStore_PlaysAsGunZero_AndTheGunKeyStillShowsAGun(int saved)
    {
        var (selector, _) = Start(saved);
        Assert.Equal(0, selector.currentweapon);
        Assert.Same(selector.Weapons[0], Assert.Single(selector.Weapons, w => w.ActiveSelf));
        g.World.Input.Backend = ScriptedInput.Headless(InputScript.Parse("1 key D2"), ControlSettings.Table);
        g.T.StepSeconds(1.5f);
        Assert.Same(selector.Weapons[1], Assert.Single(selector.Weapons, w => w.ActiveSelf));
    }
}
