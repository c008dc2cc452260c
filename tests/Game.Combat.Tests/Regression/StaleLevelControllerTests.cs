using Engine.Core;
using Game.Flow;
using TestKit;

namespace Game.Combat.Tests.Regression;

/// <summary>
/// Once, a level controller left registered by a level that was gone (its result panel up, its world replaced)
/// kept the player's keys from working in the next world: a gun there would not reload.
/// </summary>
public sealed class StaleLevelControllerTests
{
    [Fact]
    public void AControllerOfAnotherWorld_LeavesTheControlsFree()
    {
        using (new TestWorld())
        {
            var panel = new GameObject("GameplayPanel");
            panel.SetActive(false);
            ULLManager.instance = new GameObject("Level").AddComponent<ULLManager>(l => l.gameplayPanel = panel);
            Assert.False(ULLManager.AtTheControls, "behind its own result the level's controls are shut");
        }
        using var next = new TestWorld();
        Assert.True(ULLManager.AtTheControls, "a controller of a world that is gone must not shut this one's controls");
        ULLManager.instance = null;
    }
}
