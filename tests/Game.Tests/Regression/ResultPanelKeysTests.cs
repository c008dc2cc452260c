using Engine.UI;
using Game.Controls;
using Game.Player;
using Shooter.Scripting;

namespace Game.Tests.Regression;

/// <summary>
/// Once, the completion panel was still "in play" to the desktop input: the player's look kept reading the
/// mouse, so the mouse stayed captured under the panel, the arrows walked the player and Tab only freed the mouse.
/// </summary>
public sealed class ResultPanelKeysTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Fact]
    public void OnTheCompletionPanel_TheArrowsMoveTheFocus_AndThePlayerStaysPut()
    {
        g.Enter(1, 1);
        g.Level.IslevelCompleted = true;
        g.T.Step(200);
        Assert.True(g.Level.levelCompletePanel.ActiveInHierarchy);
        var at = playercontroller.instance!.transform.Position;
        var yaw = playercontroller.instance.transform.Rotation;

        g.World.Input.Backend = ScriptedInput.Headless(InputScript.Parse("1 key Left\n3 key Left\n5 key Left\n7 axis Mouse X 1\n"), ControlSettings.Table);
        g.T.Step(10);

        Assert.Equal("Levels", g.World.GetSystem<UiSystem>().Focused?.gameObject.Name);
        Assert.Equal(at, playercontroller.instance.transform.Position);
        Assert.Equal(yaw, playercontroller.instance.transform.Rotation);
    }
}
