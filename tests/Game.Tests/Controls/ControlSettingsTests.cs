/*
 * Covers how key and pad bindings are swapped, stored and repaired. The first test works on a
 * table of its own; the others use the static ControlSettings.Table, which takes its bindings from
 * the current Prefs store. Stored numbers are therefore written before that table is read, and the
 * repair tests build their keys from a fresh default table. TestWorld supplies the store and the
 * captured log.
 */
using Engine.Diagnostics;
using Engine.Inputs;
using Engine.Persistence;
using Game.Controls;
using TestKit;

namespace Game.Tests.Controls;

public sealed class ControlSettingsTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Looks the action up in the current table on each call; an unknown id would give null.
    /// </summary>
    private static ControlAction Action(string id) => ControlSettings.Table.Find(id)!;

    [Fact]
    public void BindingAnInputAnotherActionHolds_SwapsThem()
    {
        var table = GameControls.CreateDefault();
        var jump = table.Find("jump")!;
        var reload = table.Find("reload")!;
        // Bind returns the action that lost the input. Jump held Space and reload held R, so
        // reload is returned and receives Space in exchange.
        var gave = table.Bind(jump, 0, InputBinding.Of(Key.R));
        Assert.Same(reload, gave);
        Assert.Equal(InputBinding.Of(Key.R), jump[0]);
        Assert.Equal(InputBinding.Of(Key.Space), reload[0]);
        Assert.Equal("Space", table.Label(InputNames.Reload, InputDevice.KeyboardMouse));
        // A keyboard key is not accepted in the slot kept for the pad.
        Assert.Throws<ArgumentException>(() => table.Bind(jump, ControlAction.PadSlot, InputBinding.Of(Key.J)));
        table.ResetToDefaults();
        Assert.True(jump.IsDefault && reload.IsDefault, $"after the reset: jump default {jump.IsDefault}, reload default {reload.IsDefault}");
    }

    [Fact]
    public void Bindings_AreSavedWithTheProgress_AndReadBackByTheNextRun()
    {
        var table = ControlSettings.Table;
        // F is melee's second key, so melee takes E in exchange. In the same way the grenade gets
        // RT when fire takes RB below.
        table.Bind(Action("use"), 0, InputBinding.Of(Key.F));
        table.Bind(Action("fire"), ControlAction.PadSlot, InputBinding.Of(PadButton.RB));
        ControlSettings.Save();
        // Only the stored numbers go into the new store, so the labels read afterwards can't come
        // from bindings left in memory.
        var copy = new MemoryPrefsStore();
        foreach (var a in table.Actions)
            for (var s = 0; s < ControlAction.Slots; s++)
                copy.SetInt(ControlSettings.Key(a, s), w.Store.GetInt(ControlSettings.Key(a, s)));
        Prefs.Use(copy);
        Assert.Equal("F", ControlSettings.Table.Label(InputNames.Action, InputDevice.KeyboardMouse));
        // Melee was never bound directly: this shows that the other side of a swap is saved as
        // well.
        Assert.Equal("V / E", ControlSettings.Table.Label(InputNames.Melee, InputDevice.KeyboardMouse));
        Assert.Equal("RB", ControlSettings.Table.Label(InputNames.Fire1, InputDevice.Gamepad));
        Assert.Equal("RT", ControlSettings.Table.Label(InputNames.Grenade, InputDevice.Gamepad));
    }

    [Theory]
    [InlineData(999)]
    [InlineData(19999)]
    [InlineData(40999)]
    public void AStoredBindingNamingNoInput_FallsBackToTheDefault_AndLosesNothingElse(int stored)
    {
        Prefs.SetInt("totalCash", 1234);
        Prefs.SetInt(ControlSettings.Key(GameControls.CreateDefault().Find("jump")!, 0), stored);
        // A valid stored binding beside the bad one, which has to survive when jump falls back to
        // Space.
        Prefs.SetInt(ControlSettings.Key(GameControls.CreateDefault().Find("reload")!, 0), InputBinding.Of(Key.Y).ToNumber());
        Assert.Equal("Space", ControlSettings.Table.Label(InputNames.Jump, InputDevice.KeyboardMouse));
        Assert.Equal("Y", ControlSettings.Table.Label(InputNames.Reload, InputDevice.KeyboardMouse));
        Assert.Equal(1234, Prefs.GetInt("totalCash"));
        // Asked last, because the warning comes from reading the table.
        Assert.True(w.Logged(LogLevel.Warning, "names no input"), TestWorld.CapturedLog);
    }

    [Fact]
    public void TwoActionsStoredOnOneKey_TheOneOffItsDefaultGoesBack()
    {
        var defaults = GameControls.CreateDefault();
        // Nothing is stored for "use", so it stands on its default E and keeps it. Melee is the
        // one moved off its default, so its first slot returns to V and its second stays F.
        Prefs.SetInt(ControlSettings.Key(defaults.Find("melee")!, 0), InputBinding.Of(Key.E).ToNumber());
        Assert.Equal("E", ControlSettings.Table.Label(InputNames.Action, InputDevice.KeyboardMouse));
        Assert.Equal("V / F", ControlSettings.Table.Label(InputNames.Melee, InputDevice.KeyboardMouse));
        Assert.True(w.Logged(LogLevel.Warning, "both stored on E"), TestWorld.CapturedLog);
    }
}
