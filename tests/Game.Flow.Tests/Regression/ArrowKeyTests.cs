/*
 * Taps navigation buttons and reads back the gun number in the store and the name of the focused
 * control. The first tap on a freshly opened screen only brings the focus into view, so each test
 * spends one before it counts. In the store Left and Right turn the guns and leave the focus
 * alone, while Next moves it.
 */
using Engine.Inputs;
using Engine.UI;

namespace Game.Flow.Tests.Regression;

/// <summary>The arrows do on each screen what a desktop player expects there.</summary>
public sealed class ArrowKeyTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    private Selectable? Focused => g.World.GetSystem<UiSystem>().Focused;

    [Fact]
    public void InTheStore_LeftAndRightTurnTheGuns_WhereverTheFocusIs()
    {
        // A save past the first PLAY's difficulty offer.
        Engine.Persistence.Prefs.SetInt(PrefKeys.DifficultyOffered, 1);
        g.Load(1);
        menuManager.instance!.PlayBtn();
        g.T.Step();
        var store = GunStore_1_Manager.instance!;
        var start = GunStore_1_Manager.gunNumber;
        g.T.Tap(NavButtons.Right); // shows the focus
        g.T.Tap(NavButtons.Right);
        Assert.Equal(start + 1, GunStore_1_Manager.gunNumber);
        Assert.Equal("PlayBuy", Focused?.gameObject.Name);
        g.T.Tap(NavButtons.Next);
        g.T.Tap(NavButtons.Left);
        g.T.Tap(NavButtons.Left);
        // One right and two lefts end one before the start. Adding the length first avoids a
        // negative remainder: start 0 with 5 guns gives 4.
        Assert.Equal((start + store.guns.Length - 1) % store.guns.Length, GunStore_1_Manager.gunNumber);
        Assert.Equal("Back", Focused?.gameObject.Name);
    }

    [Fact]
    public void LeftOnTheFirstLevel_StaysOnIt()
    {
        g.Load(2);
        LevelManager.instance!.modeBtn(1);
        g.T.Step();
        g.T.Tap(NavButtons.Left); // shows the focus
        // With no level further left, the focus must neither wrap round nor jump to the back
        // button, which only Up reaches.
        g.T.Tap(NavButtons.Left);
        Assert.Equal("Level1", Focused?.gameObject.Name);
        g.T.Tap(NavButtons.Up);
        Assert.Equal("BackToModes", Focused?.gameObject.Name);
    }
}
