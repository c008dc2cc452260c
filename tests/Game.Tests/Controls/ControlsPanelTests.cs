/*
 * Works the controls page through the same clicks a player makes, then checks the labels, the
 * binding table and the stored numbers. Open goes from the menu scene to the page; clicking a slot
 * sets the table listening, and Hear hands it an input and steps once so that the panel can act on
 * it. One test uses a scripted backend in place of Hear, so the input travels the whole way.
 */
using Engine.Inputs;
using Engine.Persistence;
using Game.Controls;
using Game.Flow;

namespace Game.Tests.Controls;

/// <summary>The settings' CONTROLS page in the menu scene, fed heard inputs as the window would.</summary>
public sealed class ControlsPanelTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private ControlsPanel Open()
    {
        g.Load(1);
        menuManager.instance!.SettingBtn();
        g.Click("Controls");
        g.T.Step();
        return g.Named("ControlsSettingScreen").GetComponent<ControlsPanel>()!;
    }

    /// <summary>
    /// Heard is only picked up during a step, so setting it without stepping would change nothing
    /// on the page.
    /// </summary>
    private void Hear(InputBinding input)
    {
        ControlSettings.Table.Heard = input;
        g.T.Step();
    }

    [Fact]
    public void PickingASlotAndPressingAKeyHeldElsewhere_SwapsTheTwo_AndStoresThem()
    {
        var p = Open();
        // Slot names are row, then slot: row 0 walks forward and row 1 walks back.
        g.Click("Slot0_0");
        Assert.True(ControlSettings.Table.Listening);
        Assert.Equal("PRESS…", p.slotLabels[0].Value);
        Hear(InputBinding.Of(Key.S));
        Assert.False(ControlSettings.Table.Listening);
        // Forward and back both feed the vertical axis, so the label lists several keys; the first
        // is forward's first slot.
        Assert.Equal("S", ControlSettings.Table.Label(InputNames.Vertical, InputDevice.KeyboardMouse)?.Split(" / ")[0]);
        Assert.Equal("W / Down", ControlSettings.Table.Find("back")!.KeysLabel);
        Assert.Contains("moved from \"walk back\"", p.message.Value);
        // The test never calls Save, so the panel itself must have stored the swap.
        Assert.Equal(InputBinding.Of(Key.W).ToNumber(), Prefs.GetInt(ControlSettings.Key(ControlSettings.Table.Find("back")!, 0)));
    }

    [Fact]
    public void AScriptedKey_IsHeardByARebinding_AndOtherwisePressesWhatItIsBoundTo()
    {
        var p = Open();
        // The backend shares the panel's table, so J can be heard by the listening slot. R arrives
        // once listening is over and acts as the reload key.
        g.World.Input.Backend = Shooter.Scripting.ScriptedInput.Headless(Shooter.Scripting.InputScript.Parse("1 key J\n3 key R\n"), Game.Controls.ControlSettings.Table);
        g.Click("Slot3_0");
        g.T.Step(2);
        // Labels run three to a row, so row 3, slot 0 is index 3 * 3 + 0 = 9.
        Assert.Equal("J", p.slotLabels[9].Value);
        Assert.Equal("J / Right", ControlSettings.Table.Find("right")!.KeysLabel);
        g.T.Step(2);
        Assert.True(g.World.Input.GetButtonDown(InputNames.Reload));
        g.T.Step();
        Assert.False(g.World.Input.GetButton(InputNames.Reload));
    }

    [Theory]
    [InlineData(0, "Not changed.")]
    [InlineData(1, "That slot takes a key or mouse input.")]
    public void EscapeCancels_AndAPadInputIsRefusedInAKeySlot(int which, string said)
    {
        var p = Open();
        g.Click("Slot1_0");
        // An InputBinding can't be an attribute argument, so a number chooses between the two
        // inputs.
        Hear(which == 0 ? InputBinding.Of(Key.Escape) : InputBinding.Of(PadButton.A));
        Assert.Equal(said, p.message.Value);
        Assert.True(ControlSettings.Table.Find("back")!.IsDefault);
    }

    [Fact]
    public void ResetToDefaults_PutsEveryActionBack_AndTheNextPageShowsLaterActions()
    {
        var p = Open();
        // Gives the reset something to undo.
        ControlSettings.Table.Bind(ControlSettings.Table.Find("jump")!, 0, InputBinding.Of(Key.J));
        g.Click("Reset");
        Assert.All(ControlSettings.Table.Actions, a => Assert.True(a.IsDefault, $"{a.Id} is not back to its default"));
        g.Click("NextPage");
        // The first row's label is reused for the first action of the new page.
        Assert.Equal("AIM", p.actionNames[0].Value);
        Assert.Equal("2 / 4", p.pageLabel.Value);
    }
}
