using Engine.Diagnostics;
using Engine.Inputs;
using Engine.Persistence;
using Game.Controls;
using TestKit;

namespace Game.Tests.Regression;

/// <summary>
/// A hand-edited save where putting one action back to its defaults clashes with an action already checked:
/// R stored on walk forward and Space on reload left R on both once reload went back.
/// </summary>
public sealed class BindingClashChainTests : IDisposable
{
    private readonly TestWorld w = new();

    public void Dispose() => w.Dispose();

    public static TheoryData<int, string, InputBinding, string, InputBinding> Chains => new()
    {
        { 0, "forward", InputBinding.Of(Key.R), "reload", InputBinding.Of(Key.Space) },
        { ControlAction.PadSlot, "fire", InputBinding.Of(PadButton.X), "reload", InputBinding.Of(PadButton.A) },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void AChainOfClashes_EndsWithOneInputPerAction_AndOneWarningPerActionPutBack(int slot, string first, InputBinding onFirst, string second, InputBinding onSecond)
    {
        var defaults = GameControls.CreateDefault();
        Prefs.SetInt(ControlSettings.Key(defaults.Find(first)!, slot), onFirst.ToNumber());
        Prefs.SetInt(ControlSettings.Key(defaults.Find(second)!, slot), onSecond.ToNumber());

        var table = ControlSettings.Table;

        foreach (var a in table.Actions)
            for (var s = 0; s < ControlAction.Slots; s++)
                Assert.True(table.Holder(a[s], a, s) == null, $"{a.Id} slot {s} shares {a[s].Format()}");
        Assert.True(table.Find(first)!.IsDefault && table.Find(second)!.IsDefault);
        Assert.Equal(2, Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("goes back to its defaults", StringComparison.Ordinal)));
    }
}
