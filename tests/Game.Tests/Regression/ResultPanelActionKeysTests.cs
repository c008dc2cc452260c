using Game.Controls;
using Game.Player;
using Game.Weapons;
using Shooter.Scripting;

namespace Game.Tests.Regression;

/// <summary>
/// Once, the player's action keys still worked behind a result panel (a grenade went off behind LEVEL COMPLETE)
/// though the HUD buttons they stand for were hidden with the HUD.
/// </summary>
public sealed class ResultPanelActionKeysTests : IDisposable
{
    private const string Keys = "1 key G\n20 key H\n40 key D3\n60 key D2\n80 key Space\n100 key C\n120 hold Fire1\n160 release Fire1\n";

    private readonly GameFixture g = new();

    public void Dispose() => g.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BehindAResult_TheActionKeysDoNothing(bool completed)
    {
        g.Enter(1, 1);
        if (completed) g.Level.IslevelCompleted = true;
        else g.Level.IslevelFailed = true;
        g.T.Step(200);
        Assert.False(g.Level.gameplayPanel!.ActiveSelf);
        var selector = Assert.IsType<weaponselector>(weaponselector.instance);
        var player = playercontroller.instance!;
        var before = (selector.grenade, selector.smokeGrenade, selector.currentweapon, player.transform.Position, player.crouching);

        g.World.Input.Backend = ScriptedInput.Headless(InputScript.Parse(Keys), ControlSettings.Table);
        g.T.Step(240);

        Assert.Equal(before, (selector.grenade, selector.smokeGrenade, selector.currentweapon, player.transform.Position, player.crouching));
    }
}
