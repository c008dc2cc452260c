using Engine.Inputs;
using Game.Controls;

namespace Game.Tests.Regression;

/// <summary>The first-level strip names walking keys one by one once a rebind gives them names longer than a letter.</summary>
public sealed class ControlsStripRebindTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Theory]
    [InlineData("left", Key.Right, "MOVE W / Right / S / D")]
    [InlineData("forward", Key.Space, "MOVE Space / A / S / D")]
    [InlineData("back", Key.X, "MOVE WAXD")]
    public void AfterARebind_TheMoveLabelKeepsEachKeyWhole(string action, Key key, string expected)
    {
        var table = ControlSettings.Table;
        table.Bind(table.Find(action)!, 0, InputBinding.Of(key));
        Assert.StartsWith(expected + "  ·", ControlsStrip.Describe(InputDevice.KeyboardMouse));
    }
}
