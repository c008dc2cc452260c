/*
 * Checks the player's difficulty: how the menu offers and stores it, what it does to an enemy's
 * figures, and when a change takes hold. The menu tests press PLAY and watch the offer card, while
 * the others enter levels and read the enemy or the difficulty in force. GameDifficulty holds
 * static state shared by the tests, so Dispose resets the override.
 */
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Game.Enemies.AI;

namespace Game.Flow.Tests;

public sealed class DifficultyTests : IDisposable
{
    private readonly GameFixture g = new();

    public void Dispose()
    {
        // A static outlives the fixture, so a difficulty left here would leak into later tests.
        GameDifficulty.ForThisRun = null;
        g.Dispose();
    }

    private static menuManager Menu => menuManager.instance!;

    private GameObject OfferCard => Menu.difficultyOffer!.card;

    [Fact]
    public void FirstPlay_OffersTheDifficultyOnce_AndTheChoiceIsSaved()
    {
        g.Load(1);
        Menu.PlayBtn();
        Assert.True(OfferCard.ActiveSelf);
        g.Click("DifficultyEASY");
        Assert.False(OfferCard.ActiveSelf);
        Assert.Equal(PlayerDifficulty.Easy, GameDifficulty.Chosen);
        Assert.Equal((int)PlayerDifficulty.Easy, Prefs.GetInt(SettingsTable.Difficulty.Key));

        Menu.BackBtn();
        Menu.PlayBtn();
        Assert.False(OfferCard.ActiveSelf);
    }

    /// <summary>
    /// Backing out counts as an answer: the offer is marked as made while the choice stays NORMAL.
    /// The key closes only the offer and not the gun screen under it.
    /// </summary>
    [Fact]
    public void BackKey_ClosesTheOffer_KeepingNormal_AndTheGunScreenStays()
    {
        g.Load(1);
        Menu.PlayBtn();
        g.T.Input.PressBack();
        g.T.Step();
        Assert.False(OfferCard.ActiveSelf);
        Assert.True(Menu.gunScreen.ActiveSelf);
        Assert.Equal(PlayerDifficulty.Normal, GameDifficulty.Chosen);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.DifficultyOffered));
    }

    /// <summary>The kit's figures of the first enemy of 1:1 at each difficulty; NORMAL is the enemy level's own.</summary>
    private (float Reaction, float Aim, float Notice, float Look, float Dodge, float Damage) EnemyAt(PlayerDifficulty d)
    {
        // Set before the level is entered, because a running level keeps the difficulty it began
        // with.
        GameDifficulty.ForThisRun = d;
        g.Enter(1, 1);
        var brain = g.World.FindObjectOfType<AIBaseScript>()!;
        var gun = brain.gunScript!;
        var sight = brain.targetScript!;
        return (brain.reactionTime, gun.inaccuracy, sight.noticeRange, sight.checkInterval, brain.dodgeOdds, gun.damage);
    }

    [Fact]
    public void Normal_LeavesTheKitAsItIs_EasyAndHardMoveItEachTheirWay()
    {
        var normal = EnemyAt(PlayerDifficulty.Normal);
        // This is the enemy's own grade, a scale apart from the player's difficulty: enemies of
        // 1:1 are of the Easy grade even when the player is on NORMAL.
        var grade = AIDifficulty.Easy;
        Assert.Equal((grade.ReactionTime, grade.Inaccuracy, 16f, 0.2f, grade.DodgeOdds, grade.Damage), normal);

        var easy = EnemyAt(PlayerDifficulty.Easy);
        // Larger reaction time, inaccuracy and look interval all make a weaker enemy. HARD turns
        // these round where tested and widens the notice range, but must leave the damage equal.
        Assert.True(easy.Reaction > normal.Reaction && easy.Aim > normal.Aim && easy.Look > normal.Look && easy.Damage < normal.Damage,
            $"EASY {easy} against NORMAL {normal}");
        var hard = EnemyAt(PlayerDifficulty.Hard);
        Assert.True(hard.Reaction < normal.Reaction && hard.Aim < normal.Aim && hard.Notice > normal.Notice && hard.Damage == normal.Damage,
            $"HARD {hard} against NORMAL {normal}");
    }

    /// <summary>
    /// The new choice is stored at once, yet the level in progress and its completion heading keep
    /// NORMAL until the next level is entered.
    /// </summary>
    [Fact]
    public void AChangeMidLevel_WaitsForTheNextLevel_WhichNamesIt()
    {
        g.Enter(1, 1);
        SettingsTable.Difficulty.Set((int)PlayerDifficulty.Hard);
        Assert.Equal(PlayerDifficulty.Normal, GameDifficulty.InForce);
        g.Level.IslevelCompleted = true;
        // The completion panel comes up only some time after the flag is set.
        g.T.StepSeconds(3.2f);
        Assert.Equal("LEVEL COMPLETE  ·  NORMAL", g.Named("LevelCompletePanel").transform.Find("Card")!.Find("Heading")!.gameObject.GetComponent<Text>()!.Value);

        g.Enter(1, 2);
        Assert.Equal(PlayerDifficulty.Hard, GameDifficulty.InForce);
    }
}
